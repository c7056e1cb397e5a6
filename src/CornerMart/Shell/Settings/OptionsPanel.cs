using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The settings panel's desktop options: music and effects volume, full screen, the quality level, smooth edges, the
/// mouse's look sensitivity and inverted vertical look. Volumes apply while the sliders move; they and the sensitivity are kept
/// in the profile when the panel closes (nothing looks while it is open), the switches and the level at once.
/// </summary>
public sealed class OptionsPanel : Behaviour
{
    private static readonly Color Chosen = new(0.98f, 0.72f, 0.25f);

    /// <summary>The music volume.</summary>
    public Slider musicVolumeSlider = null!;

    /// <summary>The sound-effects volume.</summary>
    public Slider soundVolumeSlider = null!;

    /// <summary>The full-screen switch's label.</summary>
    public Text fullScreenText = null!;

    /// <summary>One button per <see cref="QualityLevel"/>, in the levels' order.</summary>
    public Button[] qualityButtons = [];

    /// <summary>The look sensitivity, over the range <see cref="LookOptions"/> allows.</summary>
    public Slider sensitivitySlider = null!;

    /// <summary>The inverted vertical look switch's label.</summary>
    public Text invertYText = null!;

    /// <summary>The smooth-edges switch's label.</summary>
    public Text smoothEdgesText = null!;

    private bool shownFullScreen;

    /// <summary>Switches full screen and keeps the choice (F11 does the same).</summary>
    public void ToggleFullScreen()
    {
        GameSettings.ToggleFullScreen();
        ShowFullScreen();
    }

    /// <summary>Switches inverted vertical look and keeps the choice.</summary>
    public void ToggleInvertY()
    {
        LookOptions.invertY = !LookOptions.invertY;
        ShowInvertY();
    }

    /// <summary>Switches smooth edges and keeps the choice.</summary>
    public void ToggleSmoothEdges()
    {
        GameSettings.ToggleSmoothEdges();
        ShowSmoothEdges();
    }

    /// <summary>Makes a quality level current and keeps it.</summary>
    public void SelectQuality(QualityLevel level)
    {
        QualityLevels.Select(level);
        GameSettings.quality = level;
        ShowQuality(level);
    }

    protected override void Start()
    {
        musicVolumeSlider.onValueChanged.AddListener(_ => ApplyVolumes());
        soundVolumeSlider.onValueChanged.AddListener(_ => ApplyVolumes());
        for (var i = 0; i < qualityButtons.Length; i++)
        {
            var level = (QualityLevel)i;
            qualityButtons[i].onClick.AddListener(() => SelectQuality(level));
        }
    }

    protected override void OnEnable()
    {
        if (IsAlive(AudioManager.instance))
        {
            musicVolumeSlider.value = AudioManager.instance.musicVolume;
            soundVolumeSlider.value = AudioManager.instance.soundVolume;
        }

        sensitivitySlider.SetValueWithoutNotify(LookOptions.sensitivity);
        ShowFullScreen();
        ShowQuality(GameSettings.quality);
        ShowInvertY();
        ShowSmoothEdges();
    }

    // F11 may switch full screen while the panel is open.
    protected override void Update()
    {
        if (shownFullScreen != Screen.fullScreen)
        {
            ShowFullScreen();
        }
    }

    protected override void OnDisable()
    {
        GameSettings.musicVolume = musicVolumeSlider.value;
        GameSettings.soundVolume = soundVolumeSlider.value;
        LookOptions.sensitivity = sensitivitySlider.value;
    }

    private void ApplyVolumes()
    {
        if (IsAlive(AudioManager.instance))
        {
            AudioManager.instance.SetVolumes(musicVolumeSlider.value, soundVolumeSlider.value);
        }
    }

    private void ShowFullScreen()
    {
        shownFullScreen = Screen.fullScreen;
        var key = shownFullScreen ? "setting_full_screen_on" : "setting_full_screen_off";
        LocalizationText.Show(fullScreenText, key);
    }

    private void ShowInvertY() =>
        LocalizationText.Show(invertYText, LookOptions.invertY ? "setting_invert_y_on" : "setting_invert_y_off");

    private void ShowSmoothEdges() =>
        LocalizationText.Show(smoothEdgesText, GameSettings.smoothEdges ? "setting_smooth_edges_on" : "setting_smooth_edges_off");

    private void ShowQuality(QualityLevel level)
    {
        for (var i = 0; i < qualityButtons.Length; i++)
        {
            if (qualityButtons[i].targetGraphic is { } background)
            {
                background.color = i == (int)level ? Chosen : Color.white;
            }
        }
    }
}
