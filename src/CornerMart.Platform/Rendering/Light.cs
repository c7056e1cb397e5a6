namespace CornerMart.Platform;

/// <summary>A directional light: it shines along its transform's forward direction.</summary>
public sealed class Light : Component
{
    /// <summary>The light's colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>How strong the light is.</summary>
    public float intensity { get; set; } = 1f;
}
