using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// Records UI vertices given in an element's own space: through the element's matrix into UI world space, then either
/// onto the window (screen-space canvases: screen pixels from the bottom left become window pixels from the top left)
/// or into the 3D world (world-space canvases).
/// </summary>
internal readonly struct UIVertexSink(UIRecording into, Matrix4x4 elementToUIWorld, ScreenFit fit, bool worldSpace)
{
    /// <summary>Adds one vertex with its colour and texture coordinate.</summary>
    public void Vertex(Vector2 local, Color colour, Vector2 uv)
    {
        var world = Vector3.Transform(new Vector3(local, 0f), elementToUIWorld);
        var position = worldSpace ? world : new Vector3(fit.ToWindow(new Vector2(world.X, world.Y)), 0f);
        into.Add(position, uv, colour);
    }
}
