/*
 * Drives the terminal's money page through real button clicks and compares the player's money, the
 * popups and the calls made to the host. The constructor loads a store with the terminal open, and
 * OpenBank must run before a tile is clicked because the screen starts on the order list. Two ways
 * of paying are covered: at once on the click, and only after the host reports that the video was
 * earned.
 */
using System.Globalization;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>The terminal's money page: its tab, its buttons' amounts, and the video each button offers.</summary>
public class BankPageTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly GameUIManager ui;

    public BankPageTests()
    {
        // Preferences are written before LoadStore so that the store loads with them in place.
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
        ui.pcCanvas.SetActive(true);
        game.Frames(2);
    }

    public void Dispose() => game.Dispose();

    private static float Money
    {
        get => PlayerPrefsManager.instance.money;
        set => PlayerPrefsManager.instance.money = value;
    }

    private Transform Panel => ui.pcCanvas.transform.Find("Panel")!;

    private GameObject Page => Panel.Find("BankPage")!.gameObject;

    private Button Tab(string name) => Panel.Find(name)!.GetComponent<Button>()!;

    /// <summary>
    /// Tiles are found by an object name that ends in the amount, formatted with the invariant
    /// culture so that the machine's locale cannot change the name.
    /// </summary>
    private Transform Tile(float amount) => Page.transform.Find("BankOffer_" + amount.ToString(CultureInfo.InvariantCulture))!;

    private Button GetButton(float amount) => Tile(amount).Find("GetMoneyButton")!.GetComponent<Button>()!;

    private void OpenBank()
    {
        game.Click(Tab("BankTab"));
        Assert.True(Page.activeInHierarchy);
    }

    [Fact]
    public void The_bank_tab_swaps_the_order_list_for_the_money_page_and_the_screen_reopens_on_the_orders()
    {
        var list = ui.pcScrollRect.gameObject;
        Assert.Equal((true, false), (list.activeSelf, Page.activeSelf));

        OpenBank();
        Assert.False(list.activeSelf);
        game.Click(Tab("OrdersTab"));
        Assert.Equal((true, false), (list.activeSelf, Page.activeSelf));

        OpenBank();
        game.Click(Panel.Find("CloseButton")!.GetComponent<Button>()!);
        // The terminal was closed from the bank tab, so this reopening shows that the last tab is
        // not kept.
        ui.pcCanvas.SetActive(true);
        game.Frames(1);
        Assert.Equal((true, false), (list.activeSelf, Page.activeSelf));
        game.AssertNoErrors();
    }

    [Fact]
    public void Each_button_adds_exactly_the_amount_it_shows_and_confirms_with_a_popup()
    {
        Money = 12.5f;
        OpenBank();
        // The running total starts at 12.5 and grows with each click, so a button that pays twice
        // or pays another tile's amount fails at its own turn in the loop.
        var expected = 12.5f;
        foreach (var amount in BankPage.Amounts)
        {
            Assert.Equal(amount + "金币", Tile(amount).Find("AmountText")!.GetComponent<Text>()!.text);
            game.Click(GetButton(amount));
            expected += amount;
            Assert.Equal(expected, Money);
            Assert.Equal("金币获取成功！", GameHarness.Popups()[^1]);
        }

        // The saved value is compared as well, so the gains must have reached PlayerPrefs and not
        // just the live profile.
        Assert.Equal(expected, PlayerPrefs.GetFloat("Money"));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_video_not_yet_earned_grants_nothing_and_says_nothing_and_the_earned_one_grants_with_popup_and_tip()
    {
        var host = FakeHost.Attach();
        // With isTest off the click only asks the host for a video, whereas the test above leaves
        // the flag alone and is paid on the click.
        Constant.instance.isTest = false;
        Money = 40f;
        OpenBank();
        var amount = BankPage.Amounts[1];

        game.Click(GetButton(amount));
        game.Step(2f);
        Assert.Equal(["openVideo()"], host.Calls);
        Assert.Equal(40f, Money);
        Assert.Empty(GameHarness.Popups());

        // The reward is addressed to the node by its object name, and one frame is run before the
        // money is read.
        FakeHost.SendReward(EngineObject.FindObjectOfType<RewardNode>()!.name);
        game.Frames(1);
        Assert.Equal(40f + amount, Money);
        Assert.Equal(["金币获取成功！"], GameHarness.Popups());
        Assert.Equal(["openVideo()", "showTip(\"金币获取成功！\")"], host.Calls);
        game.AssertNoErrors();
    }
}
