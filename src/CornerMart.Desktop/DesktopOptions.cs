namespace CornerMart.Desktop;

/// <summary>What the player asked for on the command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>The profile folder; null for the platform's default.</summary>
    public string? Profile { get; init; }

    /// <summary>Whether the window fills the screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>The random seed; null for a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the pilot plays.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Quit after this many frames; null runs until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a picture of the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>No window, silent audio, fixed 1/60 s steps as fast as the machine allows.</summary>
    public bool Headless { get; init; }

    /// <summary>Run the fixed heavy scene and print frame-time statistics.</summary>
    public bool Bench { get; init; }

    /// <summary>The named place the bench is looked at from.</summary>
    public string View { get; init; } = BenchView.Bench;

    /// <summary>Whether the bench smooths the 3D view's edges; null for a new player's choice.</summary>
    public bool? SmoothEdges { get; init; }

    /// <summary>Minutes of wall-clock time to run the headless pilot while reporting its costs; null for a normal run.</summary>
    public int? Soak { get; init; }

    /// <summary>Play the headless pilot from the profile until the store is fully expanded or <see cref="Days"/> have passed, then print the career line.</summary>
    public bool UntilExpanded { get; init; }

    /// <summary>The career run's day limit.</summary>
    public int Days { get; init; } = CareerRun.DefaultDays;

    /// <summary>Where the career run saves its chart of the days; null for none.</summary>
    public string? CareerChart { get; init; }

    /// <summary>Every log line on the console too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Development keys on.</summary>
    public bool Dev { get; init; }

    /// <summary>The store channel the bridge answers; "none" is the plain test mode.</summary>
    public string Channel { get; init; } = ChannelNames.None;
}
