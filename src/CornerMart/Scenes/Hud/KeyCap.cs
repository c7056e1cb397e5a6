using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The small key cap that tells a desktop player which key presses a HUD control: a dark rounded tile with the key's
/// name, set in a corner of a round control or over its rim so that it covers neither its icon nor its label. It takes no touches.
/// </summary>
public static class KeyCap
{
    /// <summary>The point of a control a cap <see cref="Above"/> it is set on: the middle of its top edge.</summary>
    public static readonly Vector2 TopMiddle = new(0.5f, 1f);

    /// <summary>A cap mostly above the control, over its rim: clear of whatever lies beside a panel's close button.</summary>
    public static readonly Vector2 Above = new(0.5f, 0.3f);

    private const float Height = 52f;
    private const int FontSize = 32;
    private static readonly Color Tile = new(0.16f, 0.12f, 0.08f, 0.88f);
    private static readonly Color Letter = new(1f, 0.96f, 0.88f);

    /// <summary>A cap over a corner of a round button: centred a little inside it, where the round face leaves room.</summary>
    public static Vector2 OnCorner(Vector2 corner) => new(corner.X < 0.5f ? 0.3f : 0.7f, corner.Y < 0.5f ? 0.3f : 0.7f);

    /// <summary>
    /// Sets a cap reading <paramref name="key"/> on <paramref name="control"/>: the cap's point <paramref name="pivot"/>
    /// (0,0 its bottom left, 1,1 its top right) lies on the control's point <paramref name="anchor"/>.
    /// </summary>
    public static RectTransform Attach(GameObject control, string key, Vector2 anchor, Vector2 pivot)
    {
        var parent = control.GetComponent<RectTransform>() ?? throw new ArgumentException($"'{control.name}' is no UI element.", nameof(control));
        var width = Math.Max(Height, (key.Length * FontSize * 0.62f) + 18f);
        var cap = UIFactory.Rect("KeyCap", parent.transform, anchor, Vector2.Zero, new Vector2(width, Height), pivot);
        UIFactory.Image(cap, "Panel", Tile).raycastTarget = false;
        UIFactory.Label(cap.transform, key, FontSize, TextAnchor.MiddleCenter, Letter);
        return cap;
    }
}
