using System.Diagnostics;

namespace CornerMart.Tests;

/// <summary>The storage probe running as a child process, with its standard output read line by line.</summary>
internal sealed class PrefsProbe : IDisposable
{
    // Only guards against a hung child; nothing is measured against it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    private PrefsProbe(Process process) => this.process = process;

    public static PrefsProbe Start(string mode, string folder)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "CornerMart.PrefsProbe.dll"));
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the probe did not start");
        return new PrefsProbe(process);
    }

    /// <summary>Runs the probe to its end and answers its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(string mode, string folder)
    {
        using var probe = Start(mode, folder);
        var output = probe.process.StandardOutput.ReadToEndAsync();
        var errors = probe.process.StandardError.ReadToEndAsync();
        Assert.True(probe.process.WaitForExit(Patience), "the probe hung");
        return (probe.process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>The next line of standard output; fails when the probe ends or hangs first.</summary>
    public string ReadLine()
    {
        var line = process.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(Patience), "the probe hung");
        return line.Result ?? throw new Xunit.Sdk.XunitException($"the probe ended: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>Kills the probe at once and answers every whole line it had written but not yet read.</summary>
    public string[] KillAndReadRest()
    {
        process.Kill();
        var rest = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return rest.Split('\n')[..^1];
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
        }

        process.Dispose();
    }

    // The test host may be an apphost rather than the dotnet executable itself.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH")
        ?? (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet");
}
