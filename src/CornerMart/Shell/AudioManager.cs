using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Background music as an endless random playlist, the game's short clips, the three sources that play them and the
/// two mute switches. One manager lives for the whole run; copies in later scenes remove themselves.
/// </summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The preference key of the sound-effects switch (1 muted, 0 not).</summary>
    public const string SoundMuteKey = "soundMute";

    /// <summary>The preference key of the music switch (1 muted, 0 not).</summary>
    public const string MusicMuteKey = "musicMute";

    /// <summary>The registered manager.</summary>
    public static AudioManager instance = null!;

    /// <summary>The background music tracks.</summary>
    public List<AudioClip> bgms = [];

    /// <summary>A box is picked up.</summary>
    public AudioClip takeBoxClip = null!;

    /// <summary>An ordinary button is pressed.</summary>
    public AudioClip buttonClickClip = null!;

    /// <summary>A customer's payment is taken.</summary>
    public AudioClip getMoneyClip = null!;

    /// <summary>The player's footsteps.</summary>
    public AudioClip playerWalk = null!;

    /// <summary>A button of the PC terminal is pressed.</summary>
    public AudioClip pcClickClip = null!;

    /// <summary>A box hits the ground.</summary>
    public AudioClip boxCollideClip = null!;

    /// <summary>A customer's footstep; customers walk silently without it.</summary>
    public AudioClip? npcWalkClip;

    /// <summary>Plays sound effects.</summary>
    public AudioSource sound = null!;

    /// <summary>Plays the background music.</summary>
    public AudioSource music = null!;

    /// <summary>Plays the player's footsteps.</summary>
    public AudioSource walk = null!;

    /// <summary>Sound effects are off.</summary>
    public bool soundMute;

    /// <summary>Music is off.</summary>
    public bool musicMute;

    // The one pending track change; a new track replaces it.
    private Coroutine? playlistTimer;

    // The sources' own volumes as the scene set them; the player's volumes scale them.
    private float musicBase = 1f;
    private float soundBase = 1f;
    private float walkBase = 1f;

    /// <summary>The player's music volume (0 to 1).</summary>
    public float musicVolume { get; private set; } = 1f;

    /// <summary>The player's sound-effects volume (0 to 1), which customers' footsteps follow too.</summary>
    public float soundVolume { get; private set; } = 1f;

    /// <summary>Starts a random track and schedules the next one for its end, muted or not, so the playlist never stops.</summary>
    public void PlayRandomBGM()
    {
        if (bgms.Count == 0)
        {
            Log.Warning("AudioManager: 没有背景音乐");
            return;
        }

        var track = bgms[GameRandom.Range(0, bgms.Count)];
        music.clip = track;
        music.Play();
        StopCoroutine(playlistTimer);
        playlistTimer = StartCoroutine(NextBGMAfter(track.length));
    }

    /// <summary>The scheduled call at a track's end: the next random track.</summary>
    public void NextBGM() => PlayRandomBGM();

    /// <summary>Plays a clip once on the sound-effects source.</summary>
    public void PlayOneShot(AudioClip oneShotSound) => sound.PlayOneShot(oneShotSound);

    /// <summary>Plays a clip once on the footsteps source.</summary>
    public void Walk(AudioClip oneShotSound) => walk.PlayOneShot(oneShotSound);

    /// <summary>Toggles sound effects (both the effects and the footsteps source) and stores the switch at once.</summary>
    public void SoundMute()
    {
        soundMute = !soundMute;
        ApplySoundSwitch();
        Store(SoundMuteKey, soundMute);
    }

    /// <summary>Toggles music and stores the switch at once; the playlist runs on while music is off.</summary>
    public void MusicMute()
    {
        musicMute = !musicMute;
        ApplyMusicSwitch();
        Store(MusicMuteKey, musicMute);
    }

    /// <summary>Sets the player's volumes (0 to 1) for the run; the settings panel keeps them in the profile.</summary>
    public void SetVolumes(float musicVolume, float soundVolume)
    {
        this.musicVolume = Math.Clamp(musicVolume, 0f, 1f);
        this.soundVolume = Math.Clamp(soundVolume, 0f, 1f);
        music.volume = musicBase * this.musicVolume;
        sound.volume = soundBase * this.soundVolume;
        walk.volume = walkBase * this.soundVolume;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }

        DontDestroyOnLoad(gameObject);
        soundMute = PlayerPrefs.GetInt(SoundMuteKey) != 0;
        musicMute = PlayerPrefs.GetInt(MusicMuteKey) != 0;
        (musicBase, soundBase, walkBase) = (music.volume, sound.volume, walk.volume);
        SetVolumes(GameSettings.musicVolume, GameSettings.soundVolume);
        ApplySoundSwitch();
        ApplyMusicSwitch();
        PlayRandomBGM();
    }

    private static void Store(string key, bool muted)
    {
        PlayerPrefs.SetInt(key, muted ? 1 : 0);
        PlayerPrefs.Save();
    }

    private void ApplySoundSwitch()
    {
        sound.enabled = !soundMute;
        walk.enabled = !soundMute;
    }

    private void ApplyMusicSwitch() => music.enabled = !musicMute;

    // Game seconds, so the schedule holds still while the game is paused (the track loops meanwhile).
    private IEnumerator NextBGMAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        playlistTimer = null;
        NextBGM();
    }
}
