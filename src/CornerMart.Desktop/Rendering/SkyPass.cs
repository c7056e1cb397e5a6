using System.Numerics;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>The sky behind everything: one screen-covering triangle at the far plane that blends a day and a night sky.</summary>
internal sealed unsafe class SkyPass : IDisposable
{
    private readonly ShaderProgram program = new("sky");
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly int inverseViewProjection;
    private readonly int cameraPosition;
    private readonly int sunDirection;
    private readonly int moonDirection;
    private readonly int night;
    private readonly int time;

    public SkyPass()
    {
        inverseViewProjection = program.Location("inverseViewProjection");
        cameraPosition = program.Location("cameraPosition");
        sunDirection = program.Location("sunDirection");
        moonDirection = program.Location("moonDirection");
        night = program.Location("night");
        time = program.Location("time");
        var corners = stackalloc float[] { -1f, -1f, 3f, -1f, -1f, 3f };
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(corners, 6 * sizeof(float), false);
        Rlgl.SetVertexAttribute(ShaderAttributes.Position, 2, Rlgl.FLOAT, false, 2 * sizeof(float), 0);
        Rlgl.EnableVertexAttribute(ShaderAttributes.Position);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Fills the screen with the sky seen through a camera; night is the sky material's "_TransitionFactor".</summary>
    public void Draw(float nightFactor, Matrix4x4 viewProjection, Vector3 eye, Vector3 towardsSun, float seconds)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableColorBlend();
        program.Use();
        ShaderProgram.Set(inverseViewProjection, inverse);
        ShaderProgram.Set(cameraPosition, eye);
        ShaderProgram.Set(sunDirection, towardsSun);

        // The moon rides opposite the sun, always a little above the horizon.
        ShaderProgram.Set(moonDirection, Vector3.Normalize(new Vector3(-towardsSun.X, MathF.Abs(towardsSun.Y) + 0.3f, -towardsSun.Z)));
        ShaderProgram.Set(night, nightFactor);
        ShaderProgram.Set(time, seconds);
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(0, 3);
        DrawCalls.Add();
        Rlgl.DisableVertexArray();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        program.Dispose();
    }
}
