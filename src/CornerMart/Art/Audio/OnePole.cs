namespace CornerMart;

/// <summary>A one-pole filter: a gentle low-pass, or the high-pass that is the input minus it. Use one instance for one of the two.</summary>
internal sealed class OnePole(double cutoffHz)
{
    private readonly double coefficient = 1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / Synth.SampleRate);
    private double state;

    /// <summary>The input with what lies above the cutoff softened.</summary>
    public double Low(double input)
    {
        state += coefficient * (input - state);
        return state;
    }

    /// <summary>The input with what lies below the cutoff softened.</summary>
    public double High(double input) => input - Low(input);
}
