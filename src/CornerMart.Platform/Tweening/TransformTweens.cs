using System.Numerics;

namespace CornerMart.Platform;

/// <summary>Tweens of a transform's placement. Each dies with the transform's object.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween TweenMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, () => transform.position, v => transform.position = v, end, duration);

    /// <summary>Moves the world position's x to <paramref name="end"/>, leaving y and z as they are.</summary>
    public static Tween TweenMoveX(this Transform transform, float end, float duration) => MoveAxis(transform, 0, end, duration);

    /// <summary>Moves the world position's y to <paramref name="end"/>, leaving x and z as they are.</summary>
    public static Tween TweenMoveY(this Transform transform, float end, float duration) => MoveAxis(transform, 1, end, duration);

    /// <summary>Moves the world position's z to <paramref name="end"/>, leaving x and y as they are.</summary>
    public static Tween TweenMoveZ(this Transform transform, float end, float duration) => MoveAxis(transform, 2, end, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static Tween TweenLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, () => transform.localPosition, v => transform.localPosition = v, end, duration);

    /// <summary>Moves the local position's x to <paramref name="end"/>, leaving y and z as they are.</summary>
    public static Tween TweenLocalMoveX(this Transform transform, float end, float duration) => LocalMoveAxis(transform, 0, end, duration);

    /// <summary>Moves the local position's y to <paramref name="end"/>, leaving x and z as they are.</summary>
    public static Tween TweenLocalMoveY(this Transform transform, float end, float duration) => LocalMoveAxis(transform, 1, end, duration);

    /// <summary>Moves the local position's z to <paramref name="end"/>, leaving x and y as they are.</summary>
    public static Tween TweenLocalMoveZ(this Transform transform, float end, float duration) => LocalMoveAxis(transform, 2, end, duration);

    /// <summary>Turns the world rotation to <paramref name="end"/> the shortest way.</summary>
    public static Tween TweenRotate(this Transform transform, Quaternion end, float duration) =>
        Tween.Make(transform, () => transform.rotation, q => transform.rotation = q, end, duration, Interpolation.Turn);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shortest way.</summary>
    public static Tween TweenRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenRotate(EulerAngles.ToQuaternion(endDegrees), duration);

    /// <summary>Turns the rotation relative to the parent to <paramref name="end"/> the shortest way.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Quaternion end, float duration) =>
        Tween.Make(transform, () => transform.localRotation, q => transform.localRotation = q, end, duration, Interpolation.Turn);

    /// <summary>Turns the local rotation to Euler angles in degrees, the shortest way.</summary>
    public static Tween TweenLocalRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenLocalRotate(EulerAngles.ToQuaternion(endDegrees), duration);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, () => transform.localScale, v => transform.localScale = v, end, duration);

    /// <summary>Scales the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>
    /// Swells the local scale by <paramref name="punch"/> and lets it swing back around its start,
    /// <paramref name="vibrato"/> half swings in all, each smaller; the swings below the start are scaled by
    /// <paramref name="elasticity"/> (0 never dips below it, 1 dips as far as it swells). Ends exactly at the start scale.
    /// </summary>
    public static Tween TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var swings = Math.Max(1, vibrato);
        var give = Math.Clamp(elasticity, 0f, 1f);
        return Tween.Make(
            transform,
            () => transform.localScale,
            v => transform.localScale = v,
            punch,
            duration,
            (start, size, t) => start + (size * Interpolation.PunchWave(t, swings, give)));
    }

    private static Tween MoveAxis(Transform transform, int axis, float end, float duration) =>
        Tween.To(transform, () => transform.position[axis], x => transform.position = WithAxis(transform.position, axis, x), end, duration);

    private static Tween LocalMoveAxis(Transform transform, int axis, float end, float duration) =>
        Tween.To(
            transform,
            () => transform.localPosition[axis],
            x => transform.localPosition = WithAxis(transform.localPosition, axis, x),
            end,
            duration);

    private static Vector3 WithAxis(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
