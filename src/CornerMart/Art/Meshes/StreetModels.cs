using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The street in front of the store: paving, the road, kerbs and street furniture (trees, lamps, seats, bins, planters and a bicycle rack), each on its origin at ground level.</summary>
public static class StreetModels
{
    private const float Lift = 0.004f;
    private static readonly Color SlabLight = new(0.8f, 0.76f, 0.7f);
    private static readonly Color SlabDark = new(0.74f, 0.7f, 0.64f);
    private static readonly Color Asphalt = new(0.32f, 0.31f, 0.32f);
    private static readonly Color Marking = new(0.96f, 0.94f, 0.86f);
    private static readonly Color Concrete = new(0.7f, 0.69f, 0.66f);
    private static readonly Color Bark = new(0.45f, 0.31f, 0.2f);
    private static readonly Color BinGreen = new(0.2f, 0.38f, 0.28f);
    private static readonly Color BikeRed = new(0.7f, 0.16f, 0.14f);
    private static readonly Color[] Leaves = [new(0.4f, 0.64f, 0.28f), new(0.33f, 0.56f, 0.25f), new(0.47f, 0.7f, 0.32f)];

    /// <summary>The two tones of the paving slabs, for the pavement meshes.</summary>
    public static Texture2D PavingTexture { get; } = CheckerTexture.Of("Paving slabs", SlabLight, SlabDark);

    /// <summary>Paving of square slabs, centred, its top at y = 0; drawn with <see cref="PavingTexture"/>.</summary>
    public static Mesh Pavement(Vector2 size, float slab = 1f) =>
        new MeshBuilder().Checkerboard(size, slab, Placement.Identity).Build("Pavement");

    /// <summary>
    /// A road running along Z, centred, its top at y = 0: edge lines, a dashed middle line and, when asked, a zebra
    /// crossing across its middle.
    /// </summary>
    public static Mesh Road(float length, float width, bool crossing)
    {
        const float crossingLength = 3f;
        var b = new MeshBuilder();
        Flat(b, new Vector2(width, length), Asphalt, Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
        {
            Flat(b, new Vector2(0.12f, length), Marking, new Vector3(side * ((width / 2f) - 0.3f), Lift, 0f));
        }

        var gap = crossing ? crossingLength / 2f + 0.5f : 0f;
        for (var z = (-length / 2f) + 1f; z + 2f <= length / 2f; z += 4f)
        {
            if (z + 2f < -gap || z > gap)
            {
                Flat(b, new Vector2(0.12f, 2f), Marking, new Vector3(0f, Lift, z + 1f));
            }
        }

        if (crossing)
        {
            for (var x = (-width / 2f) + 0.8f; x <= (width / 2f) - 0.8f; x += 1f)
            {
                Flat(b, new Vector2(0.5f, crossingLength), Marking, new Vector3(x, Lift, 0f));
            }
        }

        return b.Build("Road");
    }

    /// <summary>A low concrete kerb running along Z, centred.</summary>
    public static Mesh Kerb(float length) =>
        new MeshBuilder().Box(new Vector3(0.2f, 0.08f, length), Concrete, Placement.At(0f, 0.04f, 0f)).Build("Kerb");

    /// <summary>A tree: a tapering trunk under a cluster of three leafy balls, about 3.5 m tall.</summary>
    public static Mesh Tree()
    {
        var b = new MeshBuilder();
        b.Cone(0.14f, 0.08f, 1.8f, 6, Bark, Placement.At(0f, 0.9f, 0f));
        b.Icosphere(0.95f, 1, Leaves[0], Placement.At(0f, 2.5f, 0f));
        b.Icosphere(0.65f, 1, Leaves[1], Placement.At(0.55f, 2.1f, 0.25f));
        b.Icosphere(0.6f, 1, Leaves[2], Placement.At(-0.35f, 3.05f, -0.2f));
        return b.Build("Tree");
    }

    /// <summary>A street lamp: a dark pole with its arm and lamp reaching out along +X.</summary>
    public static Mesh LampPost()
    {
        const float height = 4.6f;
        var b = new MeshBuilder();
        b.Cylinder(0.12f, 0.3f, 6, Palette.Charcoal, Placement.At(0f, 0.15f, 0f));
        b.Cylinder(0.06f, height, 6, Palette.Charcoal, Placement.At(0f, height / 2f, 0f));
        b.Box(new Vector3(0.8f, 0.06f, 0.06f), Palette.Charcoal, Placement.At(0.4f, height - 0.05f, 0f));
        b.Box(new Vector3(0.42f, 0.12f, 0.24f), Palette.Charcoal, Placement.At(0.8f, height - 0.12f, 0f));
        b.Quad(new Vector2(0.36f, 0.18f), Palette.Lamp, Placement.At(0.8f, height - 0.18f - Lift, 0f).Rotated(90f, 0f, 0f));
        return b.Build("LampPost");
    }

    /// <summary>A park seat of wooden slats on two dark frames, facing +Z.</summary>
    public static Mesh ParkSeat()
    {
        const float length = 1.6f;
        var b = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(length, 0.04f, 0.12f), Palette.Wood, Placement.At(0f, 0.45f, 0.14f - (i * 0.14f)));
        }

        using (b.Within(Placement.At(0f, 0.5f, -0.2f).Rotated(-12f, 0f, 0f)))
        {
            b.Box(new Vector3(length, 0.1f, 0.03f), Palette.Wood, Placement.At(0f, 0.18f, 0f));
            b.Box(new Vector3(length, 0.1f, 0.03f), Palette.Wood, Placement.At(0f, 0.32f, 0f));
        }

