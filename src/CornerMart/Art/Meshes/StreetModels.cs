using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The street in front of the store: paving, the road, kerbs and street furniture, each on its origin at ground level.</summary>
public static class StreetModels
{
    private const float Lift = 0.004f;
    private static readonly Color SlabLight = new(0.8f, 0.76f, 0.7f);
    private static readonly Color SlabDark = new(0.74f, 0.7f, 0.64f);
    private static readonly Color Asphalt = new(0.32f, 0.31f, 0.32f);
    private static readonly Color Marking = new(0.96f, 0.94f, 0.86f);
    private static readonly Color Concrete = new(0.7f, 0.69f, 0.66f);
    private static readonly Color Bark = new(0.45f, 0.31f, 0.2f);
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

    // A flat piece of ground looking up, its size given across (x) and along (z).
    private static void Flat(MeshBuilder b, Vector2 size, Color color, Vector3 at) =>
        b.Quad(size, color, Placement.At(at).Rotated(-90f, 0f, 0f));
}
