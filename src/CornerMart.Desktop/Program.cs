using System.Globalization;

namespace CornerMart.Desktop;

/// <summary>The executable's entry point.</summary>
public static class Program
{
    /// <summary>Parses the command line and runs the game.</summary>
    public static int Main(string[] args)
    {
        // A safety net for players: a number formatted without a culture still reads as everywhere else. The tests
        // never pass through here, so their runs under other cultures still catch such a call.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

        // The rasteriser's thread count goes into the environment before any other thread might read it.
        RasteriserThreads.KeepACoreForTheGame();
        StartUpProfile.Start();
        ArtInProgress.WarmUp();
        return CommandLine.Run(args, GameHost.Run);
    }
}
