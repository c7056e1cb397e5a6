/*
 * Checks how CommandLine turns arguments into DesktopOptions and how it refuses bad ones.
 * ParseTelling runs it with a callback that only records the options, so no game starts, and with
 * a writer that catches the error text; Parse is the same without the text. A refusal shows as a
 * non-zero code together with options that are still null.
 */
using CornerMart.Desktop;

namespace CornerMart.Tests;

public class CommandLineTests
{
    private static (int Code, DesktopOptions? Options) Parse(params string[] args)
    {
        var (code, options, _) = ParseTelling(args);
        return (code, options);
    }

    private static (int Code, DesktopOptions? Options, string Errors) ParseTelling(params string[] args)
    {
        // Stays null unless CommandLine calls back, which is how the tests tell refused arguments
        // from accepted ones.
        DesktopOptions? seen = null;
        var errors = new StringWriter();
        var code = CommandLine.Run(
            args,
            o =>
            {
                seen = o;
                // Stands for a game that ended well, so a code other than zero comes from the
                // command line handling itself.
                return 0;
            },
            errors);
        return (code, seen, errors.ToString());
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        var (code, o) = Parse(
            "--profile", "/tmp/p", "--fullscreen", "--width", "800", "--height", "600", "--seed", "7", "--autoplay",
            "--frames", "30", "--screenshot", "shot.png", "--bench", "--smooth-edges", "--verbose", "--dev");

        Assert.Equal(0, code);
        // The whole object is compared, so an option that leaked into a property not listed here
        // would fail as well.
        Assert.Equal(
            new DesktopOptions
            {
                Profile = "/tmp/p",
                Fullscreen = true,
                Width = 800,
                Height = 600,
                Seed = 7,
                Autoplay = true,
                Frames = 30,
                Screenshot = "shot.png",
                Bench = true,
                SmoothEdges = true,
                Verbose = true,
                Dev = true,
            },
            o);
        // Tested apart from the long list because --headless is refused together with
        // --screenshot.
        Assert.True(Parse("--headless").Options!.Headless);
        // The option works bare, as above, or with a value that turns it off. It is given with
        // --bench, without which it is refused.
        Assert.False(Parse("--bench", "--smooth-edges", "false").Options!.SmoothEdges);
    }

    [Fact]
    public void No_options_open_a_1280_by_720_window_that_runs_until_closed()
    {
        var (_, o) = Parse();
        Assert.Equal(new DesktopOptions(), o);
        Assert.Equal((1280, 720, null), (o!.Width, o.Height, o.Frames));
    }

    [Fact]
    public void A_soak_runs_the_headless_pilot_for_its_minutes()
    {
        var (code, o) = Parse("--soak", "30", "--profile", "/tmp/p", "--seed", "1");

        Assert.Equal(0, code);
        // Headless and Autoplay are expected though neither was passed: --soak switches both on.
        Assert.Equal(new DesktopOptions { Profile = "/tmp/p", Seed = 1, Soak = 30, Headless = true, Autoplay = true }, o);
    }

