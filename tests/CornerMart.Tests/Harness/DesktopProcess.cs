using System.Diagnostics;

namespace CornerMart.Tests;

/// <summary>The game's executable run as a child process, to its end.</summary>
internal static class DesktopProcess
{
    /// <summary>Runs the executable with the arguments (and without the named environment variables); answers its exit code and output.</summary>
    public static async System.Threading.Tasks.Task<(int ExitCode, string Output, string Errors)> Run(IEnumerable<string> arguments, params string[] unset)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CornerMart.Desktop.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var name in unset)
        {
            start.Environment.Remove(name);
        }

        using var process = Process.Start(start)!;
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60)); // only guards against a hang
        var errors = process.StandardError.ReadToEndAsync(patience.Token);
        var output = await process.StandardOutput.ReadToEndAsync(patience.Token);
        await process.WaitForExitAsync(patience.Token);
        return (process.ExitCode, output, await errors);
    }
}
