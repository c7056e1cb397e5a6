using CornerMart.Desktop;

namespace CornerMart.Tests;

public class CommandLineTests
{
    private static (int Code, DesktopOptions? Options) Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        var code = CommandLine.Run(args, o =>
        {
            seen = o;
            return 0;
        });
        return (code, seen);
    }

    [Fact]
    public void Every_option_reaches_the_game()
    {
        var (code, o) = Parse(
            "--profile", "/tmp/p", "--fullscreen", "--width", "800", "--height", "600", "--seed", "7", "--autoplay",
            "--frames", "30", "--screenshot", "shot.png", "--headless", "--bench", "--verbose", "--dev");

        Assert.Equal(0, code);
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
                Headless = true,
                Bench = true,
                Verbose = true,
                Dev = true,
            },
            o);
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
        Assert.Equal(new DesktopOptions { Profile = "/tmp/p", Seed = 1, Soak = 30, Headless = true, Autoplay = true }, o);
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
        Assert.NotEqual(0, code);
        Assert.Null(o);
    }
}
