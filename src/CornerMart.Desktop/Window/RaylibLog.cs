using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>Sends the window library's warnings and errors to the game's log; its chatter stays out.</summary>
internal static unsafe class RaylibLog
{
    /// <summary>Installs the log callback; call before the window opens.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var message = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            if (level >= (int)TraceLogLevel.Error)
            {
                Log.Error(message);
            }
            else
            {
                Log.Warning(message);
            }
        }
        catch (Exception e)
        {
            // An exception must not cross back into native code.
            Console.Error.WriteLine($"raylib log line lost: {e.Message}");
        }
    }
}
