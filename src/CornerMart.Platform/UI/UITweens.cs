using System.Numerics;

namespace CornerMart.Platform;

/// <summary>Tweens of UI values. Each dies with the component's object.</summary>
public static class UITweens
{
    /// <summary>Fades a graphic's alpha (an image, a text) to <paramref name="end"/>, keeping its colour.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tween.To(graphic, () => graphic.alpha, a => graphic.alpha = a, end, duration);

    /// <summary>Fades a whole panel's alpha to <paramref name="end"/>.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tween.To(group, () => group.alpha, a => group.alpha = a, end, duration);

    /// <summary>Moves a slider's value to <paramref name="end"/>; each step goes through the value's clamping and its change event.</summary>
    public static Tween TweenValue(this Slider slider, float end, float duration) =>
        Tween.To(slider, () => slider.value, v => slider.value = v, end, duration);

    /// <summary>Moves an element's anchored position to <paramref name="end"/>.</summary>
    public static Tween TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(rect, () => rect.anchoredPosition, p => rect.anchoredPosition = p, end, duration);
}
