using System.CommandLine;

namespace CornerMart.Desktop;

/// <summary>The executable's options and how they become <see cref="DesktopOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>Parses the arguments and runs the game with them; answers the process exit code.</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> run)
    {
        var profile = new Option<string?>("--profile") { Description = "profile folder (default: the platform's config folder)" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "fill the screen" };
        var width = new Option<int>("--width") { Description = "window width in pixels", DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { Description = "window height in pixels", DefaultValueFactory = _ => 720 };
        var seed = new Option<int?>("--seed") { Description = "random seed, for repeatable runs" };
        var autoplay = new Option<bool>("--autoplay") { Description = "the pilot plays the game" };
        var frames = new Option<int?>("--frames") { Description = "quit after N frames" };
        var screenshot = new Option<string?>("--screenshot") { Description = "save a PNG of the last frame" };
        var headless = new Option<bool>("--headless") { Description = "no window, silent audio, fixed time steps" };
        var bench = new Option<bool>("--bench") { Description = "run the benchmark scene and print frame times" };
        var soak = new Option<int?>("--soak") { Description = "run the headless pilot for N minutes, printing its costs every 30 s (best with a throw-away --profile)" };
        var verbose = new Option<bool>("--verbose") { Description = "show every log line on the console, not only warnings and errors" };
        var dev = new Option<bool>("--dev") { Description = "development keys (Delete erases the profile)" };
        width.Validators.Add(r => RequirePositive(r, "--width"));
        height.Validators.Add(r => RequirePositive(r, "--height"));
        frames.Validators.Add(r => RequirePositive(r, "--frames"));
        soak.Validators.Add(r => RequirePositive(r, "--soak"));

        var root = new RootCommand("Corner Mart: run a small supermarket that also sells trading-card packs.")
        {
            profile, fullscreen, width, height, seed, autoplay, frames, screenshot, headless, bench, soak, verbose, dev,
        };

        // A soak runs for its minutes: a frame count or the bench would make it another run.
        root.Validators.Add(r =>
        {
            if (r.GetResult(soak) is { Implicit: false } && (r.GetResult(frames) is { Implicit: false } || r.GetValue(bench)))
            {
                r.AddError("--soak cannot be combined with --frames or --bench.");
            }
        });
        root.SetAction(result => run(new DesktopOptions
        {
            Profile = result.GetValue(profile),
            Fullscreen = result.GetValue(fullscreen),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Seed = result.GetValue(seed),
            Autoplay = result.GetValue(autoplay) || result.GetValue(soak) is not null,
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            Headless = result.GetValue(headless) || result.GetValue(soak) is not null,
            Bench = result.GetValue(bench),
            Soak = result.GetValue(soak),
            Verbose = result.GetValue(verbose),
            Dev = result.GetValue(dev),
        }));
        return root.Parse(args).Invoke();
    }

    private static void RequirePositive(System.CommandLine.Parsing.OptionResult result, string name)
    {
        var value = result.Implicit ? null : result.Tokens.Count > 0 ? result.Tokens[0].Value : null;
        if (value is not null && (!int.TryParse(value, out var n) || n <= 0))
        {
            result.AddError($"{name} must be a positive whole number.");
        }
    }
}
