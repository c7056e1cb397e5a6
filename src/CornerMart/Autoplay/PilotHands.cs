using System.Collections;
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The pilot's fingers and keys: taps and clicks at screen points, the wheel, held keys, and a finger dragged over
/// the look area. All of it goes through the input source, exactly as a player's touches and keys would.
/// </summary>
internal sealed class PilotHands(ScriptedInputSource source)
{
    private const int TapFinger = 0;
    private const int LookFinger = 1;

    // Longest finger movement in one frame, as a share of the screen width.
    private const float LookStride = 0.04f;

    private bool looking;
    private bool tapping;
    private Vector2 lookPoint;

    /// <summary>Whether the last <see cref="Click"/> found its button usable and pressed it.</summary>
    public bool Clicked { get; private set; }

    /// <summary>Where a look drag starts: right of the crosshair, clear of the HUD's buttons.</summary>
    private static Vector2 LookAnchor => new(Screen.width * 0.62f, Screen.height * 0.55f);

    /// <summary>Presses and releases at a screen point (pixels, origin at the bottom left), one frame each.</summary>
    public IEnumerator Tap(Vector2 point)
    {
        EndLook();
        source.PointerDown(point, TapFinger);
        tapping = true;
        yield return null;
        Lift();
        yield return null;
    }

    /// <summary>Presses at one point, slides to another over some frames and lifts, as a finger drags a slider.</summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        EndLook();
        source.PointerDown(from, TapFinger);
        tapping = true;
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            source.PointerMove(Vector2.Lerp(from, to, i / (float)frames), TapFinger);
            yield return null;
        }

        Lift();
        yield return null;
    }

    /// <summary>Waits until the button is shown, usable and on top where it stands, then clicks its centre.</summary>
    public IEnumerator Click(GameObject button, float timeout = 3f)
    {
        Clicked = false;
        var until = Time.unscaledTime + timeout;
        while (!CanClick(button))
        {
            if (Time.unscaledTime > until)
            {
                yield break;
            }

            yield return null;
        }

        yield return Tap(Centre(button));
        Clicked = true;
    }

    /// <summary>Whether a click at the button's centre would reach it now.</summary>
    public static bool CanClick(GameObject button)
    {
        if (!button.activeInHierarchy || button.GetComponent<Button>() is not { } control || !control.IsInteractable())
        {
            return false;
        }

        Canvas.ForceUpdateCanvases();
        var centre = Centre(button);
        if (centre.X < 0f || centre.Y < 0f || centre.X > Screen.width || centre.Y > Screen.height)
        {
            return false;
        }

        // The touch must land on the button itself (its picture or something on it), not on a cover above it.
        for (var hit = EventSystem.current?.Raycast(centre).gameObject?.transform; hit is not null; hit = hit.parent)
        {
            if (ReferenceEquals(hit.gameObject, button))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns the wheel over a screen point for a frame.</summary>
    public IEnumerator Scroll(Vector2 point, float notches)
    {
        EndLook();
        source.MoveMouse(point);
        source.Scroll(new Vector2(0f, notches));
        yield return null;
    }

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Hold(KeyCode key) => source.KeyDown(key);

    /// <summary>Lets a held key go.</summary>
    public void Release(KeyCode key) => source.KeyUp(key);

    /// <summary>
    /// One frame of a look drag: the finger moves by <paramref name="delta"/> pixels (at most a stride). A finger
    /// that would leave the look area lifts and comes down at the anchor again on a later frame.
    /// </summary>
    public void Look(Vector2 delta)
    {
        if (!looking)
        {
            lookPoint = LookAnchor;
            source.PointerDown(lookPoint, LookFinger);
            looking = true;
            return;
        }

        var stride = Screen.width * LookStride;
        if (delta.Length() > stride)
        {
            delta = Vector2.Normalize(delta) * stride;
        }

        var next = lookPoint + delta;
        if (!InLookArea(next))
        {
            EndLook();
            return;
        }

        lookPoint = next;
        source.PointerMove(next, LookFinger);
    }

    /// <summary>Lifts the look finger, if it is down.</summary>
    public void EndLook()
    {
        if (looking)
        {
            source.PointerUp(LookFinger);
            looking = false;
        }
    }

    /// <summary>Lifts every finger and lets every key go.</summary>
    public void LetGo()
    {
        EndLook();
        Lift();
        foreach (var key in new[] { KeyCode.W, KeyCode.S })
        {
            source.KeyUp(key);
        }
    }

    // A tap cut short (the pilot switched off in the middle of it) must not leave its finger down.
    private void Lift()
    {
        if (tapping)
        {
            source.PointerUp(TapFinger);
            tapping = false;
        }
    }

    private static Vector2 Centre(GameObject button) => button.GetComponent<RectTransform>()!.screenRect.center;

    // Inside the look area with a margin, and away from the right edge's buttons and the bottom row.
    private static bool InLookArea(Vector2 point) =>
        point.X > Screen.width * 0.42f && point.X < Screen.width * 0.86f && point.Y > Screen.height * 0.3f && point.Y < Screen.height * 0.8f;
}
