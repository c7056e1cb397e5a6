/*
 * Checks the store clock, which counts minutes from midnight, and what hangs on it: opening hours,
 * the sleep button, light, sky, lamps and the sleep fade. The constructor loads a store with the
 * tutorial done. Tests then set currentTime and either call one clock method directly, to see its
 * effect alone, or run frames so that time itself moves.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class TimeManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public TimeManagerTests()
    {
        // Has to be stored before LoadStore, which reads it while setting up the scene.
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
    }

    private static TimeManager Clock => EngineObject.FindObjectOfType<TimeManager>()!;

    private static GameUIManager Hud => EngineObject.FindObjectOfType<GameUIManager>()!;

    public void Dispose() => game.Dispose();

    /// <summary>Sets the clock and runs one frame of exactly the given game minutes.</summary>
    private void Advance(float from, float minutes)
    {
        Clock.currentTime = from;
        // Dividing by timeScale turns game minutes into real seconds, so the frame moves the clock
        // by just the minutes asked for.
        Runtime.Tick(minutes / Clock.timeScale);
    }

    [Fact]
    public void A_visit_starts_at_eight_open_and_the_sleep_button_hides_once_past_eight()
    {
        Assert.StartsWith("当前时间：08:0", Hud.timeText.text, StringComparison.Ordinal);
        Assert.True(Clock.IsStoreOpen());
        Assert.True(GameManager.instance.isStoreOpen);
        Assert.False(Hud.sleepButton.activeSelf);
        // 479.9 + 0.05 stays just short of 480, or 08:00, so the button has to be showing.
        Advance(479.9f, 0.05f);
        Assert.True(Hud.sleepButton.activeSelf);
    }

    [Fact]
    public void Passing_midnight_wraps_to_exactly_zero()
    {
        // 1439.9 + 0.3 passes the 1440 minutes of a day; the clock restarts at 0 and drops the 0.2
        // left over.
        Advance(1439.9f, 0.3f);
        Assert.Equal(0f, Clock.currentTime);
        Assert.Equal("当前时间：00:00", Hud.timeText.text);
        Assert.True(Hud.sleepButton.activeSelf);
    }

    /// <summary>
    /// 480 is 08:00 and 1380 is 23:00. Both ends count as open, and a fiftieth of a minute past the
    /// later one is closed.
    /// </summary>
    [Theory]
    [InlineData(1380f, true)]
    [InlineData(1380.02f, false)]
    [InlineData(480f, true)]
    [InlineData(479.99f, false)]
    [InlineData(1430f, false)]
    public void The_store_is_open_from_eight_to_eleven_both_included(float minutes, bool open)
    {
        Clock.currentTime = minutes;
        Assert.Equal(open, Clock.IsStoreOpen());
    }

    /// <summary>
    /// Late evening does not count: at 1390, or 23:10, the store is closed but sleep is not offered
    /// until midnight has passed.
    /// </summary>
    [Theory]
    [InlineData(480f, true)]
    [InlineData(200f, true)]
    [InlineData(1390f, false)]
    [InlineData(600f, false)]
    public void Sleep_is_offered_up_to_eight_only(float minutes, bool offered)
    {
        Clock.currentTime = minutes;
        Clock.CanSleep();
        Assert.Equal(offered, Hud.sleepButton.activeSelf);
    }

    [Fact]
    public void A_checkout_under_way_keeps_the_sleep_button_hidden_at_night()
    {
        GameManager.instance.isCheckoutActive = true;
        // 100 minutes is 01:40, when sleep would otherwise be offered, so only the checkout can be
        // hiding the button.
        Clock.currentTime = 100f;
        Clock.CanSleep();
        Assert.False(Hud.sleepButton.activeSelf);
    }

    /// <summary>
    /// 1110 is 18:30, halfway into night, and 375 is 06:15, when a quarter of the night has already
    /// lifted and 0.75 is left.
    /// </summary>
    [Theory]
    [InlineData(1110f, 0.5f)]
    [InlineData(375f, 0.75f)]
    public void Dusk_and_dawn_blend_light_and_sky(float minutes, float skyFactor)
    {
        Clock.currentTime = minutes;
        Clock.UpdateLighting();

        // The sky factor is how far night has come, so the light is that far from day to night.
        var expected = Color.Lerp(Clock.nightColor, Clock.dayColor, 1f - skyFactor);
        Assert.Equal(expected.r, Clock.globalLight.color.r, 4);
        Assert.Equal(expected.g, Clock.globalLight.color.g, 4);
        Assert.Equal(skyFactor, RenderSettings.skybox!.GetFloat("_TransitionFactor"), 4);
    }

    // A clock set straight to an hour, not walked through dusk or dawn, shows that hour: night sky, dark sun and lamps
    // on at 22:00 and at 03:00, the day back at noon.
    [Theory]
    [InlineData(1320f, 1f)]
    [InlineData(180f, 1f)]
    [InlineData(720f, 0f)]
    public void A_clock_set_to_an_hour_shows_its_sky_light_and_lamps(float minutes, float night)
    {
        // Begins from the opposite state, noon before a night case and 22:00 before a day case, so
        // the second update has to change everything in one jump.
        Clock.currentTime = night > 0.5f ? 720f : 1320f;
        Clock.UpdateLighting();
        Clock.currentTime = minutes;
        Clock.UpdateLighting();

        Assert.Equal(night, RenderSettings.skybox!.GetFloat("_TransitionFactor"), 4);
        Assert.Equal(Color.Lerp(Clock.dayColor, Clock.nightColor, night).g, Clock.globalLight.color.g, 4);
        Assert.Equal(night > 0.5f, Clock.streetLamps!.color.r > 0.9f);
    }

    // The lamps are what the clock switches: off by day, half on halfway through dusk, fully on at night, off again on
    // waking at 08:00.
    [Fact]
    public void The_street_lamps_come_on_through_dusk_and_go_off_on_waking()
    {
        var lamps = Clock.streetLamps!;
        var heads = EngineObject.FindObjectsOfType<MeshRenderer>().Where(r => r.transform.parent?.name == "Lamp post" && r.name == "Glow").ToList();
        Assert.NotEmpty(heads);
        // The lamp heads share one material instance, so a single colour change lights them all.
        Assert.All(heads, r => Assert.Same(lamps, r.materials[0]));
        var off = lamps.color.r;
        Assert.True(off < 0.6f, $"the lamps are {lamps.color} by day");

        Clock.currentTime = 1110f;
        Clock.UpdateLighting();
        // Halfway through dusk the red channel lies midway between its daytime value and 1.
        Assert.Equal((off + 1f) / 2f, lamps.color.r, 3);
        Clock.currentTime = 1139.99f;
        Clock.UpdateLighting();
        Assert.Equal(1f, lamps.color.r, 2);

        Clock.Sleep();
        game.Step(1f);
        Assert.Equal(off, lamps.color.r, 4);
    }

    [Fact]
    public void Sleeping_at_three_fades_out_wakes_at_eight_with_day_light_and_fades_back()
    {
        Clock.currentTime = 180f;
        // Light and sky are set to night by hand, so the daylight found later can only come from
        // waking.
        Clock.globalLight.color = Color.black;
        RenderSettings.skybox!.SetFloat("_TransitionFactor", 1f);
        var button = Hud.sleepButton.GetComponent<Button>()!;

        Clock.Sleep();
        Assert.True(Hud.sleepPanel.activeSelf);
        Assert.False(button.interactable);

        game.Step(1f);
        // Matches only the start of the minutes, because the clock runs on after waking at 08:00.
        Assert.StartsWith("当前时间：08:0", Hud.timeText.text, StringComparison.Ordinal);
        Assert.True(Clock.IsStoreOpen());
        Assert.Equal(0f, RenderSettings.skybox.GetFloat("_TransitionFactor"));
        Assert.Equal(new Color(1f, 0.91f, 0.69f), Clock.globalLight.color);
        // Waking is not the end: the button stays locked until the screen has faded back, about
        // two seconds after falling asleep.
        Assert.False(button.interactable);

        game.Step(1.05f);
        Assert.True(button.interactable);
        Assert.False(Hud.sleepPanel.activeSelf);
    }

    [Fact]
    public void Pausing_freezes_the_clock_sun_and_text()
    {
        Clock.currentTime = 600f;
        // One frame brings the text and sun into line with 600 before they are recorded.
        game.Frames(1);
        var text = Hud.timeText.text;
        var sun = Clock.globalLight.transform.rotation;

        GameManager.instance.isPause = true;
        // Pausing sets the time scale to 0, so five seconds of steps add no game time.
        game.Step(5f);

        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(text, Hud.timeText.text);
        Assert.Equal(sun, Clock.globalLight.transform.rotation);
        GameManager.instance.isPause = false;
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_sun_turns_from_170_degrees_at_midnight_through_85_at_noon()
    {
        Clock.currentTime = 720f;
        Clock.UpdateLighting();
        // Noon is half of the day's 1440 minutes, and 85 is half of 170.
        Assert.Equal(85f, Clock.globalLight.transform.eulerAngles.X, 2);
    }
}
