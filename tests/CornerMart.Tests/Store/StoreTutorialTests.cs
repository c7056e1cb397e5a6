/*
 * Carries one box of six products through stocking and pricing and checks after each action where
 * the tutorial stands. The guide starts at step 2, and picking up the box, emptying it, opening
 * the price panel, moving the slider and setting the price take it one by one to step 7.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StoreTutorialTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig()
        .With("S1", DepositType.Normal, FixtureModels.Shelf(), new Vector3(0f, 0f, 10f))
        .Load();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Each_stocking_action_ends_its_own_tutorial_step_and_no_other()
    {
        var mask = GuideMask.instance;
        var target = rig.Hud.actionButton.GetComponent<RectTransform>()!;
        // Thirteen steps share one target so that the indexes used here, 2 to 7, exist in the
        // list.
        mask._steps = Enumerable.Range(0, 13).Select(_ => new GuideStep { target = target }).ToList();
        mask.StartGuide();
        mask._currentStep = 2;
        var layer = rig.Layer("S1", 0);

        var box = rig.Carry(ObjectType.Cereal, 6);
        Assert.Equal(3, mask._currentStep);
        Assert.False(rig.Hud.throwBoxButton.activeSelf);

        rig.Select(layer);
        // Pricing out of turn leaves the guide at 3, since five products are still in the box.
        layer.TakeProduct();
        layer.SetPriceAction();
        rig.PricePanel.ClosePanel();
        Assert.Equal(3, mask._currentStep);
        // Counting starts at 1 because one product has already left the box.
        for (var i = 1; i < 6; i++)
        {
            layer.TakeProduct();
        }

        Assert.Empty(box.products);
        Assert.Equal(4, mask._currentStep);
        layer.SetPriceAction();
        Assert.Equal(5, mask._currentStep);
        rig.PricePanel.myPriceSlider.value = 0.6f;
        Assert.Equal(6, mask._currentStep);
        rig.PricePanel.SetPrice();
        Assert.Equal(7, mask._currentStep);
    }
}
