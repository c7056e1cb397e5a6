using System.Numerics;

namespace CornerMart;

/// <summary>How to paint one sprite: where it is registered, its size in pixels, its 9-slice border and the painting.</summary>
internal sealed record SpriteRecipe(string Path, int Width, int Height, Action<Sketch> Paint, Vector4 Border = default)
{
    /// <summary>The side of an icon's texture; icons are drawn on a grid of this many units.</summary>
    public const int IconSize = 128;

    /// <summary>A square icon with a soft shadow under everything it paints.</summary>
    public static SpriteRecipe Icon(string path, Action<Sketch> paint) =>
        new(path, IconSize, IconSize, s => s.Shadowed(() => paint(s)));
}
