using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The tutorial as a new player plays it: each step does what its note asks, through the hole in the mask. The
/// steps glide the player to their stands, so most of the work is pressing the one control the hole shows.
/// </summary>
internal sealed class TutorialRun(PilotHands hands, CounterShift counter, GameUIManager hud) : PilotChore
{
    private const float StepTimeout = 20f;

    /// <summary>Whether the tutorial is running.</summary>
    public static bool Running => EngineObject.IsAlive(GuideMask.instance) && GuideMask.instance.guideing;

    private static int Step => GuideMask.instance._currentStep;

    /// <summary>Plays the running tutorial to its end.</summary>
    public IEnumerator Run()
    {
        Log.Info("Autoplay: playing the tutorial");
        while (Running)
        {
            var step = Step;
            yield return Play(step);
            yield return PilotStations.Until(() => !Running || Step != step, StepTimeout);
            if (Running && Step == step)
            {
                Fail($"tutorial step {step} did not end");
                yield break;
            }
        }

        Log.Info("Autoplay: tutorial done");
    }

    private IEnumerator Play(int step) => step switch
    {
        TutorialStep.Walk => Walk(),
        TutorialStep.LookAround => LookAround(),
        TutorialStep.FillLayer => FillLayer(),
        TutorialStep.MovePriceSlider => NudgePrice(),
        TutorialStep.ConfirmPrice => hands.Click(Named(hud.setPriceCanvas, "ConfirmPriceButton")),
        TutorialStep.BuyGoods => Order(),
        TutorialStep.LeaveTerminal => hands.Click(Named(hud.pcCanvas, "CloseButton")),
        TutorialStep.ServeCustomer => counter.Run(() => !Running),
        TutorialStep.OpenPricePanel => hands.Click(hud.setPriceButton),
        _ => hands.Click(hud.actionButton, StepTimeout),
    };

    private static GameObject Named(GameObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.name == name).gameObject;

    // The terminal's screen pops in over half a second; its buttons are where they belong after that.
    private IEnumerator Order()
    {
        yield return new WaitForSeconds(0.6f);
        yield return hands.Click(Named(hud.pcCanvas, "PCProduct_Cereal").transform.Find("BuyButton")!.gameObject);
    }

    private IEnumerator Walk()
    {
        hands.Hold(KeyCode.W);
        yield return new WaitForSeconds(0.3f);
        hands.Release(KeyCode.W);
    }

    private IEnumerator LookAround()
    {
        for (var i = 0; i < 6; i++)
        {
            hands.Look(new Vector2(8f, 0f));
            yield return null;
        }

        hands.EndLook();
    }

    // The tutorial's box holds as many packs as the layer in view has places.
    private IEnumerator FillLayer()
    {
        while (Running && Step == TutorialStep.FillLayer)
        {
            yield return hands.Click(hud.putInProductButton, StepTimeout);
            if (!hands.Clicked)
            {
                yield break;
            }
        }
    }

    private IEnumerator NudgePrice()
    {
        var bar = Named(hud.setPriceCanvas, "MyPriceSlider").GetComponent<RectTransform>()!.screenRect;
        yield return hands.Drag(bar.center, bar.center + new Vector2(bar.width * 0.1f, 0f));
    }
}
