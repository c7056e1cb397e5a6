namespace CornerMart.Platform;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T end;
    private readonly Func<T, T, float, T> blend;
    private T start;

    /// <summary>Makes a tween whose value at shaped progress t is blend(start, end, t); blend at 1 must give the end exactly.</summary>
    internal ValueTween(EngineObject target, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> blend)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.blend = blend;
    }

    private protected override void Begin() => start = getter();

    private protected override void Apply(double progress) => setter(blend(start, end, Easing.Evaluate(ease, (float)progress)));
}
