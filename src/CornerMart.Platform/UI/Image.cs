using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A sprite, or a plain colour without one, over the element's rectangle.</summary>
public sealed class Image : Graphic
{
    private Sprite? picture;
    private ImageType kind;
    private bool keepAspect;
    private float borderScale = 1f;

    /// <summary>The sprite shown; null draws a plain rectangle in the colour.</summary>
    public Sprite? sprite
    {
        get => picture;
        set => SetMeshField(ref picture, value);
    }

    /// <summary>Simple or nine-sliced.</summary>
    public ImageType type
    {
        get => kind;
        set => SetMeshField(ref kind, value);
    }

    /// <summary>Whether a simple image keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool preserveAspect
    {
        get => keepAspect;
        set => SetMeshField(ref keepAspect, value);
    }

    /// <summary>Sprite pixels per canvas unit for a sliced image's border (2 draws the corners at half size).</summary>
    public float pixelsPerUnitMultiplier
    {
        get => borderScale;
        set => SetMeshField(ref borderScale, Math.Max(1e-3f, value));
    }

    /// <inheritdoc />
    public override Texture2D? mainTexture => picture?.texture;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UIVertexBuffer vh)
    {
        var area = rectTransform.rect;
        if (picture is null)
        {
            vh.AddRect(area, Vector2.Zero, Vector2.One, color);
        }
        else if (kind == ImageType.Sliced && picture.border != Vector4.Zero)
        {
            AddSliced(vh, area, picture);
        }
        else
        {
            var (uvMin, uvMax) = UvOf(picture, picture.rect);
            vh.AddRect(keepAspect ? Fit(area, picture) : area, uvMin, uvMax, color);
        }
    }

    /// <summary>The largest rectangle of the sprite's proportions centred in the area.</summary>
    private static Rect Fit(Rect area, Sprite sprite)
    {
        var aspect = sprite.rect.Z / Math.Max(1e-6f, sprite.rect.W);
        var width = Math.Min(area.width, area.height * aspect);
        var height = width / aspect;
        return new Rect(area.center - (new Vector2(width, height) / 2f), new Vector2(width, height));
    }

    /// <summary>Texture coordinates (origin top left) of a rectangle of texture pixels (x, y from the top, width, height).</summary>
    private static (Vector2 Min, Vector2 Max) UvOf(Sprite sprite, Vector4 pixels)
    {
        var texture = new Vector2(sprite.texture.width, sprite.texture.height);
        return (new Vector2(pixels.X, pixels.Y) / texture, new Vector2(pixels.X + pixels.Z, pixels.Y + pixels.W) / texture);
    }

    private void AddSliced(UIVertexBuffer vh, Rect area, Sprite sprite)
    {
        // Border: left, bottom, right, top in sprite pixels; corners shrink together when the rectangle is too small.
        var border = sprite.border / borderScale;
        var shrink = Math.Min(1f, Math.Min(
            area.width / Math.Max(1e-6f, border.X + border.Z),
            area.height / Math.Max(1e-6f, border.Y + border.W)));
        border *= shrink;
        Span<float> xs = [area.xMin, area.xMin + border.X, area.xMax - border.Z, area.xMax];
        Span<float> ys = [area.yMax, area.yMax - border.W, area.yMin + border.Y, area.yMin];
        var r = sprite.rect;
        var b = sprite.border;
        Span<float> px = [r.X, r.X + b.X, r.X + r.Z - b.Z, r.X + r.Z];
        Span<float> py = [r.Y, r.Y + b.W, r.Y + r.W - b.Y, r.Y + r.W];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var part = Rect.MinMaxRect(xs[column], ys[row + 1], xs[column + 1], ys[row]);
                if (part.width <= 0f || part.height <= 0f)
                {
                    continue;
                }

                var (uvMin, uvMax) = UvOf(sprite, new Vector4(px[column], py[row], px[column + 1] - px[column], py[row + 1] - py[row]));
                vh.AddRect(part, uvMin, uvMax, color);
            }
        }
    }
}
