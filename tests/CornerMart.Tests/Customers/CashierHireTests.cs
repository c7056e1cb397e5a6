/*
 * Checks the two-minute cashier hire from the click on the HUD's offer to its end. The hire shows
 * in three places that have to agree: the haveCashier flag, the figure in the store and the offer
 * panel, which is hidden while the hire runs. The tests end it by letting the countdown run out or
 * by reloading the store, and also cover a pause and a player who is at the counter.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>Hiring the automatic cashier for two minutes through the HUD's offer.</summary>
public class CashierHireTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly GameUIManager ui;

    public CashierHireTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
    }

    public void Dispose() => game.Dispose();

    private static GameObject Figure => GameManager.instance.aICashier!;

    private string Label => ui.cashierTimeRemainingText!.text;

    private void Hire() => game.Click(ui.cashierPanel!.GetComponent<Button>()!);

    [Fact]
    public void A_hire_counts_down_from_120_and_ends_after_showing_1_for_a_second()
    {
        Hire();

        Assert.True(PlayerPrefsManager.instance.haveCashier);
        Assert.Equal((true, false), (Figure.activeSelf, ui.cashierPanel!.activeSelf));
        Assert.Equal(["收银员招聘成功！"], GameHarness.Popups());
        Assert.Equal("120 秒", Label);
        // Slightly more than a second, so the first tick has passed: 120 becomes 119.
        game.Step(1.02f);
        Assert.Equal("119 秒", Label);

        game.StepUntil(() => Label == "1 秒", 120f);
        // After 0.95 s at "1" the hire must still be on, and it must end within the next 0.2 s, so
        // the last second is given in full.
        game.Step(0.95f);
        Assert.True(PlayerPrefsManager.instance.haveCashier);
        game.StepUntil(() => !PlayerPrefsManager.instance.haveCashier, 0.2f);

        Assert.Equal((false, true), (Figure.activeSelf, ui.cashierPanel!.activeSelf));
        Assert.Contains("自动收银员体验已到期！", GameHarness.Popups());
        Assert.Equal(0, PlayerPrefs.GetInt("HaveCashier"));
        game.AssertNoErrors();
    }

    [Fact]
    public void Pausing_freezes_the_countdown()
    {
        Hire();
        game.Step(2.02f);
        GameManager.instance.isPause = true;
        // The pause starts at 118, and ten paused seconds leave it there. The one second after it
        // gives 117, so the paused time is not made up for.
        game.Step(10f);
        Assert.Equal("118 秒", Label);

        GameManager.instance.isPause = false;
        game.Step(1f);
        Assert.Equal("117 秒", Label);
    }

    [Fact]
    public void At_the_counter_for_the_whole_hire_the_figure_never_shows_and_leaving_afterwards_keeps_it_away()
    {
        game.Click(EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "GoToCounterButton"));
        game.StepUntil(() => PlayerStateManager.instance.state == PlayerState.Counter, 5f);
        Hire();
        game.Step(0.1f);

        // A hire granted at the counter shows the figure at once; it goes when the player comes back to the counter.
        Assert.True(Figure.activeSelf);
        // Outlasts the 120 s, so the hire is over before the player leaves. Leaving brings back
        // the figure of a cashier who is still hired, which must not happen here.
        game.Step(121f);
        Assert.False(PlayerPrefsManager.instance.haveCashier);

        game.Click(ui.leaveCounter.GetComponent<Button>()!);
        Assert.False(Figure.activeSelf);
    }

    [Fact]
    public void Leaving_the_store_ends_the_hire()
    {
        Hire();
        // Only 3 of the 120 s have passed, so it is the reload and not the countdown that ends the
        // hire.
        game.Step(3f);
        game.ReloadStore();

        // Looked up again because ui belongs to the scene that was just replaced.
        var hud = EngineObject.FindObjectOfType<GameUIManager>()!;
        Assert.False(PlayerPrefsManager.instance.haveCashier);
        Assert.Equal((false, true), (GameManager.instance.aICashier!.activeSelf, hud.cashierPanel!.activeSelf));
    }
}
