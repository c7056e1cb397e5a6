namespace CornerMart.Platform;

/// <summary>The fluent settings of a tween; each returns the tween it was called on, keeping its type.</summary>
public static class TweenSettings
{
    /// <summary>Sets the curve (a tween follows OutQuad, a sequence's clock Linear, unless set).</summary>
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Waits this many game seconds before beginning; set it before adding the tween to a sequence.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Adds a callback run once when the tween completes (never after its target is destroyed).</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddCompletion(callback);
        return tween;
    }

    /// <summary>Adds a callback run after every step of the tween, the last one included.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.AddUpdate(callback);
        return tween;
    }
}
