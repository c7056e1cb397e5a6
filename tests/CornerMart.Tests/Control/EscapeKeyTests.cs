/*
 * Checks which open panel the Esc key closes, when it opens the settings instead, and when a pack
 * opening ignores it. Both tests drive a loaded store through StoreRig, sending keys, clicks and
 * taps, and then look at the active panels and the settings' state. The first goes from single
 * panels to the settings alone and then to the settings over the terminal, each stage starting
 * with everything closed.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class EscapeKeyTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig()
        .With("C1", DepositType.CardShelf, FixtureModels.CardCabinet(), new Vector3(8f, 0f, 10f))
        .Load();

    private GameUIManager Hud => rig.Hud;

    private static SettingManager Settings => SettingManager.instance;

    public void Dispose() => rig.Dispose();

    private void Escape() => rig.Game.Key(KeyCode.Escape);

    [Fact]
    public void Esc_closes_the_topmost_open_panel_and_with_none_open_opens_and_closes_the_settings()
    {
        // Canvas is a function, so the panel is looked up each time it is needed and not when the
        // table is built.
        var cases = new (string Panel, Func<GameObject> Canvas)[]
        {
            ("terminal", () => Hud.pcCanvas),
            ("price panel", () => Hud.setPriceCanvas),
            ("card book", () => Hud.cardBookPanel),
        };
        foreach (var (panel, canvas) in cases)
        {
            if (panel == "card book")
            {
                // The card book is opened through its manager, while the other two only need their
                // canvas switched on.
                CardBookManager.instance.OpenPanel();
            }
            else
            {
                canvas().SetActive(true);
            }

            Escape();
            // Leaves a panel time to finish closing before it is checked.
            rig.Game.Step(0.3f);
            Assert.False(canvas().activeSelf, panel);
            // One press does one thing: the Esc that closed the panel must not open the settings
            // as well.
            Assert.False(Settings.isOpen, panel);
        }

        Escape();
        Assert.True(Settings.isOpen);
        Assert.True(GameManager.instance.isPause);
        Escape();
        Assert.False(Settings.isOpen);
        Assert.False(GameManager.instance.isPause);

        // The settings opened over the terminal close first.
        Hud.pcCanvas.SetActive(true);
        rig.Game.Click(GameObject.Find("SettingsButton")!.GetComponent<Button>()!);
        Escape();
        // The first press closes only the settings; the terminal needs a second one, which also
        // returns the player to Default.
        Assert.Equal((false, true), (Settings.isOpen, Hud.pcCanvas.activeSelf));
        Escape();
        Assert.Equal((false, false, PlayerState.Default), (Settings.isOpen, Hud.pcCanvas.activeSelf, rig.Player.state));
    }

    [Fact]
    public void A_pack_opening_ignores_Esc_until_its_cards_are_shown_and_then_ends_on_it()
    {
        var box = rig.Deliver(ObjectType.RareCardPack, 1);
        rig.Select(box);
        rig.Click(Hud.openCardPackButton);
        rig.Game.StepUntil(() => OpenCardPackManager.instance.price.activeSelf, 2f);

        Escape();
        Assert.True(OpenCardPackManager.instance.price.activeSelf);
        Assert.False(Settings.isOpen);
        for (var i = 0; i < 7; i++)
        {
            // A frame after each tap lets the game handle the seven taps one by one.
            rig.Game.Tap(new Vector2(640f, 360f));
            rig.Game.Frames(1);
        }

        // Once the total is shown the opening is over, and the same key that was ignored before
        // now ends it.
        rig.Game.StepUntil(() => OpenCardPackManager.instance.totalPrice.activeSelf, 2f);
        Escape();
        Assert.False(Hud.openCardPackBackGround.activeSelf);
        Assert.True(Hud.gameCanvas.activeSelf);
        Assert.False(Settings.isOpen);
    }
}
