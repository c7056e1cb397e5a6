/*
 * Checks the HUD buttons that carry the player to the counter and to the PC. Each test clicks a
 * button, steps past the travel time and then reads the player's state with the panels that belong
 * to it. The second test chains PC, counter and leaving, with a cashier hired, because each move
 * has to undo what the one before it set up.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class TravelButtonsTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_counter_button_glides_the_player_to_the_counter_stand_in_counter_mode()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var button = GameObject.Find("GoToCounterButton")!.GetComponent<Button>()!;
        var stand = EngineObject.FindObjectOfType<PointMovementManager>()!.counterPoint;

        game.Click(button);
        game.Step(2.2f);

        Assert.Equal(PlayerState.Counter, PlayerStateManager.instance.state);
        Assert.True(System.Numerics.Vector3.Distance(stand.position, EngineObject.FindObjectOfType<PlayerController>()!.transform.position) < 0.05f);
        Assert.True(EngineObject.FindObjectOfType<GameUIManager>()!.leaveCounter.activeSelf);
        game.AssertNoErrors();
    }

    [Fact]
    public void The_counter_button_at_the_pc_closes_the_pc_first_and_a_hired_cashier_comes_back_when_the_counter_is_left()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        PlayerPrefsManager.instance.haveCashier = true;
        var cashier = GameManager.instance.aICashier!;
        game.Click(GameObject.Find("GoToStockButton")!.GetComponent<Button>()!);
        game.Step(2.6f);
        Assert.Equal((PlayerState.PC, true), (PlayerStateManager.instance.state, ui.pcCanvas.activeSelf));

        game.Click(GameObject.Find("GoToCounterButton")!.GetComponent<Button>()!);
        // Read straight after the click: the PC is closed and the state is back to Default, and
        // Counter follows only after the travel time.
        Assert.Equal((PlayerState.Default, false), (PlayerStateManager.instance.state, ui.pcCanvas.activeSelf));
        game.Step(2.2f);
        // The hired cashier is hidden while the player holds the counter, and the click on
        // leaveCounter below has to bring the figure back.
        Assert.Equal((PlayerState.Counter, false, true, false), (PlayerStateManager.instance.state, ui.pcCanvas.activeSelf, ui.leaveCounter.activeSelf, cashier.activeSelf));

        game.Click(ui.leaveCounter.GetComponent<Button>()!);
        Assert.Equal((PlayerState.Default, true, true), (PlayerStateManager.instance.state, cashier.activeSelf, ui.virtualJoystickCanvas.activeSelf));
        game.AssertNoErrors();
    }
}
