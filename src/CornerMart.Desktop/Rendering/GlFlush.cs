namespace CornerMart.Desktop;

/// <summary>
/// glFlush, which the window library does not offer: it hands what has been drawn so far to the driver at once. A
/// software rasteriser then draws it on its own threads while the main thread prepares the rest of the frame,
/// instead of starting only when the frame is shown. Where the GL library cannot be found it does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Function = (delegate* unmanaged<void>)GlLibrary.Find("glFlush");

    /// <summary>Flushes the current GL context, when the GL library was found.</summary>
    public static void Now()
    {
        if (Function != null)
        {
            Function();
        }
    }
}
