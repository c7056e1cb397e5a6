namespace CornerMart;

/// <summary>A one-pole filter: a gentle low-pass, or the high-pass that is the input minus it. Use one instance for one of the two.</summary>
internal sealed class OnePole(double cutoffHz)
{
    private readonly float coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / Synth.SampleRate));
    private float state;

    /// <summary>The input with what lies above the cutoff softened.</summary>
    public float Low(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    /// <summary>The input with what lies below the cutoff softened.</summary>
    public float High(float input) => input - Low(input);
}
