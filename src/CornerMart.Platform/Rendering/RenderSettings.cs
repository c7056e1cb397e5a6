namespace CornerMart.Platform;

/// <summary>Scene-wide lighting: the sky material and the ambient light derived from it.</summary>
public static class RenderSettings
{
    /// <summary>The sky material, or null for a plain background.</summary>
    public static Material? skybox { get; set; }

    /// <summary>The ambient light colour.</summary>
    public static Color ambientLight { get; set; } = new(0.45f, 0.45f, 0.5f);

    /// <summary>Back to defaults; only the test harness and a scene reset call it.</summary>
    internal static void Reset()
    {
        skybox = null;
        ambientLight = new Color(0.45f, 0.45f, 0.5f);
    }
}
