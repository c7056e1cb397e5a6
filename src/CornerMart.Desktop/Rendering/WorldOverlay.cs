using System.Numerics;
using Rlgl = Raylib_cs.Rlgl;

namespace CornerMart.Desktop;

/// <summary>
/// Draws through the window library's batch into the 3D view just rendered: the scene's view-projection in place of
/// the window's matrices, tested against the scene's depth without writing it, so that flat things laid over the
/// world never hide each other. Disposing it puts the window's matrices back; the depth state is left to the caller.
/// A struct, so that a frame's passes allocate nothing.
/// </summary>
internal readonly struct WorldOverlay : IDisposable
{
    private readonly Matrix4x4 projection;
    private readonly Matrix4x4 modelView;

    private WorldOverlay(Matrix4x4 projection, Matrix4x4 modelView)
    {
        this.projection = projection;
        this.modelView = modelView;
    }

    /// <summary>Sends what the batch holds under the old matrices, then sets up the world's.</summary>
    public static WorldOverlay Begin(Matrix4x4 viewProjection)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = new WorldOverlay(Rlgl.GetMatrixProjection(), Rlgl.GetMatrixModelview());
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        return saved;
    }

    /// <summary>Puts the window's matrices back; what was drawn must have been sent first.</summary>
    public void Dispose()
    {
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }
}
