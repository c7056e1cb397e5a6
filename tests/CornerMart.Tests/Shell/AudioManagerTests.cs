/*
 * Covers the audio manager's playlist, its two mute switches, their storage and its survival
 * across scenes. Each test registers a scene that builds a manager, loads it and runs one frame,
 * after which the manager is reached through its static instance. A counting store replaces the
 * usual preferences, so tests can see both the stored value and how many times it was saved.
 * Anything the manager reads at start, such as preferences or the random seed, has to be set
 * before Load.
 */
using System.Diagnostics.CodeAnalysis;
using CornerMart.Platform;

namespace CornerMart.Tests.Shell;

public class AudioManagerTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly SavingStore store = new();

    /// <summary>
    /// Runs before any test body, so every manager the tests load reads its switches from this
    /// initially empty store.
    /// </summary>
    public AudioManagerTests() => PlayerPrefs.Store = store;

    public void Dispose() => game.Dispose();

    private static AudioManager Manager => AudioManager.instance;

    /// <summary>
    /// Makes a silent clip whose sample count sets its length: 2 seconds give 2 * 22050 = 44100
    /// samples at 22050 per second.
    /// </summary>
    private static AudioClip Track(string name, float seconds) => new(name, new float[(int)(seconds * 22050)], 22050);

    // A scene holding an audio manager as the scenes build it, optionally with short tracks in place of the music.
    private static void RegisterScene(string name, List<AudioClip>? tracks = null) =>
        SceneManager.Register(name, b => b.Step(() =>
        {
            // The tracks are swapped within the build step, before Load runs its frame, so the
            // first pick already comes from the short list.
            var manager = AudioManagerBuilder.Build();
            manager.bgms = tracks ?? manager.bgms;
        }));

    private void Load(string name)
    {
        SceneManager.LoadScene(name);
        game.Frames(1);
    }

    [Fact]
    public void On_a_first_run_sound_and_music_are_on_and_a_track_plays()
    {
        RegisterScene("Main");
        Load("Main");

        Assert.False(Manager.soundMute);
        Assert.False(Manager.musicMute);
        Assert.Equal((true, true, true), (Manager.sound.enabled, Manager.walk.enabled, Manager.music.enabled));
        Assert.True(Manager.music.isPlaying);
        // The pick is random, so the test asks only that the clip is one of the playlist's.
        Assert.Contains(Manager.music.clip!, Manager.bgms);
        Manager.PlayOneShot(Manager.getMoneyClip);
        Assert.True(Manager.sound.isPlaying);
        game.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_playlist_changes_track_at_each_tracks_end_whether_or_not_music_is_muted(bool muted)
    {
        List<AudioClip> tracks = [Track("one", 1f), Track("two", 2f), Track("three", 3f)];
        // The same seed is set twice: first to work out the six expected picks, then so that the
        // manager draws the same ones. A further draw from GameRandom in between, or a different
        // range in the manager, would put the two sequences out of step.
        GameRandom.InitState(7);
        var picks = Enumerable.Range(0, 6).Select(_ => tracks[GameRandom.Range(0, tracks.Count)]).ToList();
        GameRandom.InitState(7);
        // Stored ahead of Load because a new manager takes its switches from the preferences.
        PlayerPrefs.SetInt("musicMute", muted ? 1 : 0);
        RegisterScene("Main", tracks);
        Load("Main");

        // Six picks give five changes, so k runs from 0 to 4.
        for (var k = 0; k + 1 < picks.Count; k++)
        {
            Assert.Same(picks[k], Manager.music.clip);
            // Time runs at 60 frames a second. A 2-second track must still be set after 119 frames
            // and be replaced on the 120th.
            game.Frames((int)(picks[k].length * 60) - 1);
            Assert.Same(picks[k], Manager.music.clip);
            game.Frames(1);
            Assert.Same(picks[k + 1], Manager.music.clip);
            // Muting stops the sound but not the playlist: the clip changes on the same frame
            // either way.
            Assert.Equal(!muted, Manager.music.isPlaying);
        }
    }

    [Fact]
    public void Muting_music_silences_its_source_and_unmuting_plays_the_current_track_again()
    {
        RegisterScene("Main");
        Load("Main");
        var track = Manager.music.clip;

        Manager.MusicMute();
        Assert.True(Manager.musicMute);
        Assert.False(Manager.music.enabled);
        Assert.False(Manager.music.isPlaying);
        // The pair holds the stored value and the number of saves, so one switch must write 1 and
        // save exactly once.
        Assert.Equal((1, 1), (PlayerPrefs.GetInt("musicMute"), store.saves));

        Manager.MusicMute();
        Assert.True(Manager.music.isPlaying);
        // Unmuting resumes with the clip that was set before and draws no new one.
        Assert.Same(track, Manager.music.clip);
        Assert.Equal((0, 2), (PlayerPrefs.GetInt("musicMute"), store.saves));
    }

    [Fact]
    public void Muting_sound_switches_off_effects_and_footsteps_at_once()
    {
        RegisterScene("Main");
        Load("Main");
        // Footsteps are started first, so that muting has a running sound to cut off.
        Manager.walk.clip = Manager.playerWalk;
        Manager.walk.Play();

        Manager.SoundMute();
        Assert.Equal((false, false), (Manager.sound.enabled, Manager.walk.enabled));
        Assert.False(Manager.walk.isPlaying);
        // Requests made while muted must start nothing on either source, and the music source is
        // left alone.
        Manager.PlayOneShot(Manager.getMoneyClip);
        Manager.Walk(Manager.playerWalk);
        Assert.Equal((false, false), (Manager.sound.isPlaying, Manager.walk.isPlaying));
        Assert.True(Manager.music.isPlaying);
        Assert.Equal((1, 1), (PlayerPrefs.GetInt("soundMute"), store.saves));

        Manager.SoundMute();
        Manager.Walk(Manager.playerWalk);
        Assert.True(Manager.walk.isPlaying);
        Assert.Equal((0, 2), (PlayerPrefs.GetInt("soundMute"), store.saves));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void A_new_manager_starts_from_the_stored_switches(int soundMute, int musicMute)
    {
        RegisterScene("Main");
        Load("Main");
        // The switches are flipped through the first manager instead of being written to the
        // store, so the test covers writing by one manager and reading by the next.
        if (soundMute == 1)
        {
            Manager.SoundMute();
        }

        if (musicMute == 1)
        {
            Manager.MusicMute();
        }

        // The first manager has to go before the second load, or the new one would remove itself
        // as a duplicate and the old one's state would be checked.
        EngineObject.Destroy(Manager.gameObject);
        Load("Main");

        Assert.Equal((soundMute == 1, musicMute == 1), (Manager.soundMute, Manager.musicMute));
        Assert.Equal(soundMute == 0, Manager.sound.enabled && Manager.walk.enabled);
        Assert.Equal(musicMute == 0, Manager.music.enabled);
        Assert.Equal(musicMute == 0, Manager.music.isPlaying);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_music_goes_on_across_scenes()
    {
        RegisterScene("Main");
        RegisterScene("Game");
        Load("Main");
        var first = Manager;
        var track = first.music.clip;
        // Moves the track half a second on, so that a restart in the next scene would show in its
        // time.
        game.Step(0.5f);

        Load("Game");
        game.Frames(1);

        Assert.Same(first, Manager);
        Assert.True(EngineObject.IsAlive(first));
        Assert.Single(EngineObject.FindObjectsOfType<AudioManager>());
        // Counting the sources named "Music" shows that the duplicate's child objects went with
        // it.
        Assert.Single(EngineObject.FindObjectsOfType<AudioSource>(), s => s.gameObject.name == "Music");
        Assert.Same(track, first.music.clip);
        Assert.True(first.music.isPlaying);
        // The two frames since the half second add about 0.03 s, giving roughly 0.53. A restarted
        // track would be near 0.
        Assert.InRange(first.music.time, 0.5f, 0.6f);
    }

    // The memory store, counting saves: a switch must reach the disk at once.
    private sealed class SavingStore : IPreferenceStore
    {
        private readonly MemoryPreferenceStore values = new();

        public int saves;

        public bool TryGetInt(string key, out int value) => values.TryGetInt(key, out value);

        public bool TryGetFloat(string key, out float value) => values.TryGetFloat(key, out value);

        public bool TryGetString(string key, [NotNullWhen(true)] out string? value) => values.TryGetString(key, out value);

        public void SetInt(string key, int value) => values.SetInt(key, value);

        public void SetFloat(string key, float value) => values.SetFloat(key, value);

        public void SetString(string key, string value) => values.SetString(key, value);

        public bool HasKey(string key) => values.HasKey(key);

        public void DeleteKey(string key) => values.DeleteKey(key);

        public void DeleteAll() => values.DeleteAll();

        /// <summary>
        /// Writes nothing and reports success. Values are readable as soon as they are set, so only
        /// the count shows whether the manager asked for a save.
        /// </summary>
        public bool Save()
        {
            saves++;
            return true;
        }
    }
}
