namespace CornerMart;

/// <summary>The pitched instruments of the shop music: an electric piano, a bass and a struck bar (marimba or vibraphone).</summary>
internal static class Voices
{
    // How long a note takes to fade once it is let go.
    private const double ReleaseSeconds = 0.08;

    /// <summary>A soft electric piano: a sine bent by a sine of the same pitch, the bend fading for a bell-like start.</summary>
    public static void ElectricPiano(float[] into, double at, double hz, double seconds, float gain)
    {
        var step = hz / Synth.SampleRate;
        var brightness = 1.3f;
        var brightnessFactor = Synth.DecayFactor(0.3);
        Note(into, at, seconds, decay: 1.4, gain, i =>
        {
            var phase = i * step;
            var value = Wave.Sine(phase + (brightness * Wave.Sine(phase) / (2 * Math.PI)));
            brightness *= brightnessFactor;
            return value;
        });
    }

    /// <summary>A round bass: a sine with a little of its second and third harmonic and a short pluck at the start.</summary>
    public static void Bass(float[] into, double at, double hz, double seconds, float gain)
    {
        var step = hz / Synth.SampleRate;
        var pluck = 0.3f;
        var pluckFactor = Synth.DecayFactor(0.04);
        Note(into, at, seconds, decay: 0.9, gain, i =>
        {
            var phase = i * step;
            var value = Wave.Sine(phase) + (0.3f * Wave.Sine(2 * phase)) + (0.1f * Wave.Sine(3 * phase)) + (pluck * Wave.Sine(4 * phase));
            pluck *= pluckFactor;
            return value;
        });
    }

    /// <summary>A struck bar: the tone with a short fourth-harmonic knock; a long decay and tremolo make it a vibraphone.</summary>
    public static void Mallet(float[] into, double at, double hz, double seconds, float gain, double decay, float tremolo)
    {
        var step = hz / Synth.SampleRate;
        var knock = 0.35f;
        var knockFactor = Synth.DecayFactor(0.03);
        var wobble = 5.5 / Synth.SampleRate;
        Note(into, at, seconds, decay, gain, i =>
        {
            var phase = i * step;
            var value = Wave.Sine(phase) + (knock * Wave.Sine(4 * phase));
            knock *= knockFactor;
            return value * (1f - (tremolo * (0.5f + (0.5f * Wave.Sine(i * wobble)))));
        });
    }

    // Runs a note's wave under a short attack and an exponential decay, then fades it out once it is let go.
    private static void Note(float[] into, double at, double seconds, double decay, float gain, Func<int, float> wave)
    {
        var start = Synth.Samples(at);
        var held = Synth.Samples(seconds);
        var attack = Synth.Samples(0.004);
        var count = Math.Clamp(held + Synth.Samples(ReleaseSeconds * 6), 0, Math.Max(0, into.Length - start));
        var decayFactor = Synth.DecayFactor(decay);
        var releaseFactor = Synth.DecayFactor(ReleaseSeconds);
        var level = gain;
        for (var i = 0; i < count; i++)
        {
            var swell = i < attack ? (float)i / attack : 1f;
            into[start + i] += wave(i) * level * swell;
            level *= i < held ? decayFactor : decayFactor * releaseFactor;
        }
    }
}
