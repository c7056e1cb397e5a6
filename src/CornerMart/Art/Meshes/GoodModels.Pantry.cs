using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

// Dry goods for the ordinary shelves.
public static partial class GoodModels
{
    private static readonly Color CerealGold = new(0.86f, 0.62f, 0.25f);
    private static readonly Color OilGold = new(0.95f, 0.74f, 0.16f);
    private static readonly Color PastaYellow = new(0.97f, 0.87f, 0.5f);
    private static readonly Color Crust = new(0.86f, 0.58f, 0.27f);
    private static readonly Color DarkCrust = new(0.7f, 0.41f, 0.16f);
    private static readonly Color Crumb = new(0.93f, 0.76f, 0.5f);
    private static readonly Color SugarPink = new(0.93f, 0.45f, 0.6f);
    private static readonly Color WaterBlue = new(0.72f, 0.88f, 0.97f);
    private static readonly Color CapBlue = new(0.15f, 0.35f, 0.75f);

    // A wide yellow box with a bowl of flakes on the front.
    private static void Cereal(MeshBuilder b)
    {
        var size = new Vector3(0.17f, 0.24f, 0.065f);
        var faces = BoxFaceColors.All(Palette.StoreRed) with { Front = Palette.Yellow, Back = Palette.Yellow };
        b.Box(size, faces, Placement.At(0f, size.Y / 2f, 0f));
        FrontDecal(b, new Vector2(size.X, 0.05f), 0f, 0.2f, size.Z, Palette.StoreRed);
        FrontDot(b, 0.05f, 0f, 0.085f, size.Z, Palette.Paper);
        FrontDot(b, 0.036f, 0f, 0.095f, size.Z + DecalLift, CerealGold);
    }

    // A soft white paper bag with a folded top, a blue band and golden ears of wheat.
    private static void Flour(MeshBuilder b)
    {
        var size = new Vector3(0.14f, 0.2f, 0.085f);
        b.RoundedBox(size, 0.012f, 1, Palette.Paper, Placement.At(0f, size.Y / 2f, 0f));
        b.Box(new Vector3(0.13f, 0.03f, 0.028f), Palette.Cream, Placement.At(0f, size.Y + 0.015f, 0f));
        FrontDecal(b, new Vector2(0.11f, 0.06f), 0f, 0.075f, size.Z, Palette.Blue);
        for (var i = -1; i <= 1; i++)
        {
            b.Disc(0.013f, 4, Palette.Yellow, Placement.At(i * 0.028f, 0.145f, (size.Z / 2f) + DecalLift));
        }
    }

    // A golden bottle with a green label, a narrow neck and a red cap.
    private static void Oil(MeshBuilder b) => b.Lathe(
        [new(0.036f, 0f), new(0.036f, 0.05f), new(0.036f, 0.12f), new(0.013f, 0.19f), new(0.013f, 0.232f), new(0f, 0.232f)],
        8,
        [OilGold, Palette.Green, OilGold, Palette.StoreRed],
        Placement.Identity);

    // A tall, narrow blue pack of spaghetti with a window onto the pasta.
    private static void Pasta(MeshBuilder b)
    {
        var size = new Vector3(0.075f, 0.24f, 0.045f);
        var faces = BoxFaceColors.All(Palette.Blue) with { Left = Palette.Shade(Palette.Blue, 0.8f), Right = Palette.Shade(Palette.Blue, 0.8f) };
        b.Box(size, faces, Placement.At(0f, size.Y / 2f, 0f));
        FrontDecal(b, new Vector2(0.045f, 0.13f), 0f, 0.105f, size.Z, PastaYellow);
        FrontDecal(b, new Vector2(size.X, 0.035f), 0f, 0.205f, size.Z, Palette.Paper);
    }

    // A loaf lying across the slot: a rounded crust with three slashes on top.
    private static void Bread(MeshBuilder b)
    {
        using var turned = b.Within(Placement.Identity.Rotated(0f, 90f, 0f));
        Vector2[] outline =
        [
            new(-0.052f, 0f), new(0.052f, 0f), new(0.058f, 0.05f), new(0.05f, 0.088f),
            new(0.028f, 0.108f), new(-0.028f, 0.108f), new(-0.05f, 0.088f), new(-0.058f, 0.05f),
        ];
        b.Prism(outline, 0.17f, Crust, [Crumb, Crust, DarkCrust, DarkCrust, DarkCrust, DarkCrust, DarkCrust, Crust], Placement.Identity);
        for (var i = -1; i <= 1; i++)
        {
            b.Quad(new Vector2(0.014f, 0.05f), Crumb, Placement.At(0f, 0.108f + DecalLift, i * 0.05f).Rotated(-90f, 50f, 0f));
        }
    }

    // A crisp white and pink brick with sugar cubes on its band.
    private static void Sugar(MeshBuilder b)
    {
        var size = new Vector3(0.12f, 0.16f, 0.07f);
        var faces = BoxFaceColors.All(SugarPink) with { Front = Palette.Paper, Back = Palette.Paper };
        b.Box(size, faces, Placement.At(0f, size.Y / 2f, 0f));
        FrontDecal(b, new Vector2(size.X, 0.05f), 0f, 0.045f, size.Z, SugarPink);
        FrontDot(b, 0.025f, 0f, 0.115f, size.Z, SugarPink);
        for (var i = -1; i <= 1; i += 2)
        {
            FrontDecal(b, new Vector2(0.022f, 0.022f), i * 0.016f, 0.045f, size.Z + DecalLift, Palette.Paper);
        }
    }

    // A tall pale-blue bottle with a blue label and cap.
    private static void Water(MeshBuilder b) => b.Lathe(
        [new(0.032f, 0f), new(0.032f, 0.09f), new(0.032f, 0.15f), new(0.011f, 0.205f), new(0.011f, 0.245f), new(0f, 0.245f)],
        8,
        [WaterBlue, Palette.Blue, WaterBlue, CapBlue],
        Placement.Identity);
}
