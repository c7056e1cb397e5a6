/*
 * Checks what the player's profile holds after the store starts and what its setters do to
 * PlayerPrefs and the screen. Most tests seed PlayerPrefs, call LoadStore and then compare Profile
 * with the stored keys and the HUD. The stored Guided value decides the start: 1 keeps the other
 * keys, while 0 or no value wipes them. Seeding therefore comes before LoadStore, and Profile and
 * Hud are used only after it.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public class PlayerProfileTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static PlayerPrefsManager Profile => PlayerPrefsManager.instance;

    private static GameUIManager Hud => EngineObject.FindObjectOfType<GameUIManager>()!;

    [Fact]
    public void A_first_start_begins_from_the_defaults_with_the_top_left_group_hidden()
    {
        game.LoadStore();

        // Tuples compare by position, so both sides must list the fields in the same order. The
        // only shelf owned at the start is one single shelf.
        Assert.Equal(
            (100f, false, 1, 0f, 0, 1, 0, 0, 0, 0, false),
            (Profile.money, Profile.guided, Profile.level, Profile.experience, Profile.expansionCount, Profile.purchasedShelfNum,
                Profile.purchasedShelfDoubleNum, Profile.purchasedFridgeNum, Profile.purchasedFridgeDoubleNum, Profile.purchasedFreezerNum,
                Profile.haveCashier));
        Assert.Equal("拥有金币：100.00", Hud.gameMoney.text);
        Assert.Equal("金币：100.00", Hud.pcMoney.text);
        Assert.False(Hud.LeftUpUI.activeSelf);
        // The wipe takes the just-written "Guided" too; the profile's own values are written back after it.
        Assert.Equal((-1, 100f, 1), (PlayerPrefs.GetInt("Guided", -1), PlayerPrefs.GetFloat("Money"), PlayerPrefs.GetInt("Level")));
        game.AssertNoErrors();
    }

    [Fact]
    public void An_unfinished_tutorial_wipes_every_stored_key_at_the_next_start()
    {
        PlayerPrefs.SetInt("Guided", 0);
        PlayerPrefs.SetFloat("Money", 5000f);
        PlayerPrefs.SetInt("Level", 6);
        PlayerPrefs.SetInt("PurchasedFridgeNum", 3);
        PlayerPrefs.SetString("ShelfInfo", "货架1;0;Milk;2.5;4");
        PlayerPrefs.SetString("CardCollectionInfo", "小火猪,0");
        PlayerPrefs.SetInt("musicMute", 1);

        game.LoadStore();

        Assert.Equal((100f, 1, 0), (Profile.money, Profile.level, Profile.purchasedFridgeNum));
        Assert.False(PlayerPrefs.HasKey("ShelfInfo"));
        Assert.False(PlayerPrefs.HasKey("CardCollectionInfo"));
        // The profile reports 0 fridges although the key is gone, so that 0 is the default for a
        // missing key and not a stored value.
        Assert.False(PlayerPrefs.HasKey("PurchasedFridgeNum"));
    }

    [Fact]
    public void A_finished_tutorial_keeps_every_value_shows_the_group_and_puts_the_mask_away()
    {
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetFloat("Money", 812.25f);
        PlayerPrefs.SetInt("Level", 4);
        PlayerPrefs.SetFloat("Experience", 30f);
        PlayerPrefs.SetInt("ExpansionCount", 2);
        PlayerPrefs.SetInt("PurchasedShelfNum", 5);
        PlayerPrefs.SetInt("PurchasedFreezerNum", 2);
        // Hooked up before the start so that the mask is in the scene when the profile decides
        // whether to hide it.
        SceneManager.sceneLoaded += _ => new GameObject("GuideMask").AddComponent<GuideMask>();

        game.LoadStore();

        Assert.Equal((812.25f, true, 4, 30f, 2, 5, 2), (Profile.money, Profile.guided, Profile.level, Profile.experience, Profile.expansionCount, Profile.purchasedShelfNum, Profile.purchasedFreezerNum));
        Assert.True(Hud.LeftUpUI.activeSelf);
        Assert.Equal("拥有金币：812.25", Hud.gameMoney.text);
        // The mask is expected to be inactive, so the search has to include inactive objects to
        // find it.
        Assert.False(EngineObject.FindObjectOfType<GuideMask>(includeInactive: true)!.gameObject.activeSelf);
    }

    [Fact]
    public void Money_is_stored_as_set_and_shown_with_two_decimals_under_any_culture()
    {
        // German formatting would write 7,50, so the point in the expected texts shows that the
        // current culture is not used.
        using var culture = new CultureScope("de-DE");
        game.LoadStore();

        Profile.money = 7.5f;

        Assert.Equal(7.5f, PlayerPrefs.GetFloat("Money"));
        Assert.Equal("拥有金币：7.50", Hud.gameMoney.text);
        Assert.Equal("金币：7.50", Hud.pcMoney.text);
    }

    [Fact]
    public void A_hire_left_by_a_killed_game_is_over_at_the_next_start_so_leaving_the_counter_brings_no_cashier()
    {
        // Keeps the start from wiping PlayerPrefs; otherwise HaveCashier would vanish with
        // everything else and the test would prove nothing about the hire.
        PlayerPrefs.SetInt("Guided", 1);
        PlayerPrefs.SetInt("HaveCashier", 1);

        game.LoadStore();

        var cashier = GameManager.instance.aICashier!;
        // The fallback of -1 tells a stored 0 from a missing key: the start must write the ended
        // hire back.
        Assert.Equal((false, 0, false, true), (Profile.haveCashier, PlayerPrefs.GetInt("HaveCashier", -1), cashier.activeSelf, Hud.cashierPanel!.activeSelf));
        game.Click(GameObject.Find("GoToCounterButton")!.GetComponent<Button>()!);
        // The player does not reach the counter at once, and the leave button is only of use in
        // that state, so the test waits for up to 5 seconds.
        game.StepUntil(() => PlayerStateManager.instance.state == PlayerState.Counter, 5f);
        game.Click(Hud.leaveCounter.GetComponent<Button>()!);
        game.Step(1f);
        Assert.False(cashier.activeSelf);
        game.AssertNoErrors();
    }

    [Fact]
    public void Setting_cashier_work_shows_the_figure_and_hides_the_offer_and_back()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var cashier = new GameObject("AICashier");
        // Starts switched off, so that the active figure seen below can only come from setting
        // haveCashier.
        cashier.SetActive(false);
        GameManager.instance.aICashier = cashier;

        Profile.haveCashier = true;
        Assert.Equal((true, false, 1), (cashier.activeSelf, Hud.cashierPanel!.activeSelf, PlayerPrefs.GetInt("HaveCashier")));

        Profile.haveCashier = false;
        Assert.Equal((false, true, 0), (cashier.activeSelf, Hud.cashierPanel!.activeSelf, PlayerPrefs.GetInt("HaveCashier")));
    }
}
