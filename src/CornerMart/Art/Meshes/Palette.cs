using CornerMart.Platform;

namespace CornerMart;

/// <summary>The warm colours the models share, so that the store reads as one place.</summary>
public static class Palette
{
    /// <summary>Off-white for walls, labels and milk.</summary>
    public static readonly Color Cream = new(0.96f, 0.92f, 0.82f);

    /// <summary>Near-white for packaging.</summary>
    public static readonly Color Paper = new(0.97f, 0.96f, 0.93f);

    /// <summary>Light wood for shelves and furniture.</summary>
    public static readonly Color Wood = new(0.78f, 0.57f, 0.36f);

    /// <summary>Dark wood for frames and trim.</summary>
    public static readonly Color DarkWood = new(0.44f, 0.29f, 0.19f);

    /// <summary>Brown cardboard.</summary>
    public static readonly Color Cardboard = new(0.76f, 0.58f, 0.38f);

    /// <summary>Painted metal of fixtures.</summary>
    public static readonly Color Steel = new(0.66f, 0.67f, 0.68f);

    /// <summary>Dark plastic and rubber.</summary>
    public static readonly Color Charcoal = new(0.22f, 0.21f, 0.21f);

    /// <summary>The store's own red: signs, counter front, uniform.</summary>
    public static readonly Color StoreRed = new(0.84f, 0.27f, 0.2f);

    /// <summary>Warm orange.</summary>
    public static readonly Color Orange = new(0.96f, 0.56f, 0.16f);

    /// <summary>Sunny yellow.</summary>
    public static readonly Color Yellow = new(0.98f, 0.82f, 0.26f);

    /// <summary>Leaf green.</summary>
    public static readonly Color Green = new(0.38f, 0.66f, 0.3f);

    /// <summary>Soft blue.</summary>
    public static readonly Color Blue = new(0.27f, 0.5f, 0.8f);

    /// <summary>Glass: tinted and mostly see-through; meant for a transparent material.</summary>
    public static readonly Color Glass = new(0.78f, 0.9f, 0.95f, 0.28f);

    /// <summary>The glow of lamps and light panels.</summary>
    public static readonly Color Lamp = new(1f, 0.97f, 0.86f);

    /// <summary>A colour scaled by a factor, darker below 1 and lighter above, keeping its alpha.</summary>
    public static Color Shade(Color color, float factor) => new(color.r * factor, color.g * factor, color.b * factor, color.a);
}
