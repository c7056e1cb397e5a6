using System.Numerics;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// The quality choice of smoother edges: the 3D view, drawn into a texture, goes to the screen through a pass that
/// blends pixels along high-contrast edges (see edges.frag.glsl). It costs one more full-screen pass, so it is off
/// unless the player turns it on. It owns its program.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    private readonly ShaderProgram program = new("edges");
    private readonly int texel;

    public EdgeSmoothing() => texel = program.Location("texel");

    /// <summary>Draws a render texture's picture smoothed into a rectangle of the bound framebuffer, flipped upright as GL stores it.</summary>
    public void Draw(RenderTexture2D source, Rectangle destination)
    {
        var picture = source.Texture;
        program.Use();
        ShaderProgram.Set(texel, new Vector2(1f / Math.Max(1, picture.Width), 1f / Math.Max(1, picture.Height)));
        program.BeginShaderMode();
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), destination, Vector2.Zero, 0f, Color.White);
        ShaderProgram.EndShaderMode();
        DrawCalls.Add();
    }

    /// <inheritdoc />
    public void Dispose() => program.Dispose();
}