    [Fact]
    public void A_career_runs_the_headless_pilot_until_the_last_expansion_or_its_days()
    {
        var (code, o) = Parse("--until-expanded", "--days", "12", "--career-chart", "c.png", "--seed", "3");

        Assert.Equal(0, code);
        Assert.Equal(new DesktopOptions { Seed = 3, UntilExpanded = true, Days = 12, CareerChart = "c.png", Headless = true, Autoplay = true }, o);
        // Without --days the run is limited to 30 days.
        Assert.Equal(30, Parse("--until-expanded").Options!.Days);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--width", "-5")]
    [InlineData("--frames", "many")]
    [InlineData("--unknown", "1")]
    [InlineData("--soak", "0")]
    [InlineData("--soak", "-3")]
    [InlineData("--soak", "1.5")]
    [InlineData("--soak")]
    [InlineData("--soak", "5", "--frames", "100")]
    [InlineData("--soak", "5", "--bench")]
    public void Bad_options_are_refused_without_starting_the_game(params string[] args)
    {
        var (code, o) = Parse(args);
        // Any non-zero code will do here; the exact code and the wording are checked by the next
        // test.
        Assert.NotEqual(0, code);
        Assert.Null(o);
    }

    // One sentence that names the option and what it takes, then where to look; never a type name or a stack trace.
    [Theory]
    [InlineData("--profile needs a folder name.", "--profile", "")]
    [InlineData("--screenshot needs a file name.", "--screenshot", "")]
    [InlineData("--profile needs a value, but --headless after it is an option.", "--profile", "--headless")]
    [InlineData("--screenshot needs a value, but --frames after it is an option.", "--screenshot", "--frames", "5")]
    [InlineData("--width needs a value, but --dev after it is an option.", "--width", "--dev")]
    [InlineData("--seed must be a whole number from -2147483648 to 2147483647.", "--seed", "xyz")]
    [InlineData("--seed must be a whole number from -2147483648 to 2147483647.", "--seed", "99999999999")]
    [InlineData("--width must be a whole number from 16 to 16384.", "--width", "65536")]
    [InlineData("--width must be a whole number from 16 to 16384.", "--width", "15")]
    [InlineData("--height must be a whole number from 16 to 16384.", "--height", "65536")]
    [InlineData("--height must be a whole number from 16 to 16384.", "--height", "wide")]
    [InlineData("--frames must be a positive whole number.", "--frames", "0")]
    [InlineData("--channel needs a channel name.", "--channel", "")]
    [InlineData("--screenshot needs a window, so it cannot be combined with --headless.", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a window, so it cannot be combined with --soak.", "--soak", "5", "--screenshot", "a.png")]
    [InlineData("--screenshot needs a window, so it cannot be combined with --until-expanded.", "--until-expanded", "--screenshot", "a.png")]
    [InlineData("--until-expanded cannot be combined with --frames, --bench or --soak.", "--until-expanded", "--frames", "5")]
    [InlineData("--career-chart and --days belong to --until-expanded.", "--days", "3")]
    [InlineData("--view must be one of bench, front-day, front-dusk, front-night, crowd, cabinet, fridge, shelf, turning.", "--bench", "--view", "roof")]
    [InlineData("--view belongs to --bench.", "--view", "crowd")]
    [InlineData("--smooth-edges belongs to --bench.", "--smooth-edges")]
    [InlineData("--days must be a positive whole number.", "--until-expanded", "--days", "0")]
    [InlineData("--career-chart needs a file name.", "--until-expanded", "--career-chart", "")]
    public void A_bad_value_is_refused_with_one_sentence_that_says_what_the_option_takes(string sentence, params string[] args)
    {
        var (code, o, errors) = ParseTelling(args);

        Assert.Equal(CommandLine.BadOptions, code);
        Assert.Null(o);
        // Exactly two lines are allowed, so a further message or a stack trace fails the test. The
        // trailing line break is trimmed first, as it would otherwise add an empty third entry.
        Assert.Equal([sentence, "Run with --help to see the options."], errors.TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void The_sizes_at_either_end_of_what_a_window_can_be_are_taken()
    {
        // Both size limits are inclusive: 16 and 16384 pass, while the cases above refuse 15 and
        // 65536. The seed also shows that a value starting with a dash is read as a number, not
        // mistaken for the next option.
        var (code, o) = Parse("--width", "16", "--height", "16384", "--seed", "-2147483648");

        Assert.Equal(0, code);
        Assert.Equal((16, 16384, int.MinValue), (o!.Width, o.Height, o.Seed));
    }

    [Theory]
    [InlineData(new string[0], "none")]
    [InlineData(new[] { "--channel", "overseas" }, "overseas")]
    [InlineData(new[] { "--channel", "oppo", "--autoplay" }, "oppo")]
    public void The_bridge_answers_the_test_channel_unless_another_is_named(string[] args, string channel)
    {
        var (code, o) = Parse(args);

        Assert.Equal(0, code);
        // Without --channel the answer is the word none, not null or an empty text.
        Assert.Equal(channel, o!.Channel);
    }
}
