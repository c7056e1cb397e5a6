using System.Globalization;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The day clock: minutes since midnight, the sun's angle, dawn and dusk light, the time text, store hours
/// and sleeping through to 08:00. Not saved: every visit of the store starts at 08:00. Reaching 08:00 from the night,
/// by the clock or by sleeping, ends the books' day and shows its summary.
/// </summary>
public sealed class TimeManager : Behaviour
{
    /// <summary>Minutes in a day.</summary>
    public const float minutesInADay = 1440f;

    private const float OpeningTime = 480f;
    private const float ClosingTime = 1380f;
    private static readonly Color FixedDayColor = new(1f, 0.91f, 0.69f, 1f);
    private static readonly Color LampsOff = new(0.45f, 0.45f, 0.45f, 1f);

    /// <summary>The sun.</summary>
    public Light globalLight = null!;

    /// <summary>The sky material, taken from the scene's sky on start; null when the scene has none.</summary>
    public Material? skyBox;

    /// <summary>The street lamps' heads, lit from dusk to dawn; null when the scene has none.</summary>
    public Material? streetLamps;

    /// <summary>The HUD register, looked up on start.</summary>
    public GameUIManager? gameUIManager;

    /// <summary>The summary of an ended day, looked up on start.</summary>
    public DaySummary? daySummary;

    /// <summary>Game minutes per real second.</summary>
    public float timeScale = 2f;

    /// <summary>Minutes since midnight, 0 ≤ t &lt; 1440.</summary>
    public float currentTime = OpeningTime;

    /// <summary>Light colour by day.</summary>
    public Color dayColor = FixedDayColor;

    /// <summary>Light colour by night.</summary>
    public Color nightColor = new(0f, 0f, 0f, 1f);

    /// <summary>The clock is stopped; written only through the game manager's pause switch.</summary>
    public bool isPause;

    /// <summary>Whether the store is open: 08:00 to 23:00, both ends included.</summary>
    public bool IsStoreOpen() => currentTime is >= OpeningTime and <= ClosingTime;

    /// <summary>Whether the clock is paused.</summary>
    public bool GameIsPaused() => isPause;

    /// <summary>Shows the sleep button up to 08:00 while no checkout is under way, hides it otherwise.</summary>
    public void CanSleep()
    {
        var checkoutActive = IsAlive(GameManager.instance) && GameManager.instance.isCheckoutActive;
        gameUIManager?.sleepButton.SetActive(currentTime <= OpeningTime && !checkoutActive);
    }

    /// <summary>
    /// How far into the night the clock is: 0 by day, 1 by night, rising through dusk (18:00–19:00) and falling through
    /// dawn (06:00–07:00).
    /// </summary>
    public static float NightAt(float minutes) => minutes switch
    {
        >= 1080f and < 1140f => (minutes - 1080f) / 60f,
        >= 360f and < 420f => 1f - ((minutes - 360f) / 60f),
        >= 420f and < 1080f => 0f,
        _ => 1f,
    };

    /// <summary>
    /// Turns the sun with the clock and sets light, sky, the ambient light it gives and the street lamps for the hour,
    /// so that a clock set straight to the night (or to the day) shows it at once rather than keeping the look of the
    /// hour it left.
    /// </summary>
    public void UpdateLighting()
    {
        var angle = float.Lerp(170f, 0f, Math.Clamp(currentTime / minutesInADay, 0f, 1f));
        globalLight.transform.eulerAngles = new Vector3(angle, 0f, 0f);
        var night = NightAt(currentTime);
        globalLight.color = Color.Lerp(dayColor, nightColor, night);
        skyBox?.SetFloat("_TransitionFactor", night);
        SwitchStreetLamps(night);
        if (skyBox is not null)
        {
            DynamicGI.UpdateEnvironment();
        }
    }

    /// <summary>Shows the clock as "当前时间：HH:MM".</summary>
    public void UpdateTimeText()
    {
        if (gameUIManager is null)
        {
            return;
        }

        var hours = (int)MathF.Floor(currentTime / 60f);
        var minutes = (int)MathF.Floor(currentTime % 60f);
        gameUIManager.timeText.text = string.Format(CultureInfo.InvariantCulture, "当前时间：{0:00}:{1:00}", hours, minutes);
    }

    /// <summary>Fades to black, jumps to 08:00 with day light and sky, and fades back.</summary>
    public void Sleep()
    {
        if (gameUIManager is null)
        {
            return;
        }

        var panel = gameUIManager.sleepPanel;
        var image = panel.GetComponent<Image>()!;
        var button = gameUIManager.sleepButton.GetComponent<Button>()!;
        panel.SetActive(true);
        button.interactable = false;
        image.TweenAlpha(1f, 1f).OnComplete(() =>
        {
            WakeUp();
            image.TweenAlpha(0f, 1f).OnComplete(() =>
            {
                button.interactable = true;
                panel.SetActive(false);
            });
        });
    }

    protected override void Start()
    {
        gameUIManager = FindObjectOfType<GameUIManager>();
        daySummary = FindObjectOfType<DaySummary>(includeInactive: true);
        skyBox = RenderSettings.skybox;
        SwitchStreetLamps(0f);
        if (skyBox is not null)
        {
            skyBox.SetFloat("_TransitionFactor", 0f);
            DynamicGI.UpdateEnvironment();
        }
    }

    protected override void Update()
    {
        if (isPause)
        {
            return;
        }

        var before = currentTime;
        currentTime += Time.deltaTime * timeScale;
        if (currentTime >= minutesInADay)
        {
            // What passed beyond midnight is dropped, not carried into the new day.
            currentTime = 0f;
        }

        if (before < OpeningTime && currentTime >= OpeningTime)
        {
            EndBooksDay();
        }

        UpdateLighting();
        UpdateTimeText();
        CanSleep();
    }

    private void WakeUp()
    {
        // The clock may have reached 08:00 by itself while the screen went dark.
        var endsDay = currentTime < OpeningTime;
        currentTime = OpeningTime;
        UpdateTimeText();
        skyBox?.SetFloat("_TransitionFactor", 0f);
        globalLight.color = FixedDayColor;
        globalLight.transform.eulerAngles = new Vector3(170f, 0f, 0f);
        SwitchStreetLamps(0f);
        DynamicGI.UpdateEnvironment();
        if (endsDay)
        {
            EndBooksDay();
        }
    }

    // The lamps brighten as the light fades: 0 is off, by day, and 1 fully on, by night.
    private void SwitchStreetLamps(float on)
    {
        if (streetLamps is not null)
        {
            streetLamps.color = Color.Lerp(LampsOff, Color.white, on);
        }
    }

    private void EndBooksDay()
    {
        if (StoreLedger.instance is { } books && IsAlive(books))
        {
            daySummary?.Show(books.CloseDay());
        }
    }
}
