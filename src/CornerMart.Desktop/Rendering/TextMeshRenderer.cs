using System.Numerics;
using System.Runtime.CompilerServices;
using CornerMart.Platform;
using BlendMode = Raylib_cs.BlendMode;
using DrawMode = Raylib_cs.DrawMode;
using Rlgl = Raylib_cs.Rlgl;

namespace CornerMart.Desktop;

/// <summary>
/// Draws the scene's 3D texts with the font atlas through the window library's batch: every text in view in one
/// draw call (another only past the batch's 8,192 quads), furthest first, tested against the scene's depth without
/// writing it. A text seen from behind would read mirrored and is not drawn. Glyph quads are kept per text until
/// its version moves; a frame only carries them into the world.
/// </summary>
internal sealed class TextMeshRenderer(IGlyphAtlas atlas)
{
    private static readonly Comparison<VisibleText> FarToNear = (a, b) => b.Distance.CompareTo(a.Distance);

    // Entries go with their texts: a destroyed text that nothing references any more takes its glyphs along.
    private readonly ConditionalWeakTable<TextMesh, TextMeshGlyphs> glyphsOf = new();
    private readonly List<VisibleText> visible = [];

    /// <summary>Draws the texts in view of a camera into the 3D view; leaves blending on and depth writes off.</summary>
    public void Draw(IReadOnlyList<TextMesh> texts, OcclusionBuffer occlusion, Matrix4x4 viewProjection, Vector3 eye)
    {
        if (Collect(texts, occlusion, viewProjection, eye).Count == 0)
        {
            return;
        }

        using var overlay = WorldOverlay.Begin(viewProjection);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetTexture(atlas.TextureId);
        for (var i = 0; i < visible.Count; i++)
        {
            Emit(visible[i]);
        }

        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        DrawCalls.Add();
    }

    /// <summary>
    /// Whether the camera is on the side of a text's plane that reads correctly: where its quads wind
    /// counter-clockwise, the -Z side for an unmirrored transform.
    /// </summary>
    public static bool FacesCamera(Matrix4x4 world, Vector3 eye)
    {
        var normal = Vector3.Cross(new Vector3(world.M11, world.M12, world.M13), new Vector3(world.M21, world.M22, world.M23));
        return Vector3.Dot(eye - world.Translation, normal) < 0f;
    }

    /// <summary>The glyphs of a text, up to date.</summary>
    public TextMeshGlyphs GlyphsOf(TextMesh text)
    {
        if (!glyphsOf.TryGetValue(text, out var glyphs))
        {
            glyphs = new TextMeshGlyphs();
            glyphsOf.Add(text, glyphs);
        }

        glyphs.Update(text, atlas);
        return glyphs;
    }

    /// <summary>
    /// The texts a camera sees, furthest first: those with something to show, in front of their plane, inside the view
    /// and not hidden behind what the occlusion buffer holds.
    /// </summary>
    public IReadOnlyList<VisibleText> Collect(IReadOnlyList<TextMesh> texts, OcclusionBuffer occlusion, Matrix4x4 viewProjection, Vector3 eye)
    {
        visible.Clear();
        var frustum = new Frustum(viewProjection);
        for (var i = 0; i < texts.Count; i++)
        {
            var text = texts[i];
            if (text.color.a <= 0f || text.text.Length == 0)
            {
                continue;
            }

            var world = text.transform.localToWorldMatrix;
            if (!FacesCamera(world, eye))
            {
                continue;
            }

            var glyphs = GlyphsOf(text);
            var (min, max) = WorldBounds.Of(glyphs.Bounds, world);
            if (glyphs.Quads.Count > 0 && frustum.Intersects(min, max) && !occlusion.Hides(min, max))
            {
                visible.Add(new VisibleText(glyphs, world, text.color, Vector3.DistanceSquared((min + max) * 0.5f, eye)));
            }
        }

        visible.Sort(FarToNear);
        return visible;
    }

    private static void Emit(VisibleText text)
    {
        var (quads, world, colour) = (text.Glyphs.Quads, text.World, text.Colour);
        Rlgl.CheckRenderBatchLimit(4 * quads.Count);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(ColorMath.ToByte(colour.r), ColorMath.ToByte(colour.g), ColorMath.ToByte(colour.b), ColorMath.ToByte(colour.a));
        for (var i = 0; i < quads.Count; i++)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var (position, uv) = quads[i].Corner(corner);
                var point = Vector3.Transform(new Vector3(position, 0f), world);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex3f(point.X, point.Y, point.Z);
            }
        }

        Rlgl.End();
    }
}
