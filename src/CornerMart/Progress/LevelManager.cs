using System.Globalization;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Turns experience into store levels (the surplus carries over) and shows the level and its progress bar.</summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>The profile, looked up when the object is created.</summary>
    public PlayerPrefsManager? playerPrefsManager;

    /// <summary>Entry k−1 is the experience needed from level k to k+1; the list's length is the highest level.</summary>
    public List<int> experienceNeeded = [50, 100, 150, 200, 250, 300, 400, int.MaxValue];

    /// <summary>The highest level the store can reach.</summary>
    public int HighestLevel => experienceNeeded.Count;

    /// <summary>The HUD progress bar towards the next level.</summary>
    public Slider experienceSlider = null!;

    /// <summary>The HUD level label.</summary>
    public Text levelText = null!;

    /// <summary>Rises at most one level if the experience reaches the threshold; the profile's setter chains further rises.</summary>
    public void CheckLevelUp()
    {
        var profile = playerPrefsManager;
        if (profile is null)
        {
            return;
        }

        var level = profile.level;
        if (level >= experienceNeeded.Count || level < 1 || profile.experience < experienceNeeded[level - 1])
        {
            return;
        }

        profile.level = level + 1;
        profile.experience -= experienceNeeded[level - 1];
        PopLevelText();
    }

    /// <summary>Shows the level and runs the bar to the present experience.</summary>
    public void UpdateUI()
    {
        var profile = playerPrefsManager;
        if (profile is null)
        {
            return;
        }

        levelText.text = "超市等级:" + profile.level.ToString(CultureInfo.InvariantCulture);
        if (experienceNeeded.Count < profile.level || profile.level < 1)
        {
            return;
        }

        experienceSlider.maxValue = experienceNeeded[profile.level - 1];
        experienceSlider.TweenValue(profile.experience, 0.5f).SetEase(Ease.OutQuad);
    }

    /// <summary>Runs the level-up check and the display; nothing in play calls it.</summary>
    public void AddExperience()
    {
        CheckLevelUp();
        UpdateUI();
    }

    protected override void Awake() => playerPrefsManager = FindObjectOfType<PlayerPrefsManager>();

    private void PopLevelText()
    {
        // An outer level-up of a multi-level climb restarts the pop.
        var label = levelText.transform;
        Tween.KillAll(label);
        label.TweenScale(1.2f, 0.3f).OnComplete(() => label.TweenScale(1f, 0.2f));
    }
}
