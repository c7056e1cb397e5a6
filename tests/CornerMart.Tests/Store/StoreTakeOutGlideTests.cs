/*
 * Checks that the virtual joystick stays hidden when a panel is opened while a product just taken
 * from a shelf is still gliding, so the end of the glide does not bring the stick back behind the
 * panel. The theory runs once per name in Panels: it stocks a layer, takes a product, opens the
 * panel through Open, steps past the glide and runs the closing action that Open returned. The
 * names in Panels must match the cases in Open, because an unmatched name falls through to pack
 * opening.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StoreTakeOutGlideTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig()
        .With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f))
        .With("C1", DepositType.CardShelf, FixtureModels.CardCabinet(), new Vector3(8f, 0f, 10f))
        .Load();

    private GameUIManager Hud => rig.Hud;

    /// <summary>
    /// The search includes inactive objects because the stick is read while it is hidden.
    /// </summary>
    private GameObject Stick => Hud.virtualJoystickCanvas.GetComponentInChildren<VirtualJoystick>(includeInactive: true)!.gameObject;

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Panels => ["price panel", "card book", "terminal", "pack opening"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_opened_while_a_taken_good_glides_keeps_the_stick_hidden_after_the_glide_until_it_closes(string panel)
    {
        var layer = panel == "pack opening" ? rig.Layer("C1", 0) : rig.Layer("S1", 0);
        rig.Stock(layer, panel == "pack opening" ? ObjectType.CommonCardPack : ObjectType.Flour, 3, 2.5f);
        rig.Select(layer);
        rig.Click(Hud.takeOutProductButton);
        Assert.False(Stick.activeInHierarchy);

        var close = Open(panel);
        rig.Game.Step(1.5f);
        Assert.False(Stick.activeInHierarchy, $"the stick shows behind the {panel}");

        close();
        Assert.True(Stick.activeInHierarchy, $"the stick stays hidden after the {panel} closed");
    }

    // Opens the panel and answers how to close it.
    private Action Open(string panel)
    {
        switch (panel)
        {
            case "price panel":
                rig.Click(Hud.setPriceButton);
                return () => rig.Click(GameObject.Find("ConfirmPriceButton")!);
            case "card book":
                return rig.OpenCardBook();
            case "terminal":
                return rig.OpenTerminal(withKey: false);
            default:
                rig.Click(Hud.openCardPackButton);
                // Taps half a second apart are capped at 60, or 30 seconds of game time, so a pack
                // that does not close fails the stick assertion instead of hanging the test.
                return () =>
                {
                    // Tap through the cards and the final row.
                    for (var i = 0; i < 60 && Hud.openCardPackBackGround.activeSelf; i++)
                    {
                        rig.Game.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
                        rig.Game.Step(0.5f);
                    }
                };
        }
    }
}
