using System.Runtime;

namespace CornerMart.Desktop;

/// <summary>
/// The runtime's multi-core JIT: each run records the methods it compiles, and the next run compiles them again on
/// another core ahead of their first call, which takes most of the start-up's compiling off the main thread. The
/// record lives next to the executable, as it belongs to the build and not to a player; a run that cannot write
/// there (or on a single core) simply goes without.
/// </summary>
internal static class StartUpProfile
{
    /// <summary>The record's file name.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts compiling what the last run compiled and recording this run; first thing in the process.</summary>
    public static void Start()
    {
        ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        ProfileOptimization.StartProfile(FileName);
    }
}
