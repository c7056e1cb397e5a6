/*
 * Checks the synthesised sounds by measuring their samples: length, loudness, range, and whether
 * rendering again gives the same data. The effect theory carries property names instead of clips,
 * and Effect turns each name into a clip by reflection. AssertAudible serves both the effects and
 * the music, so both must meet the same sample rate and loudness floor.
 */
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Audio;

public class GameSoundsTests
{
    public static TheoryData<string, float, float> Effects => new()
    {
        { nameof(GameSounds.Click), 0.03f, 0.15f },
        { nameof(GameSounds.TerminalClick), 0.05f, 0.2f },
        { nameof(GameSounds.Money), 0.5f, 1.5f },
        { nameof(GameSounds.BoxPickUp), 0.2f, 0.6f },
        { nameof(GameSounds.BoxLanding), 0.15f, 0.5f },
        { nameof(GameSounds.PlayerSteps), 0.6f, 1.2f },
        { nameof(GameSounds.CustomerStep), 0.1f, 0.4f },
    };

    /// <summary>
    /// The name must be that of a public static property; any other makes GetProperty return null
    /// and the test fail with a null reference.
    /// </summary>
    private static AudioClip Effect(string name) => (AudioClip)typeof(GameSounds).GetProperty(name)!.GetValue(null)!;

    /// <summary>
    /// Squaring keeps positive and negative samples from cancelling: two samples of 0.5 and -0.5
    /// average to 0, but give sqrt(0.5 / 2) = 0.5 here.
    /// </summary>
    private static double Rms(AudioClip clip)
    {
        var sum = 0.0;
        foreach (var s in clip.data.Span)
        {
            sum += s * s;
        }

        return Math.Sqrt(sum / clip.samples);
    }

    private static void AssertAudible(AudioClip clip)
    {
        Assert.Equal(22050, clip.frequency);
        Assert.True(Rms(clip) > 0.02, $"{clip.name} is nearly silent (RMS {Rms(clip)})");
        Assert.All(clip.data.ToArray(), s => Assert.InRange(s, -1f, 1f));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_sound_effect_has_a_plausible_length_and_is_audible(string name, float shortest, float longest)
    {
        var clip = Effect(name);

        Assert.InRange(clip.length, shortest, longest);
        AssertAudible(clip);
        // A second read must return the very same object, so a property that renders a new clip on
        // each read fails.
        Assert.Same(clip, Effect(name));
    }

    [Fact]
    public void There_are_at_least_two_different_music_tracks_of_half_a_minute_or_more()
    {
        var tracks = GameSounds.MusicTracks;

        Assert.True(tracks.Count >= 2);
        Assert.Equal(tracks.Count, tracks.Select(t => t.name).Distinct().Count());
        Assert.All(tracks, t => Assert.True(t.length >= 30f, $"{t.name} lasts {t.length} s"));
        Assert.All(tracks, AssertAudible);
    }

    [Fact]
    public void The_synthesiser_makes_the_same_samples_on_every_run()
    {
        (AudioClip Kept, AudioClip Again)[] pairs =
        [
            (GameSounds.Click, SoundEffects.Click()), (GameSounds.TerminalClick, SoundEffects.TerminalClick()),
            (GameSounds.Money, SoundEffects.Money()), (GameSounds.BoxPickUp, SoundEffects.BoxPickUp()),
            (GameSounds.BoxLanding, SoundEffects.BoxLanding()), (GameSounds.PlayerSteps, SoundEffects.PlayerSteps()),
            (GameSounds.CustomerStep, SoundEffects.CustomerStep()), .. GameSounds.MusicTracks.Zip(ShopMusic.RenderAll()),
        ];

        // Samples are compared exactly, without tolerance, and the tracks are paired by position,
        // so RenderAll must keep the order of MusicTracks.
        Assert.All(pairs, pair => Assert.True(pair.Kept.data.Span.SequenceEqual(pair.Again.data.Span), pair.Kept.name));
    }
}
