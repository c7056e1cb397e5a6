using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A light: the sun, or a room's lights, which shine along its transform's forward direction.</summary>
public sealed class Light : Component
{
    /// <summary>How the light shines.</summary>
    public LightType type { get; set; } = LightType.Directional;

    /// <summary>The light's colour.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>How strong the light is.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>A room light's box, in world metres, centred on its transform's position and not turned with it.</summary>
    public Vector3 size { get; set; }
}
