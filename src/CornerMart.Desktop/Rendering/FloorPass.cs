using System.Numerics;
using CornerMart.Platform;
using Rlgl = Raylib_cs.Rlgl;

namespace CornerMart.Desktop;

/// <summary>
/// What no frame can beat: one quad over the whole view drawn with the scene's lit shading. The bench measures an
/// empty frame with this pass in it as its floor. It owns its shader, mesh and instance buffer.
/// </summary>
internal sealed unsafe class FloorPass : IDisposable
{
    private readonly SceneShaders shaders = new();
    private readonly InstanceBuffer instance = new();
    private readonly RoomLights noRooms = new();
    private readonly GpuMesh quad;

    public FloorPass()
    {
        var mesh = new Mesh("floor pass")
        {
            vertices = [new(-1f, -1f, 0f), new(1f, -1f, 0f), new(1f, 1f, 0f), new(-1f, 1f, 0f)],
            normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            colors = [Color.white, Color.white, Color.white, Color.white],
            triangles = [0, 2, 1, 0, 3, 2],
        };
        quad = GpuMesh.Upload(mesh, null);
        instance.Upload([Matrix4x4.Identity]);
    }

    /// <summary>Covers the bound framebuffer of the given size once, lit.</summary>
    public void Draw(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        shaders.BeginFrame(new SceneFrame(Matrix4x4.Identity, new Vector3(0f, 0f, -1f), Vector3.UnitZ, Vector3.One * 0.6f, Vector3.One * 0.4f, noRooms, 0f));
        shaders.Use(MaterialKind.Lit, textured: false).SetMaterial(Vector4.One);
        var indices = quad.Bind(0);
        instance.Bind(0);
        Rlgl.DrawVertexArrayElementsInstanced(0, indices, null, 1);
        DrawCalls.Add();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthTest();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        quad.Dispose();
        instance.Dispose();
        shaders.Dispose();
    }
}
