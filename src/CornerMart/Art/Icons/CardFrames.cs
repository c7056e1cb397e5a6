using SkiaSharp;

namespace CornerMart;

/// <summary>
/// The faces cards are dressed in: a frame per edition at "Art/CardFrames/" and the edition's name (a coloured border
/// round the picture window, with one to five stars under the element panel), a full-art face per element at
/// "Art/CardFullArt/" and the element's name (the element's backdrop over the whole card, with a light band for the
/// name under the artwork), and the pack picture of
/// the opening at "Art/CardPack". Frames sit behind the artwork and the element panel, so their window and panel
/// areas are only a dark ground.
/// </summary>
internal static class CardFrames
{
    /// <summary>Where an edition's frame is registered: this prefix and the edition's name.</summary>
    public const string FrameFolder = "Art/CardFrames/";

    /// <summary>Where an element's full-art face is registered: this prefix and the element's name.</summary>
    public const string FullArtFolder = "Art/CardFullArt/";

    /// <summary>Where the pack picture of the opening is registered.</summary>
    public const string PackPath = "Art/CardPack";

    // A playing card's proportions, at 0.8 pixels per unit of the card's face.
    private const int Width = 252;
    private const int Height = 352;
    private const float Radius = 16f;

    // The band a full-art face's name lies on, right under the artwork: that spreads over the card's width from the
    // inner line of the border, 7.2 pixels in, so it is 237.6 pixels tall and ends 244.8 pixels down.
    private const float NameBandTop = 245f;
    private const float NameBandBottom = 293f;

    // The window the artwork shows through and the band the element panel covers, in card pixels.
    private static readonly SKRect Window = new(19f, 19f, Width - 19f, 203f);
    private static readonly SKRect PanelBand = new(19f, 213f, Width - 19f, 290f);

    private static readonly Edition[] Editions =
    [
        new("Common", new(0xFB, 0xF1, 0xDC), new(0xD8, 0xC0, 0x94), 1),
        new("First", new(0xC4, 0xE4, 0xFF), new(0x4E, 0x8C, 0xD8), 2),
        new("Silver", new(0xF6, 0xF8, 0xFA), new(0x8E, 0x98, 0xA4), 3),
        new("Gold", new(0xFF, 0xEC, 0xA4), new(0xD4, 0x96, 0x2C), 4),
        new("EX", new(0x9C, 0x5C, 0xE0), new(0x2A, 0x12, 0x48), 5),
    ];

    /// <summary>The five frames, the four full-art faces and the pack picture.</summary>
    public static IEnumerable<SpriteRecipe> Recipes() =>
        Editions.Select(e => new SpriteRecipe(FrameFolder + e.Name, Width, Height, s => Frame(s, e)))
            .Concat(Enum.GetValues<CardAttributeType>().Select(element => new SpriteRecipe(FullArtFolder + element, Width, Height, s => FullArt(s, element))))
            .Append(new SpriteRecipe(PackPath, 256, 360, Pack));

    private static void Frame(Sketch s, Edition edition)
    {
        var card = Outline(s);
        s.Fill(card, edition.Light, edition.Deep);
        s.Clipped(card, () => Gloss(s));
        s.Stroke(s.Rect(7f, 7f, Width - 14f, Height - 14f, Radius - 5f), Swatch.Fade(SKColors.White, 0.55f), 2.5f);
        var ground = Swatch.Darken(edition.Deep, 0.55f);
        s.Fill(s.Rect(Window.Left, Window.Top, Window.Width, Window.Height, 6f), ground);
        s.Fill(s.Rect(PanelBand.Left, PanelBand.Top, PanelBand.Width, PanelBand.Height, 14f), Swatch.Fade(ground, 0.5f));
        Stars(s, edition.Stars, Swatch.Lighten(edition.Light, 0.2f));
        s.Stroke(card, Swatch.Ink, 4f);
    }

    private static void FullArt(Sketch s, CardAttributeType element)
    {
        var card = Outline(s);
        s.Clipped(card, () =>
        {
            ElementArt.Backdrop(s, element, new SKRect(0f, 0f, Width, Height));
            Gloss(s);
        });
        NameBand(s);
        s.Stroke(s.Rect(7f, 7f, Width - 14f, Height - 14f, Radius - 5f), Swatch.Fade(SKColors.White, 0.8f), 3f);
        s.Stroke(card, Swatch.Ink, 4f);
    }

    // Full art has no panel of its own: a light band across the picture carries the name, edged with fine lines
    // (the upper one just under the artwork's lower edge), lighter towards the card's sides so that nothing frames it.
    private static void NameBand(Sketch s)
    {
        using var fill = new SKPaint { IsAntialias = true, Shader = Across(0.6f, 0.25f) };
        s.Canvas.DrawRect(new SKRect(7f, NameBandTop, Width - 7f, NameBandBottom), fill);
        using var edge = new SKPaint { IsAntialias = true, Shader = Across(0.95f, 0.6f), Style = SKPaintStyle.Stroke, StrokeWidth = 2f };
        s.Canvas.DrawLine(7f, NameBandTop + 1f, Width - 7f, NameBandTop + 1f, edge);
        s.Canvas.DrawLine(7f, NameBandBottom - 1f, Width - 7f, NameBandBottom - 1f, edge);
    }

    // White at one alpha across the middle of the card and another at its sides.
    private static SKShader Across(float middle, float sides)
    {
        var (inner, outer) = (Swatch.Fade(SKColors.White, middle), Swatch.Fade(SKColors.White, sides));
        return SKShader.CreateLinearGradient(
            new SKPoint(7f, 0f), new SKPoint(Width - 7f, 0f), [outer, inner, inner, outer], [0f, 0.25f, 0.75f, 1f], SKShaderTileMode.Clamp);
    }

    private static SKPath Outline(Sketch s) => s.Rect(2f, 2f, Width - 4f, Height - 4f, Radius);

    // A soft diagonal shine across the upper half, as light catching a printed card.
    private static void Gloss(Sketch s) =>
        s.Fill(s.Polygon(0f, 120f, 150f, 0f, 230f, 0f, 0f, 190f), Swatch.Fade(SKColors.White, 0.18f));

    // The edition's rank under the element panel: more stars, rarer edition.
    private static void Stars(Sketch s, int count, SKColor color)
    {
        const float Gap = 30f;
        var first = (Width / 2f) - ((count - 1) * Gap / 2f);
        for (var i = 0; i < count; i++)
        {
            Motifs.Star(s, first + (i * Gap), 318f, 12f, color);
        }
    }

    // One picture for every pack kind: a big foil pack with sparkles round it.
    private static void Pack(Sketch s)
    {
        s.Canvas.Scale(2f);
        Motifs.Pack(s, 64f, 90f, 100f, 160f, new SKColor(0x8E, 0x5A, 0xE8));
        Motifs.Sparkle(s, 14f, 30f, 10f, Swatch.Lighten(Swatch.Gold, 0.2f));
        Motifs.Sparkle(s, 116f, 150f, 9f, Swatch.Lighten(Swatch.Gold, 0.2f));
        Motifs.Sparkle(s, 112f, 22f, 6f, SKColors.White);
    }

    private sealed record Edition(string Name, SKColor Light, SKColor Deep, int Stars);
}
