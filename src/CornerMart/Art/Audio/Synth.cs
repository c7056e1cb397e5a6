using CornerMart.Platform;

namespace CornerMart;

/// <summary>The sample rate and the small conversions every sound maker shares.</summary>
internal static class Synth
{
    /// <summary>Every clip of the game is made at this rate, mono.</summary>
    public const int SampleRate = 22050;

    // Short ramps at both ends so that no clip starts or stops with a click; the start's is kept tiny to spare attacks.
    private const double StartRampSeconds = 0.0005;
    private const double EndRampSeconds = 0.004;

    /// <summary>The number of samples in a span of seconds.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>The frequency of a MIDI note (69 is A 440 Hz).</summary>
    public static double NoteHz(double note) => 440.0 * Math.Pow(2.0, (note - 69.0) / 12.0);

    /// <summary>The per-sample factor of an exponential decay that falls to 1/e in the given seconds.</summary>
    public static double DecayFactor(double seconds) => Math.Exp(-1.0 / (seconds * SampleRate));

    /// <summary>Scales the samples to the given peak, softens both ends and wraps them as a clip.</summary>
    public static AudioClip ToClip(string name, float[] samples, double peak)
    {
        Normalize(samples, peak);
        SoftenEdges(samples);
        return new AudioClip(name, samples, SampleRate);
    }

    private static void Normalize(float[] samples, double peak)
    {
        var loudest = 0f;
        foreach (var s in samples)
        {
            loudest = Math.Max(loudest, Math.Abs(s));
        }

        if (loudest <= 0f)
        {
            return;
        }

        var scale = (float)(peak / loudest);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    private static void SoftenEdges(float[] samples)
    {
        var startRamp = Math.Min(Samples(StartRampSeconds), samples.Length / 2);
        for (var i = 0; i < startRamp; i++)
        {
            samples[i] *= (float)i / startRamp;
        }

        var endRamp = Math.Min(Samples(EndRampSeconds), samples.Length / 2);
        for (var i = 0; i < endRamp; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / endRamp;
        }
    }
}
