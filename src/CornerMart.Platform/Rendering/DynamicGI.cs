namespace CornerMart.Platform;

/// <summary>Recomputes the ambient light from the sky.</summary>
public static class DynamicGI
{
    private static readonly Color DayAmbient = new(0.55f, 0.55f, 0.6f);
    private static readonly Color NightAmbient = new(0.2f, 0.22f, 0.34f);

    /// <summary>Sets the ambient light from the sky's day-to-night blend ("_TransitionFactor").</summary>
    public static void UpdateEnvironment()
    {
        var sky = RenderSettings.skybox;
        var night = sky?.GetFloat("_TransitionFactor") ?? 0f;
        RenderSettings.ambientLight = Color.Lerp(DayAmbient, NightAmbient, night);
    }
}
