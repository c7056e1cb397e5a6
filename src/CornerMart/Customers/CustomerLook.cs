using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Dresses a customer anew each time it is switched on, as it is when taken from the pool: its template's cut with
/// other colours, a slightly different height and build, and a walk of its own phase and pace. The draws come from
/// the looks' own random sequence, so a seeded run dresses its customers the same way every time.
/// </summary>
public sealed class CustomerLook : Behaviour
{
    private static readonly Color[] Skins =
    [
        new(0.98f, 0.86f, 0.76f), new(0.95f, 0.78f, 0.64f), new(0.88f, 0.68f, 0.52f),
        new(0.76f, 0.56f, 0.4f), new(0.6f, 0.42f, 0.3f), new(0.44f, 0.3f, 0.22f),
    ];

    private static readonly Color[] Hairs =
    [
        new(0.1f, 0.08f, 0.08f), new(0.24f, 0.15f, 0.09f), new(0.45f, 0.28f, 0.14f),
        new(0.78f, 0.62f, 0.36f), new(0.62f, 0.24f, 0.12f), new(0.76f, 0.76f, 0.74f),
    ];

    private static readonly Color[] Tops =
    [
        Palette.Blue, Palette.Yellow, Palette.Orange, Palette.Green, Palette.StoreRed, Palette.Paper,
        new(0.45f, 0.55f, 0.32f), new(0.55f, 0.3f, 0.6f), new(0.2f, 0.62f, 0.62f), new(0.9f, 0.5f, 0.6f),
        new(0.3f, 0.3f, 0.36f), new(0.62f, 0.16f, 0.2f),
    ];

    private static readonly Color[] Bottoms =
    [
        new(0.22f, 0.24f, 0.32f), new(0.3f, 0.42f, 0.65f), new(0.5f, 0.36f, 0.24f), new(0.72f, 0.64f, 0.46f),
        Palette.Charcoal, new(0.36f, 0.4f, 0.3f), new(0.55f, 0.55f, 0.58f),
    ];

    private static readonly Color[] Shoes = [Palette.DarkWood, Palette.Paper, Palette.Charcoal, new(0.62f, 0.2f, 0.18f), new(0.3f, 0.36f, 0.55f)];

    /// <summary>The template's own look, which the copies vary; set as the template is built.</summary>
    public FigureStyle? template { get; set; }

    /// <summary>The look this copy wears now; null until it is first switched on.</summary>
    public FigureStyle? look { get; private set; }

    /// <summary>A look of the template's cut in freshly drawn colours and proportions.</summary>
    public static FigureStyle Draw(FigureStyle template) => template with
    {
        Height = template.Height * GameRandom.LooksRange(0.94f, 1.06f),
        Build = template.Build * GameRandom.LooksRange(0.9f, 1.1f),
        Skin = Pick(Skins),
        Hair = Pick(Hairs),
        Top = Pick(Tops),
        Bottom = Pick(Bottoms),
        Shoes = Pick(Shoes),
    };

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (template is null || GetComponent<FigureRig>() is not { } rig)
        {
            return;
        }

        look = Draw(template);
        rig.Recolour(look);
        var height = look.Height / template.Height;
        var width = height * look.Build / template.Build;
        rig.Vary(new Vector3(width, height, width), GameRandom.LooksRange(0f, 1f), GameRandom.LooksRange(0.92f, 1.08f));
    }

    // A palette colour, a little lighter or darker each time, so that two picks of one entry still differ.
    private static Color Pick(Color[] palette) => Palette.Shade(palette[GameRandom.LooksRange(0, palette.Length)], GameRandom.LooksRange(0.9f, 1.08f));
}
