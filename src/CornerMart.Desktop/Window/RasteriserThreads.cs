using System.Globalization;
using System.Runtime.InteropServices;
using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>
/// The software rasteriser (Mesa's llvmpipe) starts one drawing thread per core unless told otherwise. The main
/// thread shades every vertex and runs the game, so one core is kept for it: drawing threads that push it off its
/// core stall the whole frame. A count the player set in the environment is left alone; other drivers ignore it.
/// </summary>
internal static partial class RasteriserThreads
{
    private const string Variable = "LP_NUM_THREADS";

    /// <summary>How many drawing threads the rasteriser runs: the player's count when set, else ours.</summary>
    public static int Count { get; } =
        int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var set)
            ? set
            : Ours;

    private static int Ours => Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>
    /// Sets the rasteriser's thread count to one less than the cores. Changing the C library's environment is unsafe
    /// while other threads may read it, so the executable does it first thing, before it starts any.
    /// </summary>
    public static void KeepACoreForTheGame()
    {
        // The runtime's own environment copy is not what the driver reads: it asks the C library.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return;
        }

        var threads = Ours.ToString(CultureInfo.InvariantCulture);
        if (SetEnv(Variable, threads, 0) != 0)
        {
            Log.Warning($"Could not set {Variable}; the rasteriser keeps its own thread count.");
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
