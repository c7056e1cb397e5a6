/*
 * Checks that notices about the save file reach the player in the store's window. One is posted
 * before the store is loaded and must still appear beside the tutorial's note; the other comes
 * from a disk that starts failing during play. ShownText finds an active text by its exact
 * message, and AssertReadableOver compares fade, size, drawing order and screen area with the
 * other message.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class PlayerNoticeBoardTests : IDisposable
{
    private const string DamagedNotice =
        "存档文件已损坏，已另存为 /home/player/.config/corner-mart/prefs.json.corrupt-20270103T094928Z，游戏从默认设置开始。";

    private readonly GameHarness game = new();
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_notice_from_before_the_store_opens_stays_readable_beside_the_tutorials_first_note()
    {
        PlayerNotices.Post(DamagedNotice);
        game.LoadStore();

        // Counted from the load, the notice must be up at 4 s and at 12 s and gone by 32 s.
        game.Step(4f);
        var notice = ShownText(DamagedNotice);
        Assert.NotNull(notice);
        var note = PopupTextManager.instance.currentPopupTextObj!.GetComponent<RectTransform>()!;
        AssertReadableOver(notice, note);

        game.Step(8f);
        Assert.NotNull(ShownText(DamagedNotice));
        game.Step(20f);
        Assert.Null(ShownText(DamagedNotice));
    }

    [Fact]
    public void A_save_that_fails_during_play_is_shown_in_the_window_once()
    {
        var disk = new FaultyDisk();
        using var store = FilePreferenceStore.Open(folder.Path, PlayerNotices.Post, () => DateTime.UtcNow, disk);
        PlayerPrefs.Store = store;
        game.LoadStore();

        // The fault is switched on after the load, so the store opens normally. Two money changes
        // then fall under it, and Assert.Single below allows one notice for both.
        disk.FlushError = 28;
        game.ExpectError("No space left on device (errno 28)");
        PlayerPrefsManager.instance.money = 50f;
        PlayerPrefsManager.instance.money = 60f;
        game.Step(1f);

        var shown = EngineObject.FindObjectsOfType<Text>().Where(t => t.text.StartsWith("存档保存失败", StringComparison.Ordinal)).ToList();
        var notice = Assert.Single(shown);
        Assert.Equal(1f, notice.alpha);
        Assert.Equal(1f, notice.transform.parent!.GetComponent<Image>()!.alpha);
    }

    private static Text? ShownText(string message) =>
        EngineObject.FindObjectsOfType<Text>().FirstOrDefault(t => t.text == message && t.gameObject.activeInHierarchy);

    // Fully faded in, every line inside its background, and neither under nor overlapping the other message.
    private static void AssertReadableOver(Text notice, RectTransform other)
    {
        var background = notice.transform.parent!.GetComponent<Image>()!;
        Assert.Equal(1f, notice.alpha);
        Assert.Equal(1f, background.alpha);
        Assert.True(notice.preferredHeight <= notice.rectTransform.rect.height, "the notice's lines overflow its background");
        // The canvas with the higher sortingOrder is drawn on top.
        Assert.True(notice.rectTransform.rootCanvas!.sortingOrder > other.rootCanvas!.sortingOrder, "the notice is drawn under the note");
        Assert.False(Overlap(background.rectTransform.screenRect, other.screenRect), "the notice and the note overlap");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 100 and another starting there give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;
}
