using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The settings panel of the store (and of the menu): the sound and music switches with their labels, pausing the
/// game while the panel is open, and the way back to the main menu. While it is open nothing behind it reacts: a full-screen backdrop takes
/// every click and the joystick layer (walking and looking) is switched off.
/// </summary>
public sealed class SettingManager : Behaviour
{
    /// <summary>The registered manager.</summary>
    public static SettingManager instance = null!;

    /// <summary>The sound-effects switch's label.</summary>
    public Text soundText = null!;

    /// <summary>The music switch's label.</summary>
    public Text musicText = null!;

    /// <summary>The audio manager, found on start.</summary>
    public AudioManager? audioManager;

    /// <summary>The settings panel.</summary>
    public GameObject settingPanel = null!;

    /// <summary>The HUD register, found on start; its joystick layer is off while the panel is open.</summary>
    public GameUIManager? gameUIManager;

    // Whether the joystick layer was shown when the panel opened (a station or a panel may have hidden it).
    private bool joystickWasShown;

    /// <summary>Whether the panel is open.</summary>
    public bool isOpen => settingPanel.activeSelf;

    /// <summary>Opens the panel over a paused game, or closes it and lets the game run on.</summary>
    public void OpenOrCloseSettingPanel(bool isopen)
    {
        if (isopen == isOpen)
        {
            return;
        }

        // Only the store has a game to pause and tell the host about; the menu's settings pause nothing.
        if (IsAlive(GameManager.instance))
        {
            GameManager.instance.isPause = isopen;
            if (isopen && IsAlive(Constant.instance))
            {
                Constant.instance.changeState(HostState.SettingsOpened);
            }
        }

        HoldJoystick(isopen);
        settingPanel.SetActive(isopen);
    }

    /// <summary>Toggles sound effects; the label shows the new state.</summary>
    public void SoundMute()
    {
        if (audioManager is null)
        {
            return;
        }

        var wasMuted = audioManager.soundMute;
        audioManager.SoundMute();
        LocalizationText.Show(soundText, wasMuted ? "setting_sound_on" : "setting_sound_off");
    }

    /// <summary>Toggles music; the label shows the new state.</summary>
    public void MusicMute()
    {
        if (audioManager is null)
        {
            return;
        }

        var wasMuted = audioManager.musicMute;
        audioManager.MusicMute();
        LocalizationText.Show(musicText, wasMuted ? "setting_music_on" : "setting_music_off");
    }

    /// <summary>Lets the game run again and goes back to the main menu.</summary>
    public void BackHome()
    {
        if (IsAlive(GameManager.instance))
        {
            GameManager.instance.isPause = false;
        }

        LoadingManager.Open(MenuScene.Name);
    }

    /// <summary>Sets both labels from the audio manager's switches.</summary>
    public void Init()
    {
        var soundMuted = audioManager?.soundMute ?? false;
        var musicMuted = audioManager?.musicMute ?? false;
        LocalizationText.Show(soundText, soundMuted ? "setting_sound_off" : "setting_sound_on");
        LocalizationText.Show(musicText, musicMuted ? "setting_music_off" : "setting_music_on");
    }

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        audioManager = IsAlive(AudioManager.instance) ? AudioManager.instance : FindObjectOfType<AudioManager>();
        gameUIManager = FindObjectOfType<GameUIManager>();
        Init();
    }

    private void HoldJoystick(bool open)
    {
        if (gameUIManager is null)
        {
            return;
        }

        var layer = gameUIManager.virtualJoystickCanvas;
        if (open)
        {
            joystickWasShown = layer.activeSelf;
            layer.GetComponentInChildren<VirtualJoystick>()?.Release();
            layer.SetActive(false);
        }
        else if (joystickWasShown)
        {
            layer.SetActive(true);
        }
    }
}
