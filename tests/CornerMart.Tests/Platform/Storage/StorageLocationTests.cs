/*
 * Checks that ProfileLocation.ForXdg uses the configuration home when it is an absolute path and
 * otherwise falls back to .config under the home folder, appending corner-mart either way.
 */
using CornerMart.Platform;

namespace CornerMart.Tests;

public sealed class StorageLocationTests
{
    [Theory]
    [InlineData("/xdg/config", "/xdg/config/corner-mart")]
    [InlineData(null, "/home/ana/.config/corner-mart")]
    [InlineData("", "/home/ana/.config/corner-mart")]
    [InlineData("relative/config", "/home/ana/.config/corner-mart")]
    public void The_configuration_home_counts_only_when_it_is_an_absolute_path(string? configHome, string expected) =>
        Assert.Equal(expected, ProfileLocation.ForXdg(configHome, "/home/ana"));
}
