/*
 * Checks how an AudioSource counts playing time and which calls it makes on the audio back end.
 * The tests give a speaker a silent clip, advance the game with game.Frames at 1/60 s a frame and
 * read isPlaying and time, so a duration becomes an exact frame count: length / pitch * 60. xUnit
 * creates the class anew for each test case, so every case has its own harness. The last two tests
 * set the static AudioSystem.backend to a recorder before the source first plays, then compare the
 * calls it received.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Audio;

public class AudioSourceTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The length follows from the sample count: 2 s at 22050 samples a second gives 44100 zeros.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 22050)], 22050);

    private static AudioSource Source(AudioClip? clip = null)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }

    [Theory]
    [InlineData(2f, 1f, 120)]
    [InlineData(2f, 2f, 60)]
    [InlineData(1f, 0.5f, 120)]
    public void A_clip_plays_until_its_length_has_passed_at_its_pitch(float seconds, float pitch, int frames)
    {
        var source = Source(Clip("tone", seconds));
        source.pitch = pitch;
        source.Play();

        // time counts seconds of the clip, not of the clock: the 1 s clip at pitch 0.5 has run for
        // 60 frames here, a full second, and reads 0.5.
        game.Frames(frames / 2);
        Assert.Equal(seconds / 2, source.time, 3);
        // With 120 frames this makes 119, one short of the end; the next frame ends playback and
        // puts time back to 0.
        game.Frames((frames / 2) - 1);
        Assert.True(source.isPlaying);
        game.Frames(1);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_never_stops_and_its_time_wraps()
    {
        var source = Source(Clip("tone", 2f));
        source.loop = true;
        source.Play();

        // 330 frames are 5.5 s: two whole passes of 2 s, then 1.5 s into the third. Clearing loop
        // lets that pass finish, and its last 0.5 s takes 30 frames.
        game.Frames(330);

        Assert.True(source.isPlaying);
        Assert.Equal(1.5f, source.time, 3);
        source.loop = false;
        game.Frames(29);
        Assert.True(source.isPlaying);
        game.Frames(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_pitch_change_midway_speeds_up_only_the_rest_of_the_clip()
    {
        var source = Source(Clip("tone", 2f));
        source.Play();
        game.Frames(30);

        // The first 30 frames used up 0.5 s of the clip; the remaining 1.5 s at pitch 2 takes 0.75
        // s, which is 45 frames.
        source.pitch = 2f;
        game.Frames(44);
        Assert.True(source.isPlaying);
        game.Frames(1);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Playback_runs_in_real_time_while_the_game_is_paused()
    {
        var source = Source(Clip("tone", 1f));
        Time.timeScale = 0f;
        source.Play();

        game.Frames(59);
        Assert.True(source.isPlaying);
        game.Frames(1);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_one_shot_sounds_for_its_own_length_beside_the_clip()
    {
        var source = Source(Clip("long", 5f));
        source.PlayOneShot(Clip("short", 1f));
        // isPlaying counts one-shots too, while time follows the clip alone and stays at 0.
        Assert.True(source.isPlaying);
        Assert.Equal(0f, source.time);

        game.Frames(60);
        Assert.False(source.isPlaying);

        source.Play();
        source.PlayOneShot(Clip("short", 1f));
        source.Stop();
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_clip_where_it_is_until_unpaused()
    {
        var source = Source(Clip("tone", 2f));
        source.Play();
        game.Frames(30);

        source.Pause();
        // 120 frames outlast the whole clip, so a position that still moved would show. The 1.5 s
        // left then takes 90 frames.
        game.Frames(120);
        Assert.False(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);

        source.UnPause();
        game.Frames(89);
        Assert.True(source.isPlaying);
        game.Frames(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_switched_off_source_plays_nothing_and_switching_it_off_stops_it()
    {
        var backend = new RecordingAudioBackend();
        AudioSystem.backend = backend;
        var source = Source(Clip("tone", 2f));

        source.enabled = false;
        source.Play();
        source.PlayOneShot(Clip("short", 1f));
        Assert.False(source.isPlaying);
        // Not even a CreateVoice is recorded: a voice is made when something first plays, not when
        // the source is added.
        Assert.Empty(backend.calls);

        source.enabled = true;
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.gameObject.SetActive(true);
        Assert.False(source.isPlaying);

        source.playOnEnable = true;
        // Nothing is playing at this point, so switching off adds no second Stop to the calls
        // compared below.
        source.enabled = false;
        source.enabled = true;
        Assert.True(source.isPlaying);
        Assert.Equal(["Play 1 tone", "Stop 1", "Play 1 tone"], backend.calls.Where(c => c.StartsWith("Play", StringComparison.Ordinal) || c.StartsWith("Stop", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_back_end_gets_each_sources_settings_and_commands_on_its_own_voice()
    {
        var backend = new RecordingAudioBackend();
        AudioSystem.backend = backend;
        var listener = new GameObject("ears").AddComponent<AudioListener>();
        listener.transform.position = new Vector3(0, 1.6f, 0);
        var source = Source(Clip("tone", 2f));
        source.transform.position = new Vector3(3, 0, 0);
        source.volume = 0.5f;
        source.spatial = true;

        source.Play();
        source.PlayOneShot(Clip("ding", 1f), 0.5f);
        // Called by hand because game.Frames adds no Update entry to the recorded calls. It sends
        // the position of the spatial source again, then the listener's.
        AudioSystem.Update();
        EngineObject.Destroy(source.gameObject);
        game.Frames(1);

        Assert.Equal(
            [
                "CreateVoice 1", "SetVolume 1 0.5", "SetPitch 1 1", "SetLoop 1 False", "SetPosition 1 (3, 0, 0)",
                "Play 1 tone", "PlayOneShot 1 ding 0.5", "SetPosition 1 (3, 0, 0)", "Update (0, 1.6, 0)", "Stop 1", "ReleaseVoice 1",
            ],
            backend.calls);
    }
}
