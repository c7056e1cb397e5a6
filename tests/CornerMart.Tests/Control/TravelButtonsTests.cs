/*
 * Clicks the button that sends the player to the counter and checks that the player arrives, in
 * counter state, with the leave button shown.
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
        // The player glides instead of jumping, so 2.2 seconds pass before the position is
        // compared, with 0.05 units of slack.
        game.Step(2.2f);

        Assert.Equal(PlayerState.Counter, PlayerStateManager.instance.state);
        Assert.True(System.Numerics.Vector3.Distance(stand.position, EngineObject.FindObjectOfType<PlayerController>()!.transform.position) < 0.05f);
        Assert.True(EngineObject.FindObjectOfType<GameUIManager>()!.leaveCounter.activeSelf);
        game.AssertNoErrors();
    }
}
