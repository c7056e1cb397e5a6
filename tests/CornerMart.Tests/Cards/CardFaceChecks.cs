using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Checks of a card's face against the card manager's pictures, named by the manager's fields.</summary>
internal static class CardFaceChecks
{
    /// <summary>
    /// GetField finds public fields by exact name; a misspelt one throws here instead of returning
    /// null.
    /// </summary>
    public static Sprite? Skin(string field) => (Sprite?)typeof(CardManager).GetField(field)!.GetValue(CardManager.instance);

    public static void AssertDressed((Image Frame, Image Panel, Mask Window) face, string frame, string panel, bool masked, bool foil)
    {
        // Stops a missing frame picture from matching a missing sprite, null against null.
        Assert.NotNull(Skin(frame));
        Assert.Same(Skin(frame), face.Frame.sprite);
        Assert.Same(Skin(panel), face.Panel.sprite);
        Assert.Equal(masked, face.Window.enabled);
        var sheen = foil ? CardManager.instance.cardFlash : null;
        Assert.Same(sheen, face.Frame.GetComponentInChildren<CardFoil>(includeInactive: true)!.material);
        Assert.Same(sheen, face.Panel.GetComponentInChildren<CardFoil>(includeInactive: true)!.material);
    }

    /// <summary>
    /// The colour a face shows at a point (face units from its centre): its pictures' meshes, laid over one another in
    /// drawing order as the canvas draws them, the texts left out; only those of one part and its children if given.
    /// </summary>
    public static Color PictureAt(RectTransform face, Vector2 point, Component? part = null)
    {
        var shown = Color.clear;
        foreach (var graphic in (part ?? face).GetComponentsInChildren<Graphic>())
        {
            if (graphic is not Text && graphic.isActiveAndEnabled && Sample(graphic, face, point) is { } colour)
            {
                shown = Color.Lerp(shown, colour with { a = 1f }, colour.a);
            }
        }

        return shown;
    }

    /// <summary>The colour one graphic draws at a face point (the last of its triangles there), or null where it draws nothing.</summary>
    public static Color? Sample(Graphic graphic, RectTransform face, Vector2 point)
    {
        var local = graphic.transform.InverseTransformPoint(face.transform.TransformPoint(new Vector3(face.rect.center + point, 0f)));
        var mesh = graphic.GetMesh();
        var (vertices, indices) = (mesh.vertices, mesh.indices);
        for (var i = indices.Count - 3; i >= 0; i -= 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            if (Barycentric(new Vector2(local.X, local.Y), Flat(a.position), Flat(b.position), Flat(c.position)) is { } w)
            {
                var uv = (a.uv * w.X) + (b.uv * w.Y) + (c.uv * w.Z);
                var tint = new Color(
                    (a.color.r * w.X) + (b.color.r * w.Y) + (c.color.r * w.Z),
                    (a.color.g * w.X) + (b.color.g * w.Y) + (c.color.g * w.Z),
                    (a.color.b * w.X) + (b.color.b * w.Y) + (c.color.b * w.Z),
                    (a.color.a * w.X) + (b.color.a * w.Y) + (c.color.a * w.Z));
                return Texel(graphic.mainTexture, uv, tint);
            }
        }

        return null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // The point's weights on the triangle's corners, or null outside it.
    private static Vector3? Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var area = ((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y));
        if (Math.Abs(area) < 1e-9f)
        {
            return null;
        }

        var wb = (((p.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (p.Y - a.Y))) / area;
        var wc = (((b.X - a.X) * (p.Y - a.Y)) - ((p.X - a.X) * (b.Y - a.Y))) / area;
        var wa = 1f - wb - wc;
        const float Edge = -1e-4f;
        return wa >= Edge && wb >= Edge && wc >= Edge ? new Vector3(wa, wb, wc) : null;
    }

    private static Color Texel(Texture2D? texture, Vector2 uv, Color tint)
    {
        if (texture is null)
        {
            return tint;
        }

        var x = Math.Clamp((int)(uv.X * texture.width), 0, texture.width - 1);
        var y = Math.Clamp((int)(uv.Y * texture.height), 0, texture.height - 1);
        var i = ((y * texture.width) + x) * 4;
        var p = texture.pixels;
        return new Color(p[i] / 255f * tint.r, p[i + 1] / 255f * tint.g, p[i + 2] / 255f * tint.b, p[i + 3] / 255f * tint.a);
    }
}
