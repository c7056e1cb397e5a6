using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

/// <summary>
/// A screen-space canvas with an event system at a chosen resolution, and builders that place elements by
/// their rectangle in canvas units from the parent's lower-left corner (pixels at 1920x1080).
/// </summary>
public sealed class UIFixture
{
    public UIFixture(int width = 1920, int height = 1080)
    {
        Screen.SetResolution(width, height, FullScreenMode.Windowed);
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        events = new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    public Canvas canvas { get; }

    public EventSystem events { get; }

    public Transform root => canvas.transform;

    /// <summary>An object with a rectangle at (x, y) of size (w, h) in its parent.</summary>
    public static RectTransform Place(string name, Transform parent, float x, float y, float w, float h)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.transform.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(x, y);
        rect.sizeDelta = new Vector2(w, h);
        return rect;
    }

    public Image Image(string name, float x, float y, float w, float h, Transform? parent = null) =>
        Place(name, parent ?? root, x, y, w, h).gameObject.AddComponent<Image>();

    public Button Button(string name, float x, float y, float w, float h, Transform? parent = null)
    {
        var image = Image(name, x, y, w, h, parent);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>Counts the clicks of a button.</summary>
    public static Func<int> CountClicks(Button button)
    {
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        return () => clicks;
    }
}
