using System.Numerics;
using CornerMart.Platform;
using Rlgl = Raylib_cs.Rlgl;

namespace CornerMart.Desktop;

/// <summary>
/// Sends UI vertices given in an element's own space to the window library's batch: through the element's
/// matrix into UI world space, then either onto the window (screen-space canvases: screen pixels from the
/// bottom left become window pixels from the top left) or into the 3D world (world-space canvases).
/// </summary>
internal readonly struct UiVertexSink(Matrix4x4 elementToUiWorld, ScreenFit fit, bool worldSpace)
{
    /// <summary>Adds one vertex with its colour and texture coordinate.</summary>
    public void Vertex(Vector2 local, Color colour, Vector2 uv)
    {
        Rlgl.Color4ub(ColorMath.ToByte(colour.r), ColorMath.ToByte(colour.g), ColorMath.ToByte(colour.b), ColorMath.ToByte(colour.a));
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var world = Vector3.Transform(new Vector3(local, 0f), elementToUiWorld);
        if (worldSpace)
        {
            Rlgl.Vertex3f(world.X, world.Y, world.Z);
        }
        else
        {
            var window = fit.ToWindow(new Vector2(world.X, world.Y));
            Rlgl.Vertex2f(window.X, window.Y);
        }
    }
}
