using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>The harness as a player: taps, clicks, drags, keys and the wheel, all through the real input step and event system.</summary>
public sealed partial class GameHarness
{
    private ScriptedInputSource? script;

    /// <summary>The scripted input source; plugged in as the input source on first use.</summary>
    public ScriptedInputSource InputScript => script ??= PlugScriptedInput();

    /// <summary>
    /// Presses and releases at the button's screen centre, one frame each. Fails the test when no event
    /// system is on, when the touch there would land on something else, or when the button is not interactable.
    /// </summary>
    public void Click(Button button)
    {
        Canvas.ForceUpdateCanvases();
        var system = EventSystem.current;
        Assert.True(system is not null, $"Cannot click '{button.name}': no EventSystem is on.");
        var centre = button.gameObject.GetComponent<RectTransform>()?.screenRect.center
            ?? throw new InvalidOperationException($"Button '{button.name}' has no RectTransform.");
        var hit = system!.Raycast(centre).gameObject;
        var receiver = PointerHandlers.FindHandler<IPointerClickHandler>(hit);
        Assert.True(
            ReferenceEquals(receiver, button.gameObject),
            $"Button '{button.name}' is not clickable at {centre}: the touch lands on '{hit?.name ?? "nothing"}'.");
        Assert.True(button.IsInteractable(), $"Button '{button.name}' is not interactable.");
        Tap(centre);
    }

    /// <summary>Presses and releases at a screen point (pixels, origin at the bottom left), one frame each.</summary>
    public void Tap(Vector2 screenPoint, int fingerId = 0)
    {
        InputScript.PointerDown(screenPoint, fingerId);
        Frames(1);
        InputScript.PointerUp(fingerId);
        Frames(1);
    }

    /// <summary>Presses at <paramref name="from"/> for a frame, moves in a straight line to <paramref name="to"/> over the given frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int fingerId = 0)
    {
        InputScript.PointerDown(from, fingerId);
        Frames(1);
        for (var i = 1; i <= frames; i++)
        {
            InputScript.PointerMove(Vector2.Lerp(from, to, i / (float)frames), fingerId);
            Frames(1);
        }

        InputScript.PointerUp(fingerId);
        Frames(1);
    }

    /// <summary>Holds a key for the given frames, then releases it for a frame.</summary>
    public void Key(KeyCode key, int frames = 1)
    {
        InputScript.KeyDown(key);
        Frames(frames);
        InputScript.KeyUp(key);
        Frames(1);
    }

    /// <summary>Turns the wheel over a screen point for one frame (positive notches away from the player).</summary>
    public void Scroll(Vector2 screenPoint, float notches)
    {
        InputScript.MoveMouse(screenPoint);
        InputScript.Scroll(new Vector2(0f, notches));
        Frames(1);
    }

    /// <summary>Turns the wheel over a list until the button's centre lies inside the list's view, then clicks it.</summary>
    public void ClickInList(ScrollRect list, Button button)
    {
        ScrollIntoView(list, button.GetComponent<RectTransform>()!);
        Click(button);
    }

    /// <summary>Turns the wheel over a list until the item's centre lies well inside the list's view.</summary>
    public void ScrollIntoView(ScrollRect list, RectTransform item)
    {
        var view = list.viewport.screenRect;
        for (var turns = 0; turns < 200; turns++)
        {
            Canvas.ForceUpdateCanvases();
            var centre = item.screenRect.center;
            var margin = view.height * 0.1f;
            if (centre.Y > view.y + margin && centre.Y < view.yMax - margin)
            {
                break;
            }

            // Screen y grows upwards: a button below the view needs the wheel turned towards the player.
            Scroll(view.center, centre.Y < view.center.Y ? -1f : 1f);
        }
    }

    private static ScriptedInputSource PlugScriptedInput()
    {
        var source = new ScriptedInputSource();
        Input.source = source;
        return source;
    }
}