        foreach (var x in new[] { -0.7f, 0.7f })
        {
            b.Box(new Vector3(0.05f, 0.43f, 0.05f), Palette.Charcoal, Placement.At(x, 0.215f, 0.16f));
            b.Box(new Vector3(0.05f, 0.9f, 0.05f), Palette.Charcoal, Placement.At(x, 0.45f, -0.22f).Rotated(-12f, 0f, 0f));
            b.Box(new Vector3(0.05f, 0.04f, 0.42f), Palette.Charcoal, Placement.At(x, 0.41f, -0.03f));
        }

        return b.Build("ParkSeat");
    }

    /// <summary>A litter bin: a dark green drum on a short post with a rim and a lid.</summary>
    public static Mesh Bin()
    {
        var b = new MeshBuilder();
        b.Cylinder(0.05f, 0.25f, 6, Palette.Charcoal, Placement.At(0f, 0.125f, 0f));
        b.Cylinder(0.24f, 0.7f, 8, BinGreen, Placement.At(0f, 0.6f, 0f));
        b.Cylinder(0.26f, 0.05f, 8, Palette.Steel, Placement.At(0f, 0.975f, 0f));
        b.Cone(0.2f, 0.05f, 0.08f, 8, BinGreen, Placement.At(0f, 1.04f, 0f));
        return b.Build("Bin");
    }

    /// <summary>A bicycle rack along Z: steel hoops on a rail, and one bicycle leaning in the middle hoop.</summary>
    public static Mesh BicycleRack()
    {
        const int hoops = 4;
        const float spacing = 0.6f;
        var b = new MeshBuilder();
        var first = -(hoops - 1) * spacing / 2f;
        b.Box(new Vector3(0.06f, 0.04f, ((hoops - 1) * spacing) + 0.1f), Palette.Charcoal, Placement.At(0f, 0.02f, 0f));
        for (var i = 0; i < hoops; i++)
        {
            var z = first + (i * spacing);
            foreach (var x in new[] { -0.3f, 0.3f })
            {
                b.Box(new Vector3(0.04f, 0.75f, 0.04f), Palette.Steel, Placement.At(x, 0.375f, z));
            }

            b.Box(new Vector3(0.64f, 0.04f, 0.04f), Palette.Steel, Placement.At(0f, 0.77f, z));
        }

        Bicycle(b, Placement.At(0f, 0f, first + spacing + 0.12f));
        return b.Build("BicycleRack");
    }

    /// <summary>A long planter along X: a wooden trough full of low shrubs with a few flowers.</summary>
    public static Mesh Planter(float length)
    {
        const float depth = 0.45f;
        const float height = 0.45f;
        var b = new MeshBuilder();
        b.Box(new Vector3(length, height, depth), Palette.DarkWood, Placement.At(0f, height / 2f, 0f));
        b.Box(new Vector3(length + 0.06f, 0.04f, depth + 0.06f), Palette.Wood, Placement.At(0f, height, 0f));
        var count = Math.Max(2, (int)MathF.Round(length / 0.4f));
        for (var i = 0; i < count; i++)
        {
            var x = (-length / 2f) + ((i + 0.5f) * length / count);
            b.Icosphere(0.2f + (0.04f * (i % 2)), 0, Leaves[i % Leaves.Length], Placement.At(x, height + 0.1f, 0.04f * ((i % 3) - 1)));
            if (i % 2 == 1)
            {
                b.Icosphere(0.06f, 0, i % 4 == 1 ? Palette.Yellow : Palette.StoreRed, Placement.At(x + 0.08f, height + 0.3f, -0.05f));
            }
        }

        return b.Build("Planter");
    }

    // A bicycle standing along Z: two wheels, a frame, a saddle and handlebars.
    private static void Bicycle(MeshBuilder b, Placement at)
    {
        using var bike = b.Within(at);
        const float radius = 0.34f;
        const float wheelBase = 1.05f;
        foreach (var z in new[] { -wheelBase / 2f, wheelBase / 2f })
        {
            b.Cylinder(radius, 0.04f, 10, Palette.Charcoal, Placement.At(0f, radius, z).Rotated(0f, 0f, 90f));
        }

        b.Box(new Vector3(0.04f, 0.04f, wheelBase * 0.7f), BikeRed, Placement.At(0f, radius + 0.25f, 0f));
        b.Box(new Vector3(0.04f, 0.5f, 0.04f), BikeRed, Placement.At(0f, radius + 0.05f, -0.18f).Rotated(-20f, 0f, 0f));
        b.Box(new Vector3(0.04f, 0.5f, 0.04f), BikeRed, Placement.At(0f, radius + 0.12f, (wheelBase / 2f) - 0.08f).Rotated(15f, 0f, 0f));
        b.Box(new Vector3(0.1f, 0.04f, 0.22f), Palette.Charcoal, Placement.At(0f, radius + 0.45f, -0.3f));
        b.Box(new Vector3(0.5f, 0.03f, 0.03f), Palette.Charcoal, Placement.At(0f, radius + 0.5f, (wheelBase / 2f) - 0.02f));
    }

    // A flat piece of ground looking up, its size given across (x) and along (z).
    private static void Flat(MeshBuilder b, Vector2 size, Color color, Vector3 at) =>
        b.Quad(size, color, Placement.At(at).Rotated(-90f, 0f, 0f));
}
