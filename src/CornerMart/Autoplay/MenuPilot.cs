using System.Collections;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The pilot on the main menu: it clicks the start button, as a player would, and the store loads.</summary>
public sealed class MenuPilot : Behaviour
{
    /// <summary>The touches the pilot plays with.</summary>
    public ScriptedInputSource input = null!;

    protected override void Start() => StartCoroutine(PressStart());

    private IEnumerator PressStart()
    {
        var button = GameObject.Find(MenuScene.StartButtonName);
        if (button is null)
        {
            Log.Error("Autoplay: the menu has no start button");
            yield break;
        }

        var hands = new PilotHands(input);
        yield return hands.Click(button, timeout: 10f);
        Log.Info(hands.Clicked ? "Autoplay: pressed start" : "Autoplay: the start button could not be pressed");
    }
}
