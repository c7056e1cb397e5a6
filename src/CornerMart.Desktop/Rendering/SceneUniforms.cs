using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>The uniform locations of the scene program and how frame and material values reach them.</summary>
internal sealed class SceneUniforms(ShaderProgram program)
{
    private readonly int viewProjection = program.Location("viewProjection");
    private readonly int cameraPosition = program.Location("cameraPosition");
    private readonly int lightDirection = program.Location("lightDirection");
    private readonly int lightColor = program.Location("lightColor");
    private readonly int ambientColor = program.Location("ambientColor");
    private readonly int time = program.Location("time");
    private readonly int materialColor = program.Location("materialColor");
    private readonly int shading = program.Location("shading");
    private readonly int textured = program.Location("textured");

    /// <summary>Sets what is the same for every draw of a frame; the program must be in use.</summary>
    public void SetFrame(Matrix4x4 viewProjectionMatrix, Vector3 eye, Vector3 lightTravel, Vector3 light, Vector3 ambient, float seconds)
    {
        ShaderProgram.Set(viewProjection, viewProjectionMatrix);
        ShaderProgram.Set(cameraPosition, eye);
        ShaderProgram.Set(lightDirection, Vector3.Normalize(lightTravel));
        ShaderProgram.Set(lightColor, light);
        ShaderProgram.Set(ambientColor, ambient);
        ShaderProgram.Set(time, seconds);
    }

    /// <summary>Sets one material's colour, shading and whether it has a texture; the program must be in use.</summary>
    public void SetMaterial(Vector4 colour, MaterialKind kind, bool hasTexture)
    {
        ShaderProgram.Set(materialColor, colour);
        ShaderProgram.Set(textured, hasTexture ? 1 : 0);
        ShaderProgram.Set(shading, kind switch
        {
            MaterialKind.Unlit or MaterialKind.Sky => 1,
            MaterialKind.Foil => 2,
            _ => 0,
        });
    }
}
