using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The people: four customer looks and the cashier, as rig parts an animation can turn at their joints. Each figure
/// is built at a 1.75 m reference and scaled to its height and build, so the joints scale with it. Skin, hair and
/// clothes are vertex colours whose alpha names one of three slots (see <see cref="SlotColours"/>): a renderer's
/// recolours then dress a copy differently while every copy shares the template's meshes.
/// </summary>
public static class FigureModels
{
    private const float ReferenceHeight = 1.75f;
    private const float Lift = 0.002f;
    private static readonly Color Eye = new(0.18f, 0.15f, 0.14f);
    private static readonly Color Mouth = new(0.72f, 0.36f, 0.32f);

    /// <summary>The four customer looks: different heights, builds and clothes.</summary>
    public static IReadOnlyList<FigureStyle> CustomerStyles { get; } =
    [
        new(1.78f, 1f, new(0.96f, 0.8f, 0.66f), new(0.32f, 0.2f, 0.12f), Palette.Blue, new(0.22f, 0.24f, 0.32f), Palette.DarkWood),
        new(1.62f, 0.9f, new(0.9f, 0.72f, 0.56f), new(0.12f, 0.1f, 0.1f), Palette.Yellow, new(0.3f, 0.42f, 0.65f), Palette.Paper, LongHair: true, ShortSleeves: true),
        new(1.7f, 1.1f, new(0.98f, 0.85f, 0.74f), new(0.78f, 0.78f, 0.76f), new(0.45f, 0.55f, 0.32f), new(0.5f, 0.36f, 0.24f), Palette.Charcoal),
        new(1.86f, 1.05f, new(0.62f, 0.42f, 0.3f), new(0.1f, 0.08f, 0.08f), Palette.Orange, new(0.72f, 0.64f, 0.46f), Palette.Paper, ShortSleeves: true, Shorts: true),
    ];

    /// <summary>The cashier: the store's red shirt under a cream apron.</summary>
    public static FigureStyle CashierStyle { get; } =
        new(1.72f, 1f, new(0.95f, 0.78f, 0.64f), new(0.25f, 0.15f, 0.1f), Palette.StoreRed, Palette.Charcoal, Palette.Charcoal, Apron: true);

    /// <summary>Customer look 0 to 3.</summary>
    public static FigureModel Customer(int index) => Build(CustomerStyles[index]);

    /// <summary>The cashier figure.</summary>
    public static FigureModel Cashier() => Build(CashierStyle);

    /// <summary>
    /// The colours of a part's three slots in a look: skin in the first; the top, or the hair on the head and the shoes
    /// on the shins, in the second; the trousers in the third.
    /// </summary>
    public static Color[] SlotColours(FigurePartName part, FigureStyle style) =>
    [
        style.Skin,
        part switch
        {
            FigurePartName.Head => style.Hair,
            FigurePartName.LowerLegLeft or FigurePartName.LowerLegRight => style.Shoes,
            _ => style.Top,
        },
        style.Bottom,
    ];

    /// <summary>A figure of the given look.</summary>
    public static FigureModel Build(FigureStyle look)
    {
        var style = look with
        {
            Skin = Slot(look.Skin, 0),
            Hair = Slot(look.Hair, 1),
            Top = Slot(look.Top, 1),
            Shoes = Slot(look.Shoes, 1),
            Bottom = Slot(look.Bottom, 2),
        };
        var s = style.Height / ReferenceHeight;
        var k = new Vector3(s * style.Build, s, s * style.Build);
        var lowerArm = style.ShortSleeves ? style.Skin : style.Top;
        var shin = style.Shorts ? style.Skin : style.Bottom;
        var parts = new List<FigurePart>
        {
            Part(FigurePartName.Torso, null, new Vector3(0f, 0.92f, 0f), k, b => Torso(b, style)),
            Part(FigurePartName.Head, FigurePartName.Torso, new Vector3(0f, 0.6f, 0f), k, b => Head(b, style)),
        };
        foreach (var (upper, lower, side) in new[]
        {
            (FigurePartName.UpperArmLeft, FigurePartName.LowerArmLeft, -1f),
            (FigurePartName.UpperArmRight, FigurePartName.LowerArmRight, 1f),
        })
        {
            parts.Add(Part(upper, FigurePartName.Torso, new Vector3(side * 0.215f, 0.52f, 0f), k, b => b.Capsule(0.05f, 0.34f, 6, 1, style.Top, Placement.At(0f, -0.13f, 0f))));
            parts.Add(Part(lower, upper, new Vector3(0f, -0.28f, 0f), k, b => Forearm(b, lowerArm, style.Skin)));
        }

        foreach (var (upper, lower, side) in new[]
        {
            (FigurePartName.UpperLegLeft, FigurePartName.LowerLegLeft, -1f),
            (FigurePartName.UpperLegRight, FigurePartName.LowerLegRight, 1f),
        })
        {
            parts.Add(Part(upper, FigurePartName.Torso, new Vector3(side * 0.09f, 0f, 0f), k, b => b.Cylinder(0.072f, 0.46f, 6, style.Bottom, Placement.At(0f, -0.21f, 0f))));
            parts.Add(Part(lower, upper, new Vector3(0f, -0.42f, 0f), k, b => Shin(b, shin, style.Shoes)));
        }

        return new FigureModel(style.Height, parts);
    }

