namespace CornerMart.Platform;

/// <summary>
/// Where input comes from: the desktop back end (the left mouse button as touch 0, real touch points
/// passed through) or a script in tests and the autoplay pilot. Polled once a frame at the input step.
/// </summary>
public interface IInputSource
{
    /// <summary>Fills the report with the state right now: contacts down, pointer, held buttons and keys, wheel movement since the last poll.</summary>
    void Poll(InputReport report);
}
