namespace CornerMart;

/// <summary>The pitched instruments of the shop music: an electric piano, a bass and a struck bar (marimba or vibraphone).</summary>
internal static class Voices
{
    /// <summary>A soft electric piano: a sine whose phase is bent by itself, the bend fading for a bell-like start.</summary>
    public static void ElectricPiano(float[] into, double at, double hz, double seconds, double gain)
    {
        var start = Synth.Samples(at);
        var envelope = new NoteEnvelope(seconds, decay: 1.4, gain);
        var count = envelope.Length(into, start);
        var tone = new Phasor(hz);
        var brightness = 1.3;
        var brightnessFactor = Synth.DecayFactor(0.3);
        for (var i = 0; i < count; i++)
        {
            // sin(x + b) with b = brightness * sin(x); b stays small enough for a short series.
            var bend = brightness * tone.Sin;
            var bend2 = bend * bend;
            var sinBend = bend * (1 - (bend2 / 6 * (1 - (bend2 / 20))));
            var cosBend = 1 - (bend2 / 2 * (1 - (bend2 / 12 * (1 - (bend2 / 30)))));
            into[start + i] += (float)(((tone.Sin * cosBend) + (tone.Cos * sinBend)) * envelope.Next());
            tone.Advance();
            brightness *= brightnessFactor;
        }
    }

    /// <summary>A round bass: a sine with a little of its second and third harmonic and a short pluck at the start.</summary>
    public static void Bass(float[] into, double at, double hz, double seconds, double gain)
    {
        var start = Synth.Samples(at);
        var envelope = new NoteEnvelope(seconds, decay: 0.9, gain);
        var count = envelope.Length(into, start);
        var tone = new Phasor(hz);
        var pluck = 0.3;
        var pluckFactor = Synth.DecayFactor(0.04);
        for (var i = 0; i < count; i++)
        {
            var value = tone.Sin + (0.3 * tone.Sin2) + (0.1 * tone.Sin3) + (pluck * tone.Sin4);
            into[start + i] += (float)(value * envelope.Next());
            tone.Advance();
            pluck *= pluckFactor;
        }
    }

    /// <summary>A struck bar: the tone with a short fourth-harmonic knock; a long decay and tremolo make it a vibraphone.</summary>
    public static void Mallet(float[] into, double at, double hz, double seconds, double gain, double decay, double tremolo)
    {
        var start = Synth.Samples(at);
        var envelope = new NoteEnvelope(seconds, decay, gain);
        var count = envelope.Length(into, start);
        var tone = new Phasor(hz);
        var wobble = new Phasor(5.5);
        var knock = 0.35;
        var knockFactor = Synth.DecayFactor(0.03);
        for (var i = 0; i < count; i++)
        {
            var value = tone.Sin + (knock * tone.Sin4);
            var swell = 1 - (tremolo * (0.5 + (0.5 * wobble.Sin)));
            into[start + i] += (float)(value * swell * envelope.Next());
            tone.Advance();
            wobble.Advance();
            knock *= knockFactor;
        }
    }
}
