using CornerMart.Platform;

namespace CornerMart.Tests;

public class EscapeCapTests : IDisposable
{
    private readonly StoreRig rig = new StoreRig().Load();

    public void Dispose() => rig.Dispose();

    private GameObject Cap => rig.Hud.gameCanvas.transform.Find("SettingsButton")!.Find("KeyCap")!.gameObject;

    // Esc closes whichever panel is open, under its own close button's cap; only with none open does it open the
    // settings, and only then may the settings button show the cap.
    [Theory]
    [InlineData("card book")]
    [InlineData("terminal")]
    [InlineData("settings")]
    public void The_settings_buttons_esc_cap_shows_only_while_esc_would_open_the_settings(string panel)
    {
        rig.Game.Frames(2);
        Assert.True(Cap.activeInHierarchy);

        var close = Open(panel);
        rig.Game.Step(3f);
        Assert.False(Cap.activeInHierarchy, $"the settings button shows Esc over the {panel}");

        close();
        rig.Game.Step(0.5f);
        Assert.True(Cap.activeInHierarchy, $"the settings button lost its Esc after the {panel}");
    }

    private Action Open(string panel) => panel switch
    {
        "card book" => rig.OpenCardBook(),
        "terminal" => rig.OpenTerminal(withKey: false),
        _ => EscapeTwice(),
    };

    private Action EscapeTwice()
    {
        rig.Game.Key(KeyCode.Escape);
        return () => rig.Game.Key(KeyCode.Escape);
    }
}
