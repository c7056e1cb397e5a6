using System.Numerics;
using System.Runtime.InteropServices;
using CornerMart.Platform;
using Raylib_cs;
using Color = CornerMart.Platform.Color;

namespace CornerMart.Desktop;

/// <summary>
/// What the canvases drew in one pass, as quads of four corners in runs of one texture and one clip rectangle, kept
/// in plain arrays: comparing two frames' recordings is a memory compare (a run knows its texture's version, so new
/// pixels count as a change), and replaying one sends it to the window library's batch, one draw call per run.
/// </summary>
internal sealed class UIRecording
{
    // The batch holds 8,192 quads; bigger runs go in pieces so that none overflows it.
    private const int QuadsPerPiece = 2048;

    private readonly List<UIRun> runs = [];
    private UICorner[] corners = new UICorner[1024];
    private int count;

    /// <summary>The corners recorded, four per quad.</summary>
    public ReadOnlySpan<UICorner> Corners => corners.AsSpan(0, count);

    /// <summary>Forgets everything recorded.</summary>
    public void Clear()
    {
        runs.Clear();
        count = 0;
    }

    /// <summary>
    /// Makes the quads that follow use a texture, as of a version of its pixels, and a clip rectangle in screen pixels
    /// (null: none).
    /// </summary>
    public void Use(uint texture, int version, Rect? clip)
    {
        if (runs.Count > 0 && runs[^1].Texture == texture && runs[^1].Version == version && runs[^1].Clip == clip)
        {
            return;
        }

        if (runs.Count > 0 && runs[^1].Count == 0)
        {
            runs.RemoveAt(runs.Count - 1);
        }

        runs.Add(new UIRun(texture, version, clip, count, 0));
    }

    /// <summary>Adds one corner: four make a quad.</summary>
    public void Add(Vector3 position, Vector2 uv, Color colour)
    {
        if (count == corners.Length)
        {
            Array.Resize(ref corners, corners.Length * 2);
        }

        corners[count++] = new UICorner(position, uv, GpuVertex.Pack(colour));
        runs[^1] = runs[^1] with { Count = runs[^1].Count + 1 };
    }

    /// <summary>Whether another recording holds exactly the same runs and corners.</summary>
    public bool SameAs(UIRecording other) =>
        runs.Count == other.runs.Count && CollectionsMarshal.AsSpan(runs).SequenceEqual(CollectionsMarshal.AsSpan(other.runs))
        && MemoryMarshal.AsBytes(Corners).SequenceEqual(MemoryMarshal.AsBytes(other.Corners));

    /// <summary>
    /// Draws the quads through the window library's batch with the current matrices and blending, and both their faces
    /// (a UI element may be mirrored), before anything drawn after; clip rectangles become scissor boxes of a target
    /// <paramref name="targetHeight"/> pixels tall, through the screen placement.
    /// </summary>
    public void Replay(ScreenFit fit, int targetHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rect? scissor = null;
        foreach (var run in runs)
        {
            if (run.Clip != scissor)
            {
                Rlgl.DrawRenderBatchActive();
                SetScissor(run.Clip, fit, targetHeight);
                scissor = run.Clip;
            }

            Rlgl.SetTexture(run.Texture);
            DrawCalls.Add();
            for (var first = run.First; first < run.First + run.Count; first += QuadsPerPiece * 4)
            {
                SendQuads(first, Math.Min(run.First + run.Count, first + (QuadsPerPiece * 4)));
            }

            Rlgl.SetTexture(0);
        }

        Rlgl.DrawRenderBatchActive();
        if (scissor is not null)
        {
            Rlgl.DisableScissorTest();
        }

        Rlgl.EnableBackfaceCulling();
    }

    private void SendQuads(int from, int to)
    {
        Rlgl.CheckRenderBatchLimit(to - from);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = from; i < to; i++)
        {
            var c = corners[i];
            Rlgl.Color4ub((byte)c.Colour, (byte)(c.Colour >> 8), (byte)(c.Colour >> 16), (byte)(c.Colour >> 24));
            Rlgl.TexCoord2f(c.Uv.X, c.Uv.Y);
            Rlgl.Vertex3f(c.Position.X, c.Position.Y, c.Position.Z);
        }

        Rlgl.End();
    }

    // Scissor is in target pixels from the bottom left, from a clip rectangle in screen pixels.
    private static void SetScissor(Rect? clip, ScreenFit fit, int targetHeight)
    {
        if (clip is not { } area)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        var min = fit.ToWindow(new Vector2(area.xMin, area.yMax));
        var max = fit.ToWindow(new Vector2(area.xMax, area.yMin));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)MathF.Floor(min.X), targetHeight - (int)MathF.Ceiling(max.Y), (int)MathF.Ceiling(max.X - min.X), (int)MathF.Ceiling(max.Y - min.Y));
    }

    private readonly record struct UIRun(uint Texture, int Version, Rect? Clip, int First, int Count);
}
