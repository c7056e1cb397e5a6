using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;
using Color = CornerMart.Platform.Color;

namespace CornerMart.Desktop;

/// <summary>
/// Draws the engine's canvases through the window library's batch: world-space canvases inside the 3D view
/// (depth-tested against the scene), then screen-space canvases over it in sorting order, masks clipping by
/// scissor. Graphics draw their own meshes (images, 9-slices, custom shapes) tinted by their state; texts draw
/// the engine's laid-out lines with the bundled font. It reads the UI and never changes it.
/// </summary>
internal sealed class CanvasRenderer(FontAtlas font, GpuCache<Platform.Texture2D, GpuTexture> textures)
{
    // The batch holds 8,192 quads; bigger meshes go in pieces so that none overflows it.
    private const int TrianglesPerPiece = 2048;

    private readonly List<GlyphQuad> glyphs = [];
    private ScreenFit fit;
    private Rect? scissor;

    // The texture of the batch's current run: a run is one draw call.
    private uint runTexture = uint.MaxValue;

    /// <summary>Lays the canvases out for this frame; call once before the two passes.</summary>
    public static void Prepare() => Canvas.ForceUpdateCanvases();

    /// <summary>Draws the world-space canvases into the 3D view just rendered with a view-projection matrix.</summary>
    public void DrawWorld(Matrix4x4 viewProjection)
    {
        var roots = Canvas.rootCanvases;
        if (roots.Count == 0 || roots[0].renderMode != CanvasRenderMode.WorldSpace)
        {
            return;
        }

        Flush();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Tested against the scene, but not against each other: within a canvas, drawing order decides.
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawCanvases(CanvasRenderMode.WorldSpace);

        Flush();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    /// <summary>Draws the screen-space canvases over everything, placed in the window as the render resolution is.</summary>
    public void DrawScreen(ScreenFit placement)
    {
        fit = placement;
        Flush();
        Rlgl.DisableBackfaceCulling();
        DrawCanvases(CanvasRenderMode.ScreenSpace);

        SetScissor(null);
        Flush();
        Rlgl.EnableBackfaceCulling();
    }

    // Index loops: enumerating through the list interfaces would allocate every frame.
    private void DrawCanvases(CanvasRenderMode mode)
    {
        var roots = Canvas.rootCanvases;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].renderMode == mode)
            {
                DrawCanvas(roots[i], mode == CanvasRenderMode.WorldSpace);
            }
        }
    }

    private void DrawCanvas(Canvas canvas, bool worldSpace)
    {
        var graphics = canvas.graphics;
        for (var g = 0; g < graphics.Count; g++)
        {
            var graphic = graphics[g];
            if (!worldSpace)
            {
                SetScissor(graphic.TryGetClipRect(out var clip) ? clip : null);
            }

            var sink = new UiVertexSink(graphic.rectTransform.localToWorldMatrix, fit, worldSpace);
            var tint = graphic.drawTint;
            if (graphic is Text text)
            {
                DrawText(text, sink, ColorMath.Multiply(text.color, tint));
            }
            else
            {
                DrawMesh(graphic.GetMesh(), graphic.mainTexture, sink, tint);
            }
        }
    }

    // Everything goes through the batch as quads (a triangle is a quad with its last corner twice), as the
    // window library's own shapes do: switching its batch between modes would drop the bound texture.
    private void DrawMesh(UIVertexBuffer mesh, Platform.Texture2D? texture, UiVertexSink sink, Color tint)
    {
        var vertices = mesh.vertices;
        var indices = mesh.indices;
        if (indices.Count == 0)
        {
            return;
        }

        UseTexture(texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(texture).Id);
        for (var start = 0; start < indices.Count; start += TrianglesPerPiece * 3)
        {
            var end = Math.Min(indices.Count, start + (TrianglesPerPiece * 3));
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.Begin(DrawMode.Quads);
            for (var i = start; i + 2 < end; i += 3)
            {
                var last = vertices[indices[i + 2]];
                Corner(vertices[indices[i]], sink, tint);
                Corner(vertices[indices[i + 1]], sink, tint);
                Corner(last, sink, tint);
                Corner(last, sink, tint);
            }

            Rlgl.End();
        }

        Rlgl.SetTexture(0);
    }

    private static void Corner(UIVertex v, UiVertexSink sink, Color tint) =>
        sink.Vertex(new Vector2(v.position.X, v.position.Y), ColorMath.Multiply(v.color, tint), v.uv);

    // Lines come laid out by the engine (breaks, widths, positions); the glyphs fill each line's measured width.
    private void DrawText(Text text, UiVertexSink sink, Color colour)
    {
        var lines = text.lines;
        if (lines.Count == 0 || colour.a <= 0f)
        {
            return;
        }

        UseTexture(font.TextureId);
        for (var l = 0; l < lines.Count; l++)
        {
            glyphs.Clear();
            GlyphRun.Place(font, lines[l], text.fontSize, glyphs);
            DrawGlyphs(sink, colour);
        }

        Rlgl.SetTexture(0);
    }

    private void DrawGlyphs(UiVertexSink sink, Color colour)
    {
        Rlgl.CheckRenderBatchLimit(4 * glyphs.Count);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < glyphs.Count; i++)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var (position, uv) = glyphs[i].Corner(corner);
                sink.Vertex(position, colour, uv);
            }
        }

        Rlgl.End();
    }

    private void UseTexture(uint id)
    {
        if (id != runTexture)
        {
            DrawCalls.Add();
            runTexture = id;
        }

        Rlgl.SetTexture(id);
    }

    private void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        runTexture = uint.MaxValue;
    }

    // Scissor is in window pixels from the bottom left, from a clip rectangle in screen pixels.
    private void SetScissor(Rect? clip)
    {
        if (clip == scissor)
        {
            return;
        }

        Flush();
        scissor = clip;
        if (clip is not { } area)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        var min = fit.ToWindow(new Vector2(area.xMin, area.yMax));
        var max = fit.ToWindow(new Vector2(area.xMax, area.yMin));
        var windowHeight = Raylib.GetRenderHeight();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(min.X), windowHeight - (int)MathF.Ceiling(max.Y), (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
    }
}
