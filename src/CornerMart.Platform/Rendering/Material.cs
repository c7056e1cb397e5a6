namespace CornerMart.Platform;

/// <summary>How a surface looks: a kind of shading, a colour, an optional texture and named float properties.</summary>
public sealed class Material(string name, MaterialKind kind = MaterialKind.Lit)
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>The material's name.</summary>
    public string name { get; } = name;

    /// <summary>How the renderer shades it.</summary>
    public MaterialKind kind { get; } = kind;

    /// <summary>The base colour, multiplied with vertex colours and the texture.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>The texture, if any.</summary>
    public Texture2D? mainTexture { get; set; }

    /// <summary>Sets a named float property (for example "_TransitionFactor").</summary>
    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>A named float property, 0 when never set.</summary>
    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    /// <summary>Whether the material has ever been given the property.</summary>
    public bool HasProperty(string property) => floats.ContainsKey(property);
}
