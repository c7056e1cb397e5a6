using System.Numerics;
using SkiaSharp;

namespace CornerMart;

/// <summary>
/// The element panels shown with a card, registered at "Art/Factions/" and the element's name: a rounded panel in the
/// element's colours with its emblem on a badge at the left. The badge lies in the left border of the 9-slice, so
/// the panel stretches without distorting it.
/// </summary>
internal static class FactionPanels
{
    /// <summary>Where an element panel is registered: this prefix and the element's name.</summary>
    public const string Folder = "Art/Factions/";

    private const int Width = 256;
    private const int Height = 96;
    private static readonly Vector4 Border = new(96f, 40f, 28f, 28f);

    /// <summary>A panel for every element.</summary>
    public static IEnumerable<SpriteRecipe> Recipes() =>
        Enum.GetValues<CardAttributeType>().Select(element => new SpriteRecipe(Folder + element, Width, Height, s => Paint(s, element), Border));

    private static void Paint(Sketch s, CardAttributeType element)
    {
        var style = ElementStyle.For(element);
        var panel = s.Rect(4f, 6f, Width - 8f, Height - 14f, 22f);
        s.Blurred(s.Rect(5f, 10f, Width - 10f, Height - 14f, 22f), Swatch.Fade(SKColors.Black, 0.3f), 3f);
        s.Fill(panel, style.Top, style.Bottom);
        s.Clipped(panel, () => s.Fill(s.Rect(0f, 0f, Width, 34f), Swatch.Fade(SKColors.White, 0.25f)));
        s.Stroke(s.Rect(8f, 10f, Width - 16f, Height - 22f, 18f), Swatch.Fade(SKColors.White, 0.6f), 2.5f);
        s.Stroke(panel, Swatch.Darken(style.Bottom, 0.35f), 4f);
        var badge = s.Circle(48f, 47f, 32f);
        s.Fill(badge, SKColors.White, Swatch.Cream);
        s.Stroke(badge, Swatch.Darken(style.Bottom, 0.35f), 4f);
        ElementArt.Emblem(s, element, 48f, 47f, 21f, style.Emblem, 3f);
    }
}
