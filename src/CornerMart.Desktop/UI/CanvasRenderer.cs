using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;
using Color = CornerMart.Platform.Color;

namespace CornerMart.Desktop;

/// <summary>
/// Draws the engine's canvases: world-space canvases inside the 3D view (depth-tested against the scene), then
/// screen-space canvases over it in sorting order, masks clipping by scissor, mostly through the HUD cache. Graphics give
/// their own meshes (images, 9-slices, custom shapes) tinted by their state; texts give the engine's laid-out lines in
/// the bundled font. Each pass is recorded first, then replayed. It reads the UI and never changes it.
/// </summary>
internal sealed class CanvasRenderer(FontAtlas font, GpuCache<Platform.Texture2D, GpuTexture> textures) : IDisposable
{
    private readonly List<GlyphQuad> glyphs = [];
    private readonly UIRecording world = new();
    private readonly HudCache hud = new();
    private UIRecording screen = new();
    private UIRecording lastScreen = new();
    private bool screenDrawn;
    private ScreenFit fit;
    private Rect? clip;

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

        Record(world, CanvasRenderMode.WorldSpace);

        // Tested against the scene, but not against each other: within a canvas, drawing order decides.
        using var overlay = WorldOverlay.Begin(viewProjection);
        world.Replay(fit, Raylib.GetRenderHeight());
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Draws the screen-space canvases over everything, placed in the window as the render resolution is: from the HUD
    /// cache while they draw the same as in the last frame, else straight, so that a HUD that keeps changing (a
    /// joystick being dragged) never pays for the cache as well.
    /// </summary>
    public void DrawScreen(ScreenFit placement)
    {
        var same = screenDrawn && placement == fit;
        fit = placement;
        Record(screen, CanvasRenderMode.ScreenSpace);
        if (!same || !screen.SameAs(lastScreen))
        {
            hud.Invalidate();
            screen.Replay(fit, Raylib.GetRenderHeight());
        }
        else if (!hud.Draw(screen, fit, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()))
        {
            screen.Replay(fit, Raylib.GetRenderHeight());
        }

        (screen, lastScreen) = (lastScreen, screen);
        screenDrawn = true;
    }

    /// <inheritdoc />
    public void Dispose() => hud.Dispose();

    // Index loops: enumerating through the list interfaces would allocate every frame.
    private void Record(UIRecording into, CanvasRenderMode mode)
    {
        into.Clear();
        clip = null;
        var roots = Canvas.rootCanvases;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].renderMode == mode)
            {
                RecordCanvas(into, roots[i], mode == CanvasRenderMode.WorldSpace);
            }
        }
    }

    private void RecordCanvas(UIRecording into, Canvas canvas, bool worldSpace)
    {
        var graphics = canvas.graphics;
        for (var g = 0; g < graphics.Count; g++)
        {
            var graphic = graphics[g];
            clip = !worldSpace && graphic.TryGetClipRect(out var rect) ? rect : null;
            var sink = new UIVertexSink(into, graphic.rectTransform.localToWorldMatrix, fit, worldSpace);
            var tint = graphic.drawTint;
            if (graphic is Text text)
            {
                RecordText(text, into, sink, ColorMath.Multiply(text.color, tint));
            }
            else
            {
                RecordMesh(graphic.GetMesh(), graphic.mainTexture, into, sink, tint);
            }
        }
    }

    // Everything is drawn as quads (a triangle is a quad with its last corner twice), as the window library's own
    // shapes are: switching its batch between modes would drop the bound texture.
    private void RecordMesh(UIVertexBuffer mesh, Platform.Texture2D? texture, UIRecording into, UIVertexSink sink, Color tint)
    {
        var vertices = mesh.vertices;
        var indices = mesh.indices;
        if (indices.Count == 0)
        {
            return;
        }

        if (texture is null)
        {
            into.Use(Rlgl.GetTextureIdDefault(), 0, clip);
        }
        else
        {
            var gpu = textures.Get(texture);
            into.Use(gpu.Id, gpu.Version, clip);
        }

        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            var last = vertices[indices[i + 2]];
            Corner(vertices[indices[i]], sink, tint);
            Corner(vertices[indices[i + 1]], sink, tint);
            Corner(last, sink, tint);
            Corner(last, sink, tint);
        }
    }

    private static void Corner(UIVertex v, UIVertexSink sink, Color tint) =>
        sink.Vertex(new Vector2(v.position.X, v.position.Y), ColorMath.Multiply(v.color, tint), v.uv);

    // Lines come laid out by the engine (breaks, widths, positions); the glyphs fill each line's measured width.
    private void RecordText(Text text, UIRecording into, UIVertexSink sink, Color colour)
    {
        var lines = text.lines;
        if (lines.Count == 0 || colour.a <= 0f)
        {
            return;
        }

        into.Use(font.TextureId, 0, clip);
        for (var l = 0; l < lines.Count; l++)
        {
            glyphs.Clear();
            GlyphRun.Place(font, lines[l], text.fontSize, glyphs);
            for (var i = 0; i < glyphs.Count; i++)
            {
                for (var corner = 0; corner < 4; corner++)
                {
                    var (position, uv) = glyphs[i].Corner(corner);
                    sink.Vertex(position, colour, uv);
                }
            }
        }
    }
}
