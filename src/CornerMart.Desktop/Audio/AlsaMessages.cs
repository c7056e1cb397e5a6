using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// On Linux the sound driver's ALSA library prints a line straight to standard error for every device it probes
/// and does not find: dozens on a machine without sound. Its handler is replaced by one that writes them to the
/// game's log as information, so that the console shows only the game's own line about the missing device.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    /// <summary>Takes over the library's messages; nothing happens where there is no ALSA library.</summary>
    public static void Redirect()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetErrorHandler(&Write);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: the driver will not find it either, and has nothing to print from it.
        }
    }

    // The same library the sound driver opens by this name: its handler is one for the process.
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    // The handler is variadic; the arguments after the format are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"alsa: {Text(function)} ({Text(file)}:{line}) error {error}: {Text(format)}"));
        }
        catch (Exception e)
        {
            // An exception must not cross back into native code.
            Console.Error.WriteLine($"alsa log line lost: {e.Message}");
        }
    }

    private static string Text(sbyte* text) => text is null ? string.Empty : Marshal.PtrToStringUTF8((IntPtr)text) ?? string.Empty;
}
