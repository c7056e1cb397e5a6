/*
 * Plays the whole tutorial as a new player would and checks what it leaves in the profile.
 * PlayToTheCounter takes the guide from step 0 to step 12, and RingUpTheTutorialCustomer then taps
 * goods until the guide ends. Each action waits for the next step number before the following one
 * starts, so the order of the blocks is the order of the tutorial. Start has to come first in a
 * test, because it loads the store and fills ui.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>A new player's tutorial, played from a fresh profile with real touches only.</summary>
public class TutorialPlaythroughTests : IDisposable
{
    private readonly GameHarness game = new();
    private GameUIManager ui = null!;

    public void Dispose() => game.Dispose();

    private static GuideMask Mask => GuideMask.instance;

    private static Vector2 Centre(GameObject control) => control.GetComponent<RectTransform>()!.screenRect.center;

    private void Start()
    {
        game.LoadStore();
        ui = EngineObject.FindObjectOfType<GameUIManager>()!;
    }

    /// <summary>
    /// Steps the game until the guide shows this number and fails after 10 s, so a stall is
    /// reported at the step where it happens.
    /// </summary>
    private void AwaitStep(int step) => game.StepUntil(() => Mask._currentStep == step, 10f, $"the guide to reach step {step}");

    /// <summary>
    /// Waits up to 5 s for the control to be both active and interactable before clicking, since it
    /// may become so only some time after the step begins.
    /// </summary>
    private void Press(GameObject control)
    {
        game.StepUntil(() => control.activeInHierarchy && control.GetComponent<Button>()!.IsInteractable(), 5f, $"'{control.name}' to be pressable");
        game.Click(control.GetComponent<Button>()!);
    }

    /// <summary>
    /// Each block performs the one action its step asks for, then waits for the next number. A new
    /// step needs its own block here, and the numbers after it shift.
    /// </summary>
    private void PlayToTheCounter()
    {
        game.Step("walk with the stick", () =>
        {
            var stick = Centre(ui.virtualJoystickCanvas.GetComponentInChildren<VirtualJoystick>()!.gameObject);
            game.Drag(stick, stick + new Vector2(0f, 80f), frames: 20);
            AwaitStep(1);
        });
        game.Step("look round", () =>
        {
            var look = new Vector2(Screen.width * 0.7f, Screen.height * 0.5f);
            game.Drag(look, look + new Vector2(40f, 0f), frames: 5);
            AwaitStep(2);
        });
        game.Step("pick up the box", () =>
        {
            game.Step(2f);
            Press(ui.actionButton);
            AwaitStep(3);
        });
        game.Step("put the goods on the shelf", () =>
        {
            game.Step(2f);
            // Presses until the guide leaves step 3. The limit of 16 keeps a stuck guide from
            // looping for ever, and AwaitStep then reports it.
            for (var i = 0; i < 16 && Mask._currentStep == 3; i++)
            {
                Press(ui.putInProductButton);
            }

            AwaitStep(4);
        });
        game.Step("open the price panel", () =>
        {
            Press(ui.setPriceButton);
            AwaitStep(5);
        });
        game.Step("drag the price slider", () =>
        {
            var slider = EngineObject.FindObjectOfType<ProductPriceManager>()!.myPriceSlider;
            var bar = slider.GetComponent<RectTransform>()!.screenRect;
            // The drag starts at the middle of the bar and covers a tenth of its width, so it
            // stays on the slider at any screen size.
            game.Drag(bar.center, bar.center + new Vector2(bar.width * 0.1f, 0f), frames: 5);
            AwaitStep(6);
        });
        game.Step("confirm the price", () =>
        {
            // Single fails when the button is missing and also when the name is there twice, so
            // the click cannot land on the wrong one.
            game.Click(ui.setPriceCanvas.GetComponentsInChildren<Button>().Single(b => b.name == "ConfirmPriceButton"));
            AwaitStep(7);
        });
        game.Step("turn the sign to open", () =>
        {
            game.Step(2f);
            Press(ui.actionButton);
            AwaitStep(8);
        });
        game.Step("go to the terminal", () =>
        {
            game.Step(2f);
            Press(ui.actionButton);
            AwaitStep(9);
        });
        game.Step("order cereal", () =>
        {
            game.Step(1f);
            game.Click(ui.pcCanvas.GetComponentsInChildren<PCProduct>().Single(r => r.objectType == ObjectType.Cereal).transform.Find("BuyButton")!.GetComponent<Button>()!);
            AwaitStep(10);
        });
        game.Step("close the terminal", () =>
        {
            game.Click(ui.pcCanvas.GetComponentsInChildren<Button>().Single(b => b.name == "CloseButton"));
            AwaitStep(11);
        });
        game.Step("go to the counter", () =>
        {
            game.Step(2f);
            Press(ui.actionButton);
            AwaitStep(12);
        });
    }

    private void RingUpTheTutorialCustomer()
    {
        // 40 tries of 0.5 s give the 20 s named in the message below. The goods are searched for
        // again on each try, because more may have reached the counter and paid ones drop out.
        for (var tries = 0; tries < 40 && Mask.guideing; tries++)
        {
            game.Step(0.5f);
            foreach (var good in EngineObject.FindObjectsOfType<Product>().Where(p => p.state == ProductCurrentState.Counter && !p.isBePay))
            {
                var (min, max) = good.GetComponent<Collider>()!.bounds;
                // The middle of the collider's bounds is projected to the screen, so the good is
                // rung up by a touch at the place where the player sees it.
                var screen = Camera.main!.WorldToScreenPoint((min + max) / 2f);
                var point = new Vector2(screen.X, screen.Y);

                // A good still sliding over the HUD's buttons is left until it lies clear of them.
                if (!EventSystem.current!.Raycast(point).isValid)
                {
                    game.Tap(point);
                }
            }
        }

        Assert.False(Mask.guideing, $"the tutorial is still at step {Mask._currentStep} after 20 s of ringing up");
    }

    [Fact]
    public void A_new_player_is_led_through_all_thirteen_steps_and_the_profile_then_keeps()
    {
        Start();
        Assert.True(Mask.guideing);
        Assert.False(ui.LeftUpUI.activeSelf);

        PlayToTheCounter();
        game.Step("ring up the tutorial customer", RingUpTheTutorialCustomer);

        Assert.False(Mask.gameObject.activeSelf);
        Assert.True(ui.LeftUpUI.activeSelf);
        Assert.True(ui.pcScrollRect.enabled);
        Assert.Contains(EngineObject.FindObjectsOfType<Text>(), t => t.text == "恭喜你通过了教程！开始经营你的超市吧！");
        Assert.Equal(1, PlayerPrefs.GetInt("Guided"));
        var packs = PlayerPrefsManager.instance.shelfInfo["卡牌柜"].shelfLayers.Sum(l => l.products.Count);
        Assert.InRange(packs, 14, 15);
        // The saved text must hold the same count as the live profile, for example
        // ",CommonCardPack,14,". The commas keep 14 from matching inside a longer number.
        Assert.Contains($",CommonCardPack,{packs},", PlayerPrefs.GetString("ShelfInfo"), StringComparison.Ordinal);
        game.AssertNoErrors();

        // Taken before the reload as the base for the refund. The cereal ordered at step 9 is
        // still in its box, so the price of one box is added to it below.
        var money = PlayerPrefsManager.instance.money;
        game.ReloadStore();
        // IsAlive is asked first, so guideing is not read from a mask that went with the old
        // scene.
        Assert.False(EngineObject.IsAlive(GuideMask.instance) && GuideMask.instance.guideing, "the tutorial starts again after the reload");
        Assert.True(EngineObject.FindObjectOfType<GameUIManager>()!.LeftUpUI.activeSelf);

        // Unopened delivery boxes are paid back at cost when the scene goes; nothing else changes the money.
        Assert.Equal(money + ProductManager.instance.GetProductByType(ObjectType.Cereal)!.priceAbox, PlayerPrefsManager.instance.money, 3);
    }

    [Fact]
    public void Touches_outside_the_hole_are_swallowed_and_actions_out_of_turn_do_not_advance()
    {
        Start();
        var travel = EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "GoToStockButton");
        // Tapped at its place on the screen, so the touch has to get past the mask as a player's
        // would.
        game.Tap(Centre(travel.gameObject));
        game.Step(2f);

        Assert.False(ui.pcCanvas.activeSelf);
        Assert.Equal(0, Mask._currentStep);

        // Ordering while the stick is the step ends nothing.
        ui.pcCanvas.SetActive(true);
        game.Frames(1);
        // Called directly, past the mask, so only the guide's own check of the current step can
        // keep it at 0.
        EngineObject.FindObjectsOfType<PCProduct>().First().BuyProduct();
        Assert.Equal(0, Mask._currentStep);
    }
}
