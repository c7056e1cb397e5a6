using CornerMart.Platform;

namespace CornerMart;

/// <summary>The short sounds of the game, each built from a few layers.</summary>
internal static class SoundEffects
{
    // A bell's partials: a bright, slightly inharmonic strike whose upper partials die first.
    private static readonly Partial[] Bell =
    [
        new(1.0, 1.0, 0.5),
        new(2.0, 0.55, 0.35),
        new(2.76, 0.4, 0.25),
        new(4.07, 0.25, 0.15),
        new(5.4, 0.15, 0.09),
    ];

    /// <summary>An ordinary button: a soft wooden tick.</summary>
    public static AudioClip Click()
    {
        var samples = Buffer(0.08);
        var noise = new NoiseSource(11);
        Layers.Thump(samples, 0, fromHz: 1900, toHz: 1100, glide: 0.006, decay: 0.012, 1);
        Layers.Hiss(samples, 0, noise, lowCut: 2500, highCut: 9000, attack: 0.0005, decay: 0.004, 0.6);
        return Synth.ToClip("click", samples, 0.6);
    }

    /// <summary>A terminal button: two quick digital blips, the second higher.</summary>
    public static AudioClip TerminalClick()
    {
        var samples = Buffer(0.11);
        Blip(samples, 0, 1568);
        Blip(samples, 0.038, 2093);
        return Synth.ToClip("terminal click", samples, 0.5);
    }

    /// <summary>A payment: the till's clack, then a bright double bell with a sprinkle of coins.</summary>
    public static AudioClip Money()
    {
        var samples = Buffer(1.1);
        var noise = new NoiseSource(23);
        Layers.Hiss(samples, 0, noise, lowCut: 1500, highCut: 4000, attack: 0.001, decay: 0.02, 1);
        Layers.Thump(samples, 0, fromHz: 180, toHz: 120, glide: 0.02, decay: 0.03, 0.6);
        Layers.Hiss(samples, 0.055, noise, lowCut: 2000, highCut: 5000, attack: 0.001, decay: 0.015, 0.6);
        Layers.Ring(samples, 0.09, 1568, Bell, 0.8);
        Layers.Ring(samples, 0.16, 2093, Bell, 0.7);
        for (var i = 0; i < 6; i++)
        {
            var at = 0.12 + (0.05 * i) + (0.02 * noise.Next());
            Layers.Thump(samples, at, fromHz: 4200 + (900 * noise.Next()), toHz: 4000, glide: 0.01, decay: 0.03, 0.12);
        }

        return Synth.ToClip("money", samples, 0.8);
    }

    /// <summary>A box picked up: a dull knock and a rustle of cardboard.</summary>
    public static AudioClip BoxPickUp()
    {
        var samples = Buffer(0.4);
        var noise = new NoiseSource(37);
        Layers.Thump(samples, 0, fromHz: 140, toHz: 90, glide: 0.02, decay: 0.05, 0.9);
        for (var i = 0; i < 6; i++)
        {
            var at = 0.015 + (0.045 * i) + (0.012 * noise.Next());
            var level = 0.7 * (1 - (i / 7));
            Layers.Hiss(samples, at, noise, lowCut: 500, highCut: 2500, attack: 0.005, decay: 0.018 + (0.01 * noise.Next()), level);
        }

        return Synth.ToClip("box pick-up", samples, 0.8);
    }

    /// <summary>A box landing: a low thud and a smaller bounce.</summary>
    public static AudioClip BoxLanding()
    {
        var samples = Buffer(0.35);
        var noise = new NoiseSource(41);
        Thud(samples, 0, noise, 1);
        Thud(samples, 0.12, noise, 0.35);
        return Synth.ToClip("box landing", samples, 0.9);
    }

    /// <summary>The player's footsteps: a left and a right step half a second apart, a pair per clip.</summary>
    public static AudioClip PlayerSteps()
    {
        var samples = Buffer(1.0);
        var noise = new NoiseSource(53);
        Step(samples, 0, noise, heelHz: 75, scuffHz: 1600, 1);
        Step(samples, 0.5, noise, heelHz: 68, scuffHz: 1300, 0.85);
        return Synth.ToClip("player steps", samples, 0.7);
    }

    /// <summary>One step of a customer: lighter and clickier than the player's, for shoes on tiles.</summary>
    public static AudioClip CustomerStep()
    {
        var samples = Buffer(0.25);
        var noise = new NoiseSource(67);
        Layers.Thump(samples, 0, fromHz: 130, toHz: 90, glide: 0.01, decay: 0.02, 0.7);
        Layers.Hiss(samples, 0, noise, lowCut: 1000, highCut: 6000, attack: 0.001, decay: 0.015, 0.8);
        Layers.Hiss(samples, 0.05, noise, lowCut: 1500, highCut: 7000, attack: 0.001, decay: 0.01, 0.4);
        return Synth.ToClip("customer step", samples, 0.6);
    }

    private static float[] Buffer(double seconds) => new float[Synth.Samples(seconds)];

    // A short square-ish tone: the fundamental with its odd harmonics, as a little beeper would make.
    private static void Blip(float[] samples, double at, double hz)
    {
        Layers.Thump(samples, at, hz, hz, glide: 1, decay: 0.012, 1);
        Layers.Thump(samples, at, 3 * hz, 3 * hz, glide: 1, decay: 0.008, 0.3);
        Layers.Thump(samples, at, 5 * hz, 5 * hz, glide: 1, decay: 0.006, 0.15);
    }

    private static void Thud(float[] samples, double at, NoiseSource noise, double level)
    {
        Layers.Thump(samples, at, fromHz: 120, toHz: 50, glide: 0.03, decay: 0.07, level);
        Layers.Hiss(samples, at, noise, lowCut: 60, highCut: 600, attack: 0.002, decay: 0.04, 0.8 * level);
    }

    // A heel's soft thud, a scuff of the sole and the toe coming down just after.
    private static void Step(float[] samples, double at, NoiseSource noise, double heelHz, double scuffHz, double level)
    {
        Layers.Thump(samples, at, fromHz: heelHz * 1.4, toHz: heelHz, glide: 0.01, decay: 0.025, 0.6 * level);
        Layers.Hiss(samples, at, noise, lowCut: 300, highCut: scuffHz, attack: 0.004, decay: 0.03, 0.5 * level);
        Layers.Hiss(samples, at + 0.045, noise, lowCut: 400, highCut: scuffHz * 1.3, attack: 0.002, decay: 0.015, 0.25 * level);
    }
}
