namespace CornerMart.Platform;

/// <summary>A moment on a sequence's timeline that runs a callback.</summary>
internal sealed class CallbackTween : Tween
{
    internal CallbackTween(Action callback)
        : base(null, 0f) => AddCompletion(callback);

    private protected override void Begin()
    {
    }

    private protected override void Apply(double progress)
    {
    }
}
