using SkiaSharp;

namespace CornerMart;

/// <summary>The warm colours the painted art shares with the store's models, and mixes of them.</summary>
internal static class Swatch
{
    /// <summary>Dark warm brown of outlines and symbols.</summary>
    public static readonly SKColor Ink = new(0x4A, 0x31, 0x21);

    /// <summary>Off-white of faces and labels.</summary>
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE4);

    /// <summary>Near-white paper and packaging.</summary>
    public static readonly SKColor Paper = new(0xFA, 0xF7, 0xF0);

    /// <summary>Light wood.</summary>
    public static readonly SKColor Wood = new(0xC8, 0x91, 0x5C);

    /// <summary>Dark wood and trim.</summary>
    public static readonly SKColor DarkWood = new(0x70, 0x49, 0x30);

    /// <summary>Brown cardboard.</summary>
    public static readonly SKColor Cardboard = new(0xC9, 0x98, 0x61);

    /// <summary>The store's warm orange.</summary>
    public static readonly SKColor Orange = new(0xF5, 0x9A, 0x2E);

    /// <summary>Sunny yellow.</summary>
    public static readonly SKColor Yellow = new(0xFA, 0xD1, 0x47);

    /// <summary>Coin and star gold.</summary>
    public static readonly SKColor Gold = new(0xF4, 0xBC, 0x35);

    /// <summary>The store's red.</summary>
    public static readonly SKColor Red = new(0xD9, 0x47, 0x3A);

    /// <summary>Leaf green.</summary>
    public static readonly SKColor Green = new(0x62, 0xA8, 0x4C);

    /// <summary>Soft blue.</summary>
    public static readonly SKColor Blue = new(0x46, 0x80, 0xCC);

    /// <summary>Candy pink.</summary>
    public static readonly SKColor Pink = new(0xF0, 0x7E, 0x9C);

    /// <summary>Violet.</summary>
    public static readonly SKColor Purple = new(0x97, 0x55, 0xD6);

    /// <summary>Painted metal.</summary>
    public static readonly SKColor Steel = new(0xA9, 0xAD, 0xB4);

    /// <summary>Skin of hands.</summary>
    public static readonly SKColor Skin = new(0xFF, 0xD3, 0xA8);

    /// <summary>A colour moved towards another by t (0 keeps a, 1 gives b), alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t), Channel(a.Alpha, b.Alpha, t));

    /// <summary>A colour moved towards white by t, keeping its alpha.</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>A colour moved towards black by t, keeping its alpha.</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    /// <summary>A colour at an alpha from 0 to 1.</summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0f, 255f);
}