    // A vertex colour's alpha of a quarter, a half or three quarters names its slot; figures are opaque, so nothing
    // blends with it.
    private static Color Slot(Color colour, int slot) => colour with { a = (slot + 1) * 0.25f };

    // A part built at the reference size about its joint, then scaled with the figure, joint offset included.
    private static FigurePart Part(FigurePartName name, FigurePartName? parent, Vector3 pivot, Vector3 scale, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        using (b.Within(Placement.Identity.Scaled(scale.X, scale.Y, scale.Z)))
        {
            build(b);
        }

        return new FigurePart(name, parent, pivot * scale, b.Build(name.ToString()));
    }

    // Hips in the trousers' colour, the chest in the top's, a neck, and the cashier's apron over the front.
    private static void Torso(MeshBuilder b, FigureStyle style)
    {
        b.Box(new Vector3(0.3f, 0.17f, 0.19f), style.Bottom, Placement.At(0f, 0.035f, 0f));
        b.RoundedBox(new Vector3(0.37f, 0.44f, 0.22f), 0.05f, 1, style.Top, Placement.At(0f, 0.33f, 0f));
        b.Cylinder(0.045f, 0.1f, 6, style.Skin, Placement.At(0f, 0.59f, 0f));
        if (style.Apron)
        {
            b.Quad(new Vector2(0.28f, 0.5f), Palette.Cream, Placement.At(0f, 0.2f, 0.11f + Lift));
        }
    }

    // A rounded head with a hair cap, hair behind (long or short) and a simple face looking +Z.
    private static void Head(MeshBuilder b, FigureStyle style)
    {
        b.RoundedBox(new Vector3(0.19f, 0.23f, 0.21f), 0.045f, 1, style.Skin, Placement.At(0f, 0.125f, 0f));
        b.RoundedBox(new Vector3(0.205f, 0.075f, 0.22f), 0.03f, 1, style.Hair, Placement.At(0f, 0.215f, 0f));
        if (style.LongHair)
        {
            b.Box(new Vector3(0.21f, 0.26f, 0.06f), style.Hair, Placement.At(0f, 0.08f, -0.09f));
        }
        else
        {
            b.Box(new Vector3(0.2f, 0.13f, 0.05f), style.Hair, Placement.At(0f, 0.15f, -0.085f));
        }

        foreach (var x in new[] { -0.045f, 0.045f })
        {
            b.Quad(new Vector2(0.024f, 0.03f), Eye, Placement.At(x, 0.125f, 0.105f + Lift));
        }

        b.Box(new Vector3(0.03f, 0.045f, 0.03f), Palette.Shade(style.Skin, 0.92f), Placement.At(0f, 0.09f, 0.115f));
        b.Quad(new Vector2(0.05f, 0.012f), Mouth, Placement.At(0f, 0.055f, 0.105f + Lift));
    }

    private static void Forearm(MeshBuilder b, Color sleeve, Color skin)
    {
        b.Cylinder(0.042f, 0.25f, 6, sleeve, Placement.At(0f, -0.12f, 0f));
        b.Box(new Vector3(0.06f, 0.09f, 0.08f), skin, Placement.At(0f, -0.29f, 0f));
    }

    // The shin down to the ankle and a shoe reaching forward, its sole on the floor when the figure stands.
    private static void Shin(MeshBuilder b, Color shin, Color shoes)
    {
        b.Cylinder(0.058f, 0.44f, 6, shin, Placement.At(0f, -0.2f, 0f));
        b.Box(new Vector3(0.11f, 0.08f, 0.24f), shoes, Placement.At(0f, -0.46f, 0.04f));
    }
}
