using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CornerMart.Platform;
using Raylib_cs;

namespace CornerMart.Desktop;

/// <summary>
/// Sends every line of the window library's log to the game's log at the matching level: its chatter as information
/// (in the log file, on the console only when verbose), its warnings and errors as such. Around a step whose outcome
/// the game reports itself, its warnings count as detail.
/// </summary>
internal static unsafe class RaylibLog
{
    private static bool detailOnly;

    /// <summary>Installs the log callback; call before the window opens.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Runs a step whose warnings are logged as information: the caller logs the step's outcome in one line.</summary>
    public static void AsDetail(Action step)
    {
        detailOnly = true;
        try
        {
            step();
        }
        finally
        {
            detailOnly = false;
        }
    }

    /// <summary>The game's level for a line of the window library at its level.</summary>
    internal static LogLevel LevelOf(TraceLogLevel level, bool detail) => level switch
    {
        >= TraceLogLevel.Error => LogLevel.Error,
        TraceLogLevel.Warning when !detail => LogLevel.Warning,
        _ => LogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var message = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            switch (LevelOf((TraceLogLevel)level, detailOnly))
            {
                case LogLevel.Error:
                    Log.Error(message);
                    break;
                case LogLevel.Warning:
                    Log.Warning(message);
                    break;
                default:
                    Log.Info(message);
                    break;
            }
        }
        catch (Exception e)
        {
            // An exception must not cross back into native code.
            Console.Error.WriteLine($"raylib log line lost: {e.Message}");
        }
    }
}
