/*
 * Appends the flat-coloured parts of the chilled goods to a MeshBuilder that the caller owns.
 * GoodModels.Create picks a method by ObjectType and Plain runs it on a fresh builder, then builds
 * the mesh with no separate face quad. Each good is modelled with its base at y = 0 and its front
 * towards +Z, so centred boxes are raised by half their height while lathe profiles starting at 0
 * need no offset.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// Goods for the chilled displays and the freezer.
public static partial class GoodModels
{
    private static readonly Color CheeseYellow = new(0.99f, 0.8f, 0.3f);
    private static readonly Color CheeseHole = new(0.86f, 0.64f, 0.18f);
    private static readonly Color AppleGreen = new(0.5f, 0.76f, 0.3f);
    private static readonly Color OrangeFruit = new(1f, 0.62f, 0.1f);
    private static readonly Color YoghurtPink = new(0.95f, 0.58f, 0.7f);
    private static readonly Color Foil = new(0.85f, 0.84f, 0.88f);
    private static readonly Color EggCarton = new(0.78f, 0.74f, 0.64f);
    private static readonly Color Egg = new(0.96f, 0.86f, 0.7f);
    private static readonly Color MilkBlue = new(0.45f, 0.67f, 0.93f);
    private static readonly Color Sponge = new(0.96f, 0.83f, 0.56f);
    private static readonly Color Icing = new(0.98f, 0.7f, 0.77f);

    // A yellow wedge, tip to the front, rind at the back and holes in its cut faces.
    private static void Cheese(MeshBuilder b)
    {
        const float height = 0.075f;
        // The -90 degree turn lays the outline flat, sending its +Y to -Z: the edge at 0.07
        // becomes the back and the corner at -0.075 the front tip. Side 0 is that back edge, so it
        // alone is orange.
        b.Prism(
            [new(-0.08f, 0.07f), new(0.08f, 0.07f), new(0f, -0.075f)],
            height,
            CheeseYellow,
            [Palette.Orange, CheeseYellow],
            Placement.At(0f, height / 2f, 0f).Rotated(-90f, 0f, 0f));
        (float X, float Z, float Radius)[] holes = [(-0.03f, -0.03f, 0.014f), (0.028f, -0.045f, 0.01f), (0.004f, 0.015f, 0.011f)];
        foreach (var (x, z, radius) in holes)
        {
            b.Disc(radius, 6, CheeseHole, Placement.At(x, height + DecalLift, z).Rotated(-90f, 0f, 0f));
        }

        // The cut faces look 61 degrees to either side of the tip.
        for (var side = -1; side <= 1; side += 2)
        {
            // From (0.08, -0.07) to (0, 0.075) in x and z, a cut face has the normal (0.145,
            // 0.08), which is 61 degrees from +Z. Its midpoint is (0.04, 0.0025), used below;
            // changing the outline means recomputing both.
            var yaw = side * 61f * MathF.PI / 180f;
            var lift = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * DecalLift;
            b.Disc(0.012f, 6, CheeseHole, Placement.At(new Vector3(side * 0.04f, 0.035f, 0.0025f) + lift).Rotated(0f, side * 61f, 0f));
        }
    }

    // A brick carton with a cap on top and the fruit on a white badge.
    private static void JuiceCarton(MeshBuilder b, Color carton, Color fruit)
    {
        var size = new Vector3(0.09f, 0.19f, 0.06f);
        var faces = BoxFaceColors.All(Palette.Shade(carton, 0.85f)) with { Front = carton, Back = carton, Top = Palette.Paper };
        b.Box(size, faces, Placement.At(0f, size.Y / 2f, 0f));
        b.Cylinder(0.012f, 0.014f, 6, fruit, Placement.At(0.02f, size.Y + 0.007f, 0.008f));
        FrontDecal(b, new Vector2(size.X, 0.03f), 0f, 0.17f, size.Z, Palette.Paper);
        FrontDot(b, 0.033f, 0f, 0.08f, size.Z, Palette.Paper);
        // FrontDot halves the depth, so the extra DecalLift moves the fruit only 0.75 mm ahead of
        // the badge. The leaf, at two full lifts, clears the fruit by the same amount.
        FrontDot(b, 0.024f, 0f, 0.078f, size.Z + DecalLift, fruit);
        b.Disc(0.01f, 4, Palette.Green, Placement.At(0.012f, 0.104f, (size.Z / 2f) + (2f * DecalLift)));
    }

    // A cup widening to a foil lid, white below and pink above.
    private static void Yoghurt(MeshBuilder b) => b.Lathe(
        [new(0.034f, 0f), new(0.04f, 0.04f), new(0.046f, 0.085f), new(0f, 0.088f)],
        8,
        [Palette.Paper, YoghurtPink, Foil],
        Placement.Identity);

    // An open carton of six eggs with its lid standing up at the back.
    private static void Eggs(MeshBuilder b)
    {
        var tray = new Vector3(0.16f, 0.035f, 0.105f);
        b.Box(tray, EggCarton, Placement.At(0f, tray.Y / 2f, 0f));
        // The frame's origin is the tray's top back edge, so the lid, raised by half its height,
        // tilts backwards about its bottom edge.
        using (b.Within(Placement.At(0f, tray.Y, -tray.Z / 2f).Rotated(-15f, 0f, 0f)))
        {
            b.Box(new Vector3(tray.X, 0.1f, 0.01f), EggCarton, Placement.At(0f, 0.05f, -0.005f));
        }

        for (var row = 0; row < 2; row++)
        {
            for (var column = -1; column <= 1; column++)
            {
                // Starting 8 mm below the tray's top hides each egg's flat base inside the solid
                // tray.
                b.Lathe(
                    [new(0.018f, 0f), new(0.016f, 0.02f), new(0f, 0.032f)],
                    5,
                    [Egg],
                    Placement.At(column * 0.05f, tray.Y - 0.008f, (row - 0.5f) * 0.048f));
            }
        }
    }

    // A gable-top carton, white with a blue band.
    private static void Milk(MeshBuilder b)
    {
        var size = new Vector3(0.08f, 0.15f, 0.08f);
        b.Box(size, Palette.Paper, Placement.At(0f, size.Y / 2f, 0f));
        // The outline's half-width of 0.04 must match half of size.Z, because the quarter turn
        // makes the blue slopes face front and back.
        b.Prism(
            [new(-0.04f, 0f), new(0.04f, 0f), new(0f, 0.035f)],
            size.X,
            Palette.Paper,
            [Palette.Paper, MilkBlue],
            Placement.At(0f, size.Y, 0f).Rotated(0f, 90f, 0f));
        // Spans 0.183 to 0.197, overlapping the ridge at 0.185 so no gap shows.
        b.Box(new Vector3(size.X, 0.014f, 0.006f), Palette.Paper, Placement.At(0f, size.Y + 0.04f, 0f));
        FrontDecal(b, new Vector2(size.X, 0.06f), 0f, 0.05f, size.Z, MilkBlue);
        FrontDot(b, 0.018f, 0f, 0.05f, size.Z + DecalLift, Palette.Paper);
    }

    // A round sponge cake with pink icing and three cherries.
    private static void Cake(MeshBuilder b)
    {
        const float top = 0.075f;
        // The open top end is capped in the last band's colour, so the icing covers the top as
        // well as the upper side.
        b.Lathe([new(0.085f, 0f), new(0.085f, 0.05f), new(0.085f, top)], 8, [Sponge, Icing], Placement.Identity);
        for (var i = 0; i < 3; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / 3f);
            b.Lathe([new(0f, 0f), new(0.012f, 0.011f), new(0f, 0.022f)], 4, [Palette.StoreRed], Placement.At(0.045f * sin, top - 0.003f, 0.045f * cos));
        }
    }
}
