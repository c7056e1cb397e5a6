using System.Numerics;

namespace CornerMart.Platform;

/// <summary>Tweens of any value through a getter and a setter, and killing a target's tweens.</summary>
public abstract partial class Tween
{
    /// <summary>Tweens a float from what <paramref name="getter"/> reads to <paramref name="endValue"/>; it dies with <paramref name="target"/>.</summary>
    public static Tween To(EngineObject target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Make(target, getter, setter, endValue, duration, Interpolation.Lerp);

    /// <summary>Tweens a 2D vector from what <paramref name="getter"/> reads to <paramref name="endValue"/>; it dies with <paramref name="target"/>.</summary>
    public static Tween To(EngineObject target, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Make(target, getter, setter, endValue, duration, Interpolation.Lerp);

    /// <summary>Tweens a 3D vector from what <paramref name="getter"/> reads to <paramref name="endValue"/>; it dies with <paramref name="target"/>.</summary>
    public static Tween To(EngineObject target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Make(target, getter, setter, endValue, duration, Interpolation.Lerp);

    /// <summary>Tweens a 4D vector (a colour, a rectangle) from what <paramref name="getter"/> reads to <paramref name="endValue"/>; it dies with <paramref name="target"/>.</summary>
    public static Tween To(EngineObject target, Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Make(target, getter, setter, endValue, duration, Interpolation.Lerp);

    /// <summary>Kills every tween running on its own with this target (not those held by sequences); answers how many.</summary>
    public static int KillAll(EngineObject target, bool complete = false) => TweenRunner.KillAll(target, complete);

    /// <summary>Makes a value tween with a blend of its own (a turn, a punch).</summary>
    internal static Tween Make<T>(EngineObject target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> blend)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new ValueTween<T>(target, getter, setter, endValue, duration, blend);
    }
}
