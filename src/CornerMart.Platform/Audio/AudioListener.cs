namespace CornerMart.Platform;

/// <summary>The ears of the scene, usually on the camera: spatial sources are mixed from its place and heading.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>The listener switched on last, or null when none is on.</summary>
    public static AudioListener? current { get; internal set; }

    /// <inheritdoc />
    protected internal override void OnEnable() => current = this;

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }
}
