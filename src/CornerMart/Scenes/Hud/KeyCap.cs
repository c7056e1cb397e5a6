using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The small key cap that tells a desktop player which key presses a HUD control: a dark rounded tile with the key's
/// name, set on a corner of the control so that it covers neither its icon nor its label. It takes no touches.
/// </summary>
public static class KeyCap
{
    private const float Height = 40f;
    private const int FontSize = 24;
    private static readonly Color Tile = new(0.16f, 0.12f, 0.08f, 0.88f);
    private static readonly Color Letter = new(1f, 0.96f, 0.88f);

    /// <summary>Sets a cap reading <paramref name="key"/> on the corner of <paramref name="control"/> given as a normalised point (0,1 is the top left).</summary>
    public static RectTransform Attach(GameObject control, string key, Vector2 corner)
    {
        var parent = control.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{control.name}' is no UI element.", nameof(control));
        var width = Math.Max(Height, (key.Length * FontSize * 0.62f) + 18f);

        // Centred just inside the corner, mostly beyond the control's edge: it marks the control without covering it.
        var inward = new Vector2(corner.X < 0.5f ? 1f : -1f, corner.Y < 0.5f ? 1f : -1f) * (Height * 0.25f);
        var cap = UiFactory.Rect("KeyCap", parent.transform, corner, inward, new Vector2(width, Height), new Vector2(0.5f, 0.5f));
        UiFactory.Image(cap, "Panel", Tile).raycastTarget = false;
        UiFactory.Label(cap.transform, key, FontSize, TextAnchor.MiddleCenter, Letter);
        return cap;
    }
}
