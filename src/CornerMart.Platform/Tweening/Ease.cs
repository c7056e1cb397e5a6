namespace CornerMart.Platform;

/// <summary>The easing curves a tween can follow. Tweens use <see cref="OutQuad"/> unless told otherwise.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Fast start, slowing quadratically to the end (the default).</summary>
    OutQuad,

    /// <summary>Slow start, speeding up cubically.</summary>
    InCubic,

    /// <summary>Fast start, slowing cubically to the end.</summary>
    OutCubic,

    /// <summary>Fast start, slowing along a quarter sine wave.</summary>
    OutSine,

    /// <summary>Pulls back below the start first, then speeds to the end.</summary>
    InBack,

    /// <summary>Overshoots the end and settles back onto it.</summary>
    OutBack,

    /// <summary>Reaches the end and bounces on it, each bounce smaller.</summary>
    OutBounce,
}
