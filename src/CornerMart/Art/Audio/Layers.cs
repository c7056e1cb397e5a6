namespace CornerMart;

/// <summary>
/// The building blocks of the sound effects and drums: a gliding sine, filtered noise and a set of ringing partials.
/// Each adds itself into a buffer from a start time and dies away on its own.
/// </summary>
internal static class Layers
{
    // A layer stops once its envelope has fallen below about 1/10,000 (ln 10,000 decay times).
    private const double Tail = 9.2;

    /// <summary>A sine gliding from one pitch towards another as it dies away: thumps, thuds, ticks and kicks.</summary>
    public static void Thump(float[] into, double at, double fromHz, double toHz, double glide, double decay, double gain)
    {
        var start = Synth.Samples(at);
        var count = Length(into, start, decay);
        var glideFactor = Synth.DecayFactor(glide);
        var decayFactor = Synth.DecayFactor(decay);
        var baseStep = toHz / Synth.SampleRate;
        var bendStep = (fromHz - toHz) / Synth.SampleRate;
        var bend = 1.0;
        var level = gain;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            into[start + i] += (float)(Wave.Sine(phase) * level);
            phase += baseStep + (bendStep * bend);
            bend *= glideFactor;
            level *= decayFactor;
        }
    }

    /// <summary>Band-limited noise that swells in and dies away: scuffs, rustles, hats, brushes.</summary>
    public static void Hiss(float[] into, double at, NoiseSource noise, double lowCut, double highCut, double attack, double decay, double gain)
    {
        var start = Synth.Samples(at);
        var attackSamples = Math.Max(1, Synth.Samples(attack));
        var count = Length(into, start, attack + decay);
        var decayFactor = Synth.DecayFactor(decay);
        var highPass = new OnePole(lowCut);
        var lowPass = new OnePole(highCut);
        var level = gain;
        for (var i = 0; i < count; i++)
        {
            var swell = i < attackSamples ? (double)i / attackSamples : 1.0;
            into[start + i] += (float)(lowPass.Low(highPass.High(noise.Next())) * level * swell);
            if (i >= attackSamples)
            {
                level *= decayFactor;
            }
        }
    }

    /// <summary>Partials of a struck bell or bar over a base frequency; partials above the rate's limit are left out.</summary>
    public static void Ring(float[] into, double at, double hz, ReadOnlySpan<Partial> partials, double gain)
    {
        foreach (var partial in partials)
        {
            var frequency = hz * partial.Ratio;
            if (frequency < Synth.SampleRate / 2.0)
            {
                Thump(into, at, frequency, frequency, glide: 1, partial.Decay, gain * partial.Level);
            }
        }
    }

    private static int Length(float[] into, int start, double seconds) =>
        Math.Clamp(Synth.Samples(seconds * Tail), 0, Math.Max(0, into.Length - start));
}
