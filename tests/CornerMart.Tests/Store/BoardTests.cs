/*
 * Uses the store's business board and checks that a full turn opens or closes the shop. Action
 * starts a turn of about one second, during which CanRotate is false; GameManager.isBusiness flips
 * once it ends. Tests set Guided before LoadStore, then step time past the turn.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class BoardTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_use_while_the_board_turns_is_ignored_and_each_finished_turn_toggles_business_once()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var board = EngineObject.FindObjectOfType<Board>()!;
        var yaw = board.transform.eulerAngles.Y;

        board.Action();
        game.Step(0.5f);
        // Comes halfway through the turn. Had it restarted or queued a turn, the board would not
        // be free again at 1.05 seconds.
        board.Action();
        Assert.False(board.CanRotate);
        game.Step(0.55f);

        Assert.True(GameManager.instance.isBusiness);
        Assert.True(board.CanRotate);
        // Half a turn, wrapped into the normal angle range; the second turn returns to the
        // starting yaw.
        Assert.Equal(EulerAngles.Wrap(yaw + 180f), board.transform.eulerAngles.Y, 1);
        Assert.Equal(["开始营业"], GameHarness.Popups());
        Assert.Contains("点击营业板交互事件", game.Logs.At(LogLevel.Info));

        board.Action();
        game.Step(1.05f);
        Assert.False(GameManager.instance.isBusiness);
        Assert.Contains("结束营业", GameHarness.Popups());
        Assert.Equal(yaw, board.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void Selecting_the_board_offers_its_turn_on_the_action_button()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var board = EngineObject.FindObjectOfType<Board>()!;
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        Assert.Equal(9, board.gameObject.layer);

        // Stands in for the player looking at the board.
        CameraManager.instance.currentInteractableObject = board;
        Assert.True(ui.actionButton.activeSelf);
        Assert.Equal("营业牌", ui.objectInfoText.text);
        ui.actionButton.GetComponent<Button>()!.onClick.Invoke();
        game.Step(1.05f);
        Assert.True(GameManager.instance.isBusiness);
    }
}
