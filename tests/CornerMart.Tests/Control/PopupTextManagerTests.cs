/*
 * Checks the three kinds of message the popup manager shows, which are short popups, one
 * persistent popup at a time and speech tips over customers, and also the HUD's clearing of its
 * object info. The constructor loads a store with the tutorial marked as done, so the guide's own
 * notes do not mix with the texts under test. Lifetimes are tested by stepping to just before the
 * limit and then just past it.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class PopupTextManagerTests : IDisposable
{
    private readonly GameHarness game = new();

    public PopupTextManagerTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
    }

    private static PopupTextManager Popups => PopupTextManager.instance;

    /// <summary>
    /// Matches the name of the text's direct parent, which for an instantiated template ends in
    /// "(Clone)". The whole name is compared, so "PopupText" does not pick up copies of
    /// "PopupTextContinue".
    /// </summary>
    private static List<string> Shown(string templateName) =>
        EngineObject.FindObjectsOfType<Text>()
            .Where(t => t.transform.parent?.name == templateName + "(Clone)")
            .Select(t => t.text)
            .ToList();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_popups_in_one_frame_each_live_one_and_a_half_seconds()
    {
        Popups.ShowPopup("开始营业");
        Popups.ShowPopup("金币不足");
        Assert.Equal(["开始营业", "金币不足"], Shown("PopupText"));

        // 1.45 s is just short of the 1.5 s life, and the further 0.1 s ends at 1.55 s, just past
        // it.
        game.Step(1.45f);
        Assert.Equal(2, Shown("PopupText").Count);
        game.Step(0.1f);
        Assert.Empty(Shown("PopupText"));
    }

    [Fact]
    public void A_popup_grows_fades_in_then_sinks_while_it_vanishes()
    {
        Popups.ShowPopup("收银：5");
        var popup = GameObject.Find("PopupText(Clone)")!;
        var start = popup.GetComponent<RectTransform>()!.anchoredPosition;
        Assert.Equal(Vector3.Zero, popup.transform.localScale);
        Assert.Equal(0f, popup.GetComponent<Image>()!.alpha);

        // At 0.75 s, half of its life, the popup is at full size and opacity. The next step ends
        // at 1.45 s, while it still exists and its sinking can be measured.
        game.Step(0.75f);
        Assert.Equal(1f, popup.transform.localScale.X, 3);
        Assert.Equal(1f, popup.GetComponent<Image>()!.alpha, 3);

        game.Step(0.7f);
        Assert.True(popup.GetComponent<RectTransform>()!.anchoredPosition.Y < start.Y - 25f);
    }

    [Fact]
    public void A_second_persistent_popup_replaces_the_first_and_a_long_one_widens_its_background()
    {
        Popups.ShowPersistentPopup("走到电脑前");
        // Shown before a frame has run since the first, so the replacement has to work even within
        // one frame.
        Popups.ShowPersistentPopup("拿起箱子，把商品放到货架上，然后设置一个合适的价格，再去门口打开营业牌开始营业吧");
        game.Frames(1);

        var shown = Shown("PopupTextContinue");
        Assert.Single(shown);
        Assert.StartsWith("拿起箱子", shown[0], StringComparison.Ordinal);
        var popup = Popups.currentPopupTextObj!;
        var text = popup.GetComponentInChildren<Text>()!;
        Assert.Equal(text.preferredWidth + 100f, popup.GetComponent<RectTransform>()!.sizeDelta.X, 2);
        Assert.True(popup.GetComponent<RectTransform>()!.sizeDelta.Y >= text.preferredHeight + 30f);
        // Makes sure the sample text really is long, so the width rule above is not met by a popup
        // of ordinary size.
        Assert.True(popup.GetComponent<RectTransform>()!.sizeDelta.X > 1000f);
    }

    [Fact]
    public void Positioning_moves_only_an_existing_persistent_popup_and_hiding_lets_a_new_one_show()
    {
        // With no persistent popup yet, the call must neither fail nor create one.
        Popups.SetTextPosition(new Vector2(10f, 20f));
        Assert.Null(Popups.currentPopupTextObj);

        Popups.ShowPersistentPopup("第一步");
        Popups.SetTextPosition(new Vector2(10f, 20f));
        Assert.Equal(new Vector2(10f, 20f), Popups.currentPopupTextObj!.GetComponent<RectTransform>()!.anchoredPosition);

        var hidden = Popups.currentPopupTextObj;
        Popups.HidePersistentPopup();
        // The reference is cleared at once, while the hidden object only has to be gone 0.6 s
        // later. The second popup is shown in between and must survive the removal of the first.
        Assert.Null(Popups.currentPopupTextObj);
        Popups.ShowPersistentPopup("第二步");
        game.Step(0.6f);
        Assert.False(EngineObject.IsAlive(hidden));
        Assert.Equal(["第二步"], Shown("PopupTextContinue"));
    }

    [Fact]
    public void A_speech_tip_travels_with_its_customer_faces_away_from_the_camera_and_dies_with_it()
    {
        var customer = new GameObject("Customer").transform;
        customer.position = new Vector3(2f, 0f, 3f);
        Popups.ShowNPCPopup(customer, "太贵了");
        var tip = customer.Find("NPCTips(Clone)")!;
        Assert.Equal(new Vector3(2f, 2f, 3f), tip.position);

        var fromCamera = tip.position - Camera.main!.transform.position;
        // The height is dropped because only the heading matters. A dot product above 0.999 allows
        // the tip to be about 2.5 degrees off.
        fromCamera.Y = 0f;
        Assert.True(Vector3.Dot(tip.forward, Vector3.Normalize(fromCamera)) > 0.999f);

        customer.position += new Vector3(1f, 0f, 0f);
        // No frame runs after the move, so the tip has to follow as a child of the customer and
        // not through an update.
        Assert.Equal(3f, tip.position.X, 4);

        EngineObject.Destroy(customer.gameObject);
        game.Frames(1);
        Assert.False(EngineObject.IsAlive(tip));
        // Runs past the tip's three-second life, so a timer left over from the destroyed tip would
        // have its chance to raise an error.
        game.Step(3.5f);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_speech_tip_lives_three_seconds()
    {
        var customer = new GameObject("Customer").transform;
        Popups.ShowNPCPopup(customer, "我要买这个");
        game.Step(2.95f);
        Assert.NotNull(customer.Find("NPCTips(Clone)"));
        game.Step(0.1f);
        Assert.Null(customer.Find("NPCTips(Clone)"));
    }

    [Fact]
    public void Clearing_the_object_info_leaves_the_action_button_without_handlers()
    {
        var ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        var clicks = 0;
        // Each property is first moved away from its cleared value, so the comparison below proves
        // that InitObjectInfo reset it.
        ui.objectInfoText.text = "货架1_第1层";
        ui.objectInfoText.color = Color.red;
        ui.objectInfoText.gameObject.SetActive(true);
        ui.actionButton.SetActive(true);
        ui.actionButton.GetComponent<Button>()!.onClick.AddListener(() => clicks++);

        ui.InitObjectInfo();

        Assert.Equal((string.Empty, Color.white, false, false), (ui.objectInfoText.text, ui.objectInfoText.color, ui.objectInfoText.gameObject.activeSelf, ui.actionButton.activeSelf));
        // Invoked directly because the button is now inactive; only the list of listeners is under
        // test.
        ui.actionButton.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(0, clicks);
    }
}
