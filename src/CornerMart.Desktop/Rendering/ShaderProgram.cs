using System.Numerics;
using System.Reflection;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>A GLSL program built from two of the embedded shader files; it owns the GPU program and unloads it.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;

    /// <summary>
    /// Compiles and links "Shaders.NAME.vert.glsl" with "Shaders.NAME.frag.glsl", each with the given preprocessor
    /// symbols defined after its version line.
    /// </summary>
    public ShaderProgram(string name, params string[] defines)
    {
        shader = Raylib.LoadShaderFromMemory(Source($"{name}.vert.glsl", defines), Source($"{name}.frag.glsl", defines));
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The {name} shader did not compile on this GPU driver; see the lines above.");
        }
    }

    /// <summary>Makes this the current program.</summary>
    public void Use() => Rlgl.EnableShader(shader.Id);

    /// <summary>Makes this the program of Raylib's own 2D drawing, until <see cref="EndShaderMode"/>.</summary>
    public void BeginShaderMode() => Raylib.BeginShaderMode(shader);

    /// <summary>Gives Raylib's 2D drawing its default program back.</summary>
    public static void EndShaderMode() => Raylib.EndShaderMode();

    /// <summary>The location of a uniform, or -1 when the program has none by that name.</summary>
    public int Location(string uniform) => Raylib.GetShaderLocation(shader, uniform);

    /// <summary>Sets an integer uniform of the current program.</summary>
    public static void Set(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    /// <summary>Sets a float uniform of the current program.</summary>
    public static void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    /// <summary>Sets a vec2 uniform of the current program.</summary>
    public static void Set(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    /// <summary>Sets a vec3 uniform of the current program.</summary>
    public static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    /// <summary>Sets a vec3 array uniform of the current program.</summary>
    public static void Set(int location, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* first = values)
        {
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec3, values.Length);
        }
    }

    /// <summary>Sets a vec4 uniform of the current program.</summary>
    public static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>Sets a mat4 uniform of the current program from a System.Numerics (row-vector) matrix.</summary>
    public static void Set(int location, Matrix4x4 value) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadShader(shader);

    private static string Source(string file, string[] defines)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Shaders." + file)
            ?? throw new InvalidOperationException($"The shader file {file} is missing from the build.");
        using var reader = new StreamReader(stream);
        var version = reader.ReadLine();
        var symbols = string.Concat(defines.Select(d => $"#define {d}\n"));
        return $"{version}\n{symbols}{reader.ReadToEnd()}";
    }
}
