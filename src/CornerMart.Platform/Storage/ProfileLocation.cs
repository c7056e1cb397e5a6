namespace CornerMart.Platform;

/// <summary>Where the player's profile lives when no folder is given on the command line.</summary>
public static class ProfileLocation
{
    /// <summary>The name of the game's folder inside the platform's configuration folder.</summary>
    public const string FolderName = "corner-mart";

    /// <summary>The default profile folder of this platform and user.</summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", FolderName);
        }

        return ForXdg(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"), home);
    }

    /// <summary>The folder under the XDG configuration home, which must be absolute to count.</summary>
    internal static string ForXdg(string? configHome, string home)
    {
        var root = string.IsNullOrEmpty(configHome) || !Path.IsPathRooted(configHome)
            ? Path.Combine(home, ".config")
            : configHome;
        return Path.Combine(root, FolderName);
    }
}
