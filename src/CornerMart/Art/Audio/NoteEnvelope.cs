namespace CornerMart;

/// <summary>The loudness of a held note, sample by sample: a short attack, a slow decay while held, a quick fade once let go.</summary>
internal struct NoteEnvelope
{
    private const double AttackSeconds = 0.004;
    private const double ReleaseSeconds = 0.08;

    private readonly int held;
    private readonly int attack;
    private readonly double decayFactor;
    private readonly double releaseFactor;
    private double level;
    private int position;

    /// <summary>An envelope for a note held for the given seconds that dies away over <paramref name="decay"/> seconds.</summary>
    public NoteEnvelope(double seconds, double decay, double gain)
    {
        held = Synth.Samples(seconds);
        attack = Synth.Samples(AttackSeconds);
        decayFactor = Synth.DecayFactor(decay);
        releaseFactor = decayFactor * Synth.DecayFactor(ReleaseSeconds);
        level = gain;
    }

    /// <summary>How many samples of the note fit into a buffer from a start (the release included).</summary>
    public readonly int Length(float[] into, int start) =>
        Math.Clamp(held + Synth.Samples(ReleaseSeconds * 6), 0, Math.Max(0, into.Length - start));

    /// <summary>The loudness of the next sample.</summary>
    public double Next()
    {
        var value = position < attack ? level * position / attack : level;
        level *= position < held ? decayFactor : releaseFactor;
        position++;
        return value;
    }
}
