using System.Numerics;

namespace CornerMart.Desktop;

/// <summary>The uniform locations of one variant of the scene program and how frame and material values reach them.</summary>
internal sealed class SceneUniforms(ShaderProgram program)
{
    private readonly int viewProjection = program.Location("viewProjection");
    private readonly int cameraPosition = program.Location("cameraPosition");
    private readonly int lightDirection = program.Location("lightDirection");
    private readonly int lightColor = program.Location("lightColor");
    private readonly int ambientColor = program.Location("ambientColor");
    private readonly int time = program.Location("time");
    private readonly int roomCount = program.Location("roomCount");
    private readonly int roomMin = program.Location("roomMin");
    private readonly int roomMax = program.Location("roomMax");
    private readonly int roomLight = program.Location("roomLight");
    private readonly int roomDirection = program.Location("roomDirection");
    private readonly int materialColor = program.Location("materialColor");

    /// <summary>Sets what is the same for every draw of a frame; the program must be in use.</summary>
    public void SetFrame(SceneFrame frame)
    {
        ShaderProgram.Set(viewProjection, frame.ViewProjection);
        ShaderProgram.Set(cameraPosition, frame.Eye);
        ShaderProgram.Set(lightDirection, Vector3.Normalize(frame.LightTravel));
        ShaderProgram.Set(lightColor, frame.Light);
        ShaderProgram.Set(ambientColor, frame.Ambient);
        ShaderProgram.Set(time, frame.Seconds);
        ShaderProgram.Set(roomCount, frame.Rooms.Count);
        ShaderProgram.Set(roomMin, frame.Rooms.Min);
        ShaderProgram.Set(roomMax, frame.Rooms.Max);
        ShaderProgram.Set(roomLight, frame.Rooms.Light);
        ShaderProgram.Set(roomDirection, frame.Rooms.Travel);
    }

    /// <summary>Sets one material's colour; the program must be in use.</summary>
    public void SetMaterial(Vector4 colour) => ShaderProgram.Set(materialColor, colour);
}
