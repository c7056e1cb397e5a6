namespace CornerMart;

/// <summary>
/// A sine and cosine of a steady pitch, turned on by a fixed angle every sample: much cheaper than a table lookup, and
/// its harmonics follow from the pair with a few multiplications.
/// </summary>
internal struct Phasor
{
    private readonly double cosStep;
    private readonly double sinStep;

    /// <summary>Starts at phase 0.</summary>
    public Phasor(double hz)
    {
        var angle = 2 * Math.PI * hz / Synth.SampleRate;
        cosStep = Math.Cos(angle);
        sinStep = Math.Sin(angle);
        Cos = 1;
    }

    /// <summary>The sine of the current phase.</summary>
    public double Sin { get; private set; }

    /// <summary>The cosine of the current phase.</summary>
    public double Cos { get; private set; }

    /// <summary>The sine of twice the current phase (the second harmonic).</summary>
    public readonly double Sin2 => 2 * Sin * Cos;

    /// <summary>The sine of three times the current phase (the third harmonic).</summary>
    public readonly double Sin3 => Sin * (3 - (4 * Sin * Sin));

    /// <summary>The sine of four times the current phase (the fourth harmonic).</summary>
    public readonly double Sin4 => 2 * Sin2 * (1 - (2 * Sin * Sin));

    /// <summary>Moves on by one sample.</summary>
    public void Advance()
    {
        var cos = (Cos * cosStep) - (Sin * sinStep);
        Sin = (Sin * cosStep) + (Cos * sinStep);
        Cos = cos;
    }
}
