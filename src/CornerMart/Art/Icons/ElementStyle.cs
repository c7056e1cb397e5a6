using SkiaSharp;

namespace CornerMart;

/// <summary>The colours of a card element: its backdrop from top to bottom, the pattern on it and its emblem.</summary>
internal sealed record ElementStyle(SKColor Top, SKColor Bottom, SKColor Pattern, SKColor Emblem)
{
    private static readonly ElementStyle Fire = new(new(0xFF, 0xC8, 0x6E), new(0xE4, 0x50, 0x38), Swatch.Fade(new SKColor(0xFF, 0xE6, 0x96), 0.4f), new(0xFF, 0x78, 0x2C));
    private static readonly ElementStyle Water = new(new(0xA4, 0xE6, 0xF8), new(0x38, 0x7C, 0xD6), Swatch.Fade(SKColors.White, 0.3f), new(0x3C, 0x8C, 0xE8));
    private static readonly ElementStyle Earth = new(new(0xDD, 0xEE, 0x96), new(0x6C, 0xA4, 0x48), Swatch.Fade(new SKColor(0x40, 0x74, 0x2C), 0.3f), new(0x5C, 0xA6, 0x40));
    private static readonly ElementStyle Air = new(new(0xF0, 0xF8, 0xFF), new(0x96, 0xBE, 0xEE), Swatch.Fade(SKColors.White, 0.65f), new(0x78, 0xA2, 0xDE));

    /// <summary>The style of an element.</summary>
    public static ElementStyle For(CardAttributeType element) => element switch
    {
        CardAttributeType.Fire => Fire,
        CardAttributeType.Water => Water,
        CardAttributeType.Earth => Earth,
        CardAttributeType.Air => Air,
        _ => throw new ArgumentOutOfRangeException(nameof(element), element, "Unknown element."),
    };
}
