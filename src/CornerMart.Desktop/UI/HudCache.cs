using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The screen-space canvases drawn into a texture of the window's size, and blended over each frame from it. A software
/// rasteriser pays for every layer of every translucent, filtered UI pixel, at the very end of the frame; from the
/// texture it is one unfiltered layer, over only the cells of the screen the UI touches. The texture is drawn again
/// after the UI has drawn something differently. It holds colours premultiplied by coverage, so that blending it gives
/// what drawing the layers straight onto the view would. It owns the texture and the copy it blends from.
/// </summary>
internal sealed unsafe class HudCache : IDisposable
{
    /// <summary>The side in pixels of the cells of the screen the blended layer covers.</summary>
    public const int CellSize = 16;

    // The alpha channel gathers coverage (one, one minus source alpha) while the colours blend as usual.
    private const int One = 1;

    private readonly List<(int X0, int Y0, int X1, int Y1)> covered = [];
    private bool[] cells = [];
    private RenderTexture2D target;

    // A plain copy of the target's picture, which is what gets blended (see GlTextureCopy); the target's own texture
    // only where the copy could not be made.
    private uint copy;
    private uint shown;
    private bool stale = true;
    private bool failed;

    /// <summary>
    /// Blends the texture over the view, after drawing it again from a recording if it was invalidated or the window's
    /// size changed since; false, drawing nothing, when the driver could not make the texture or the window has no
    /// size (minimised).
    /// </summary>
    public bool Draw(UIRecording recording, ScreenFit fit, int width, int height)
    {
        if (failed || width <= 0 || height <= 0)
        {
            return false;
        }

        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Resize(width, height);
            stale = true;
            if (failed)
            {
                return false;
            }
        }

        if (stale)
        {
            Redraw(recording, fit);
            stale = false;
        }

        Blend();
        return true;
    }

    /// <summary>Marks the texture out of date: the UI drew something differently.</summary>
    public void Invalidate() => stale = true;

    /// <inheritdoc />
    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }

        if (copy != 0)
        {
            Rlgl.UnloadTexture(copy);
            copy = 0;
        }
    }

    private void Resize(int width, int height)
    {
        Dispose();
        target = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            Log.Warning($"The HUD's {width}x{height} texture could not be made; the HUD is drawn straight every frame.");
            Dispose();
            failed = true;
            return;
        }

        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        copy = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(copy, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        Rlgl.TextureParameters(copy, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
    }

    private void Redraw(UIRecording recording, ScreenFit fit)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, One, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        recording.Replay(fit, target.Texture.Height);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        shown = copy != 0 && GlTextureCopy.Copy(target.Id, copy, target.Texture.Width, target.Texture.Height) ? copy : target.Texture.Id;
        FindCovered(recording.Corners);
    }

    // The cells any quad's box reaches, merged along each row into spans.
    private void FindCovered(ReadOnlySpan<UICorner> corners)
    {
        var (columns, rows) = (Cells(target.Texture.Width), Cells(target.Texture.Height));
        if (cells.Length != columns * rows)
        {
            cells = new bool[columns * rows];
        }
        else
        {
            Array.Clear(cells);
        }

        for (var q = 0; q + 3 < corners.Length; q += 4)
        {
            var min = Vector2.Min(Vector2.Min(Flat(corners[q]), Flat(corners[q + 1])), Vector2.Min(Flat(corners[q + 2]), Flat(corners[q + 3])));
            var max = Vector2.Max(Vector2.Max(Flat(corners[q]), Flat(corners[q + 1])), Vector2.Max(Flat(corners[q + 2]), Flat(corners[q + 3])));
            var (x0, y0) = (Math.Max(0, (int)MathF.Floor(min.X / CellSize)), Math.Max(0, (int)MathF.Floor(min.Y / CellSize)));
            var (x1, y1) = (Math.Min(columns - 1, (int)MathF.Floor(max.X / CellSize)), Math.Min(rows - 1, (int)MathF.Floor(max.Y / CellSize)));
            for (var y = y0; y <= y1; y++)
            {
                Array.Fill(cells, true, (y * columns) + x0, Math.Max(0, x1 - x0 + 1));
            }
        }

        covered.Clear();
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                if (!cells[(y * columns) + x])
                {
                    continue;
                }

                var start = x;
                while (x + 1 < columns && cells[(y * columns) + x + 1])
                {
                    x++;
                }

                covered.Add((start * CellSize, y * CellSize, (x + 1) * CellSize, (y + 1) * CellSize));
            }
        }
    }

    // One layer, premultiplied, straight from texel to pixel; the texture's rows run bottom to top.
    private void Blend()
    {
        if (covered.Count == 0)
        {
            return;
        }

        var (width, height) = ((float)target.Texture.Width, (float)target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(shown);
        Rlgl.CheckRenderBatchLimit(covered.Count * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        foreach (var (x0, y0, x1, y1) in covered)
        {
            var (right, bottom) = (MathF.Min(x1, width), MathF.Min(y1, height));
            Corner(x0, y0, width, height);
            Corner(x0, bottom, width, height);
            Corner(right, bottom, width, height);
            Corner(right, y0, width, height);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        DrawCalls.Add();
    }

    private static void Corner(float x, float y, float width, float height)
    {
        Rlgl.TexCoord2f(x / width, 1f - (y / height));
        Rlgl.Vertex2f(x, y);
    }

    private static Vector2 Flat(UICorner corner) => new(corner.Position.X, corner.Position.Y);

    private static int Cells(int pixels) => (pixels + CellSize - 1) / CellSize;
}
