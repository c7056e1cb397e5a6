/*
 * Turns the argument array into one DesktopOptions and hands it to the caller's delegate, whose
 * result becomes the exit code. Run declares the options, attaches checks to single options and to
 * the whole command, and only then parses, because parsing is what runs those checks. The option
 * checks go through Value, which separates a missing value from a forgotten one, and they add
 * errors to the parse result instead of throwing. With no errors the parsed action calls the
 * delegate; otherwise one message is printed and the delegate is not called.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace CornerMart.Desktop;

/// <summary>The executable's options and how they become <see cref="DesktopOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>Exit code when the command line is refused.</summary>
    public const int BadOptions = 2;

    /// <summary>The smallest window side asked for on the command line, in pixels.</summary>
    public const int SmallestSide = 16;

    /// <summary>The largest window side: the most a GL texture or viewport is sure to take.</summary>
    public const int LargestSide = 16384;

    /// <summary>Parses the arguments and runs the game with them; answers the process exit code. Refusals go to <paramref name="errors"/> (standard error by default).</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> run, TextWriter? errors = null)
    {
        var profile = new Option<string?>("--profile") { Description = "profile folder (default: the platform's config folder)" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "fill the screen" };
        // The default factory gives the option a result even when it is not typed, marked
        // Implicit. The checks below rely on that mark to tell a default from a typed value.
        var width = new Option<int>("--width") { Description = "window width in pixels", DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { Description = "window height in pixels", DefaultValueFactory = _ => 720 };
        var seed = new Option<int?>("--seed") { Description = "random seed, for repeatable runs" };
        var autoplay = new Option<bool>("--autoplay") { Description = "the pilot plays the game" };
        var frames = new Option<int?>("--frames") { Description = "quit after N frames" };
        var screenshot = new Option<string?>("--screenshot") { Description = "save a PNG of the last frame" };
        var headless = new Option<bool>("--headless") { Description = "no window, silent audio, fixed time steps" };
        var bench = new Option<bool>("--bench") { Description = "run the benchmark scene and print frame times" };
        var view = new Option<string?>("--view") { Description = $"with --bench: look from a named place ({string.Join(", ", BenchView.Names)}; default {BenchView.Bench})" };
        // Nullable so that three cases stay apart: true and false force the smoothing, while null,
        // when the option is left out, lets the bench take the game's own setting.
        var smoothEdges = new Option<bool?>("--smooth-edges") { Description = "with --bench: smooth the 3D view's edges (--smooth-edges false: don't); default as a new player's settings" };
        var soak = new Option<int?>("--soak") { Description = "run the headless pilot for N minutes, printing its costs every 30 s (best with a throw-away --profile)" };
        var untilExpanded = new Option<bool>("--until-expanded") { Description = "run the headless pilot until the store is fully expanded or the day limit, then print the career line (exit code 7 when not expanded)" };
        var days = new Option<int>("--days") { Description = "the day limit of --until-expanded", DefaultValueFactory = _ => CareerRun.DefaultDays };
        var careerChart = new Option<string?>("--career-chart") { Description = "with --until-expanded: save a PNG of money, level, fixtures and expansions by game day" };
        var verbose = new Option<bool>("--verbose") { Description = "show every log line on the console, not only warnings and errors" };
        var dev = new Option<bool>("--dev") { Description = "development keys (Delete erases the profile)" };
        var channel = new Option<string?>("--channel") { Description = "play as the named store channel (oppo, vivo, hw, hwedu, overseas, none; default none)" };

        var root = new RootCommand("Corner Mart: run a small supermarket that also sells trading-card packs.")
        {
            profile, fullscreen, width, height, seed, autoplay, frames, screenshot, headless, bench, view, smoothEdges, soak, untilExpanded, days, careerChart, verbose, dev, channel,
        };
        // Built once the options are in the root command, so it also holds the ones RootCommand
        // adds itself, such as --help. An option added after this line would not be recognised by
        // Value as a forgotten value.
        var names = root.Options.SelectMany(o => o.Aliases.Append(o.Name)).ToHashSet();
        profile.Validators.Add(r => RequireText(r, names, "a folder name"));
        screenshot.Validators.Add(r => RequireText(r, names, "a file name"));
        channel.Validators.Add(r => RequireText(r, names, "a channel name"));
        careerChart.Validators.Add(r => RequireText(r, names, "a file name"));
        view.Validators.Add(r =>
        {
            // A null here means the option was not typed or Value has already refused it, so
            // neither case gets a second complaint.
            if (Value(r, names) is { } name && !BenchView.Names.Contains(name))
            {
                r.AddError($"--view must be one of {string.Join(", ", BenchView.Names)}.");
            }
        });
        days.Validators.Add(r => RequireWholeNumber(r, names, 1, int.MaxValue));
        width.Validators.Add(r => RequireWholeNumber(r, names, SmallestSide, LargestSide));
        height.Validators.Add(r => RequireWholeNumber(r, names, SmallestSide, LargestSide));
        // The range is the whole of int, so this refuses only text that is not an int, such as 1.5
        // or 3000000000; negative seeds pass.
        seed.Validators.Add(r => RequireWholeNumber(r, names, int.MinValue, int.MaxValue));
        frames.Validators.Add(r => RequireWholeNumber(r, names, 1, int.MaxValue));
        soak.Validators.Add(r => RequireWholeNumber(r, names, 1, int.MaxValue));

        // A soak runs for its minutes: a frame count or the bench would make it another run.
        root.Validators.Add(r =>
        {
            // Tests whether the option was typed, not what it holds: the result is null or
            // Implicit when it was not. The bench flag is read by value, so --bench false does not
            // conflict.
            if (r.GetResult(soak) is { Implicit: false } && (r.GetResult(frames) is { Implicit: false } || r.GetValue(bench)))
            {
                r.AddError("--soak cannot be combined with --frames or --bench.");
            }
        });

        // A career runs until the store is grown or its days are up: another run's end or a window would make it another run.
        root.Validators.Add(r =>
        {
            var career = r.GetValue(untilExpanded);
            if (career && (r.GetResult(frames) is { Implicit: false } || r.GetValue(bench) || r.GetResult(soak) is { Implicit: false }))
            {
                r.AddError("--until-expanded cannot be combined with --frames, --bench or --soak.");
            }
            else if (!career && (r.GetResult(careerChart) is { Implicit: false } || r.GetResult(days) is { Implicit: false }))
            {
                // --days has a default of its own, so its value cannot show whether it was typed.
                // Asking for a result that is not Implicit refuses --days 30 without
                // --until-expanded, although 30 is the default.
                r.AddError("--career-chart and --days belong to --until-expanded.");
            }
        });

        root.Validators.Add(r =>
        {
            if (r.GetResult(view) is { Implicit: false } && !r.GetValue(bench))
            {
                r.AddError("--view belongs to --bench.");
            }

            // Judged by presence as well, so --smooth-edges false without --bench is refused just
            // as true is. It is a separate test from the one for --view, and both errors can be
            // added in one parse.
            if (r.GetResult(smoothEdges) is { Implicit: false } && !r.GetValue(bench))
            {
                r.AddError("--smooth-edges belongs to --bench.");
            }
        });

        // Without a window there is no picture to save.
        root.Validators.Add(r =>
        {
            if (r.GetResult(screenshot) is { Implicit: false } && (r.GetValue(headless) || r.GetResult(soak) is { Implicit: false } || r.GetValue(untilExpanded)))
            {
                // Names one option the player typed, to make the message actionable. The last
                // branch can only be --soak, since the condition above needs one of the three:
                // --soak 5 --screenshot a.png names --soak.
                var headlessRun = r.GetValue(headless) ? "--headless" : r.GetValue(untilExpanded) ? "--until-expanded" : "--soak";
                r.AddError($"--screenshot needs a window, so it cannot be combined with {headlessRun}.");
            }
        });
        // The action only stores the mapping; it runs at Invoke. A soak or career run implies both
        // the pilot and no window, so --soak 5 alone yields Autoplay and Headless true. Code
        // reading the options can test those two without knowing about the longer runs.
        root.SetAction(result => run(new DesktopOptions
        {
            Profile = result.GetValue(profile),
            Fullscreen = result.GetValue(fullscreen),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Seed = result.GetValue(seed),
            Autoplay = result.GetValue(autoplay) || result.GetValue(soak) is not null || result.GetValue(untilExpanded),
            Frames = result.GetValue(frames),
            Screenshot = result.GetValue(screenshot),
            Headless = result.GetValue(headless) || result.GetValue(soak) is not null || result.GetValue(untilExpanded),
            Bench = result.GetValue(bench),
            View = result.GetValue(view) ?? BenchView.Bench,
            SmoothEdges = result.GetValue(smoothEdges),
            Soak = result.GetValue(soak),
            UntilExpanded = result.GetValue(untilExpanded),
            Days = result.GetValue(days),
            CareerChart = result.GetValue(careerChart),
            Verbose = result.GetValue(verbose),
            Dev = result.GetValue(dev),
            Channel = result.GetValue(channel) ?? ChannelNames.None,
        }));

        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0)
        {
            // Returns what the delegate answered. --help and --version are also served here, by
            // their own actions, without starting the game.
            return parsed.Invoke();
        }

        // One refusal, the one to fix: an option's own complaint explains the stray words after it (--screenshot
        // --frames 5 leaves a stray 5), and the whole help text would bury it.
        errors ??= Console.Error;
        // Option errors sort as 0 and the others as 1. OrderBy is stable, so among equals the
        // first reported wins, and First has something to take because the error count is not zero
        // here.
        errors.WriteLine(parsed.Errors.OrderBy(e => e.SymbolResult is OptionResult ? 0 : 1).First().Message);
        errors.WriteLine("Run with --help to see the options.");
        return BadOptions;
    }

    private static void RequireText(OptionResult result, IReadOnlySet<string> names, string what)
    {
        // Only an empty value, as in --profile "", is refused; null passes, since leaving the
        // option out is allowed.
        if (Value(result, names) is "")
        {
            result.AddError($"{Name(result)} needs {what}.");
        }
    }

    private static void RequireWholeNumber(OptionResult result, IReadOnlySet<string> names, int least, int most)
    {
        // Both bounds are inclusive. AllowLeadingSign alone admits -5 and +5 but no spaces,
        // separators or decimals, so 1,280 fails to parse. For --width, 15 parses but lies below
        // 16 and is refused, while 16 passes.
        if (Value(result, names) is { } value
            && (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < least || n > most))
        {
            // The shorter wording fits only the range from 1 to int.MaxValue, used by --frames,
            // --soak and --days. --width gets "from 16 to 16384".
            result.AddError(most == int.MaxValue && least == 1
                ? $"{Name(result)} must be a positive whole number."
                : string.Create(CultureInfo.InvariantCulture, $"{Name(result)} must be a whole number from {least} to {most}."));
        }
    }

    // The value given, or null when there is none to judge. A value that names another option is a forgotten value
    // (--profile --headless), not a folder called "--headless", and is refused here.
    private static string? Value(OptionResult result, IReadOnlySet<string> names)
    {
        // A default value has no typed text to check, and an option typed without any value is
        // left to the parser's own error.
        if (result.Implicit || result.Tokens.Count == 0)
        {
            return null;
        }

        var value = result.Tokens[0].Value;
        // Both tests are needed: the prefix lets a value like -5 through, and the lookup lets
        // through a folder whose name merely starts with two dashes. The comparison is
        // case-sensitive.
        if (value.StartsWith("--", StringComparison.Ordinal) && names.Contains(value))
        {
            result.AddError($"{Name(result)} needs a value, but {value} after it is an option.");
            // The error is already added, so null stops the calling check from adding another for
            // the same option.
            return null;
        }

        return value;
    }

    /// <summary>
    /// The name includes its dashes, as declared, so messages show the option the way it is typed.
    /// </summary>
    private static string Name(OptionResult result) => result.Option.Name;
}
