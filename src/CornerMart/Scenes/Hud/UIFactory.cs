using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Small builders for HUD elements, placed by anchor, pivot, position and size in 1920x1080 canvas units.</summary>
public static class UIFactory
{
    /// <summary>The warm text colour used on light panels.</summary>
    public static readonly Color Ink = new(0.24f, 0.17f, 0.1f);

    /// <summary>A sprite of the UI skin, or null while the skin is not registered (the image then draws a plain fill).</summary>
    public static Sprite? Skin(string name) => Resources.Load<Sprite>("Art/UI/" + name);

    /// <summary>A screen-space canvas at the given drawing order.</summary>
    public static Canvas Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.SetParent(parent, worldPositionStays: false);
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle anchored at one point of its parent.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.transform.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.pivot = pivot ?? anchor;
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that fills its parent, inset by a margin.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.transform.SetParent(parent, worldPositionStays: false);
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.offsetMin = new Vector2(inset, inset);
        rect.offsetMax = new Vector2(-inset, -inset);
        return rect;
    }

    /// <summary>An image on a rectangle, 9-sliced when its sprite has a border.</summary>
    public static Image Image(RectTransform rect, string? skin, Color? color = null)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = skin is null ? null : Skin(skin);
        image.type = image.sprite is { border: var b } && b != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        image.color = color ?? Color.white;
        return image;
    }

    /// <summary>A text on a rectangle.</summary>
    public static Text Text(RectTransform rect, string content, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var text = rect.gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.color = color ?? Ink;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>Marks a text for translation: its binder shows the label of <paramref name="key"/> in the current language.</summary>
    public static Text Localize(Text text, string key)
    {
        text.gameObject.AddComponent<LocalizationText>().key = key;
        return text;
    }

    /// <summary>A text filling its parent.</summary>
    public static Text Label(Transform parent, string content, int fontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null) =>
        Text(Fill("Text", parent), content, fontSize, alignment, color);

    /// <summary>
    /// A skinned button with an optional icon and label and its click sound; with a <paramref name="key"/> the label
    /// follows the language.
    /// </summary>
    public static Button Button(RectTransform rect, string label, int fontSize = 34, string skin = "Button", string? icon = null, Musictype click = Musictype.NormalButton, string? key = null)
    {
        var background = Image(rect, skin);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        rect.gameObject.AddComponent<ButtonClickTools>().type = click;
        if (icon is not null)
        {
            var side = Math.Min(rect.sizeDelta.X, rect.sizeDelta.Y) * 0.55f;
            var iconRect = Rect("Icon", rect.transform, new Vector2(0.5f, label.Length == 0 ? 0.5f : 0.62f), Vector2.Zero, new Vector2(side, side));
            Image(iconRect, null).sprite = Resources.Load<Sprite>("Art/UI/Icon" + icon);
            iconRect.GetComponent<Image>()!.raycastTarget = false;
        }

        if (label.Length > 0)
        {
            var labelRect = icon is null ? Fill("Text", rect.transform, 8f) : Rect("Text", rect.transform, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(rect.sizeDelta.X, fontSize * 1.4f), new Vector2(0.5f, 0f));
            var text = Text(labelRect, label, fontSize);
            if (key is not null)
            {
                Localize(text, key);
            }
        }

        return button;
    }

    /// <summary>A horizontal slider with a track, a fill and a handle.</summary>
    public static Slider Slider(RectTransform rect, bool withHandle)
    {
        Image(rect, "SliderTrack", new Color(0.35f, 0.28f, 0.22f, 0.85f));
        var fillArea = Fill("Fill Area", rect.transform, 4f);
        var fill = Fill("Fill", fillArea.transform);
        Image(fill, "SliderFill", new Color(0.98f, 0.72f, 0.25f)).raycastTarget = false;
        var slider = rect.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        if (withHandle)
        {
            var handleArea = Fill("Handle Slide Area", rect.transform);
            var handle = Rect("Handle", handleArea.transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(rect.sizeDelta.Y * 1.6f, rect.sizeDelta.Y * 1.6f), new Vector2(0.5f, 0.5f));
            Image(handle, "SliderHandle");
            slider.handleRect = handle;
            slider.targetGraphic = handle.GetComponent<Image>();
        }
        else
        {
            slider.interactable = false;
        }

        return slider;
    }
}
