namespace CornerMart;

/// <summary>The few curves the figure's motion is made of.</summary>
internal static class FigureCurves
{
    /// <summary>An S-curve from 0 to 1 over 0 to 1, flat at both ends so blends start and stop softly.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - (2f * x));
    }

    /// <summary>A sine over a phase counted in turns: 0 at 0, 1 at a quarter turn.</summary>
    public static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <summary>A cosine over a phase counted in turns: 1 at 0, 0 at a quarter turn.</summary>
    public static float Swell(float turns) => MathF.Cos(turns * MathF.Tau);

    /// <summary>Moves a value towards a target by at most a step.</summary>
    public static float Towards(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);
}
