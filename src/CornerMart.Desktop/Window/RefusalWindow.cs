using System.Diagnostics;
using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;
using EngineColor = CornerMart.Platform.Color;

namespace CornerMart.Desktop;

/// <summary>
/// Tells a player who started the game from a desktop why it cannot start (another copy holds the profile, the profile
/// folder cannot be used): a line on standard error is never seen there. A small window shows the message for
/// <see cref="Seconds"/>, or until it is closed, clicked or a key is pressed.
/// </summary>
internal static class RefusalWindow
{
    /// <summary>How long the message stays when nobody closes it.</summary>
    public const float Seconds = 10f;

    private static readonly Vector2 Size = new(960f, 300f);

    /// <summary>Shows the message, then closes; with a frame count, shows that many frames and captures the last when asked.</summary>
    public static void Show(DesktopOptions options, string message)
    {
        using var window = GameWindow.Open(options with { Width = (int)Size.X, Height = (int)Size.Y, Fullscreen = false, Bench = false });
        if (window is null)
        {
            return;
        }

        Build(message);

        // Nothing moves in this window: a few frames a second keep it alive without keeping a core busy.
        Raylib.SetTargetFPS(20);
        var driver = FrameDriver.RealTime(window);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var last = driver.frames + 1 == options.Frames || (options.Frames is null && (clock.Elapsed.TotalSeconds >= Seconds || Dismissed()));
            driver.Step(last ? options.Screenshot : null);
            if (last)
            {
                return;
            }
        }
    }

    private static bool Dismissed() =>
        GameWindow.CloseRequested || Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left);

    // The canvas is laid out in the window's own pixels, whatever the game's reference size.
    private static void Build(string message)
    {
        var canvas = UIFactory.Canvas("RefusalCanvas", 0);
        canvas.referenceResolution = Size;
        UIFactory.Image(UIFactory.Fill("Background", canvas.transform), null, new EngineColor(0.36f, 0.1f, 0.06f));
        var text = UIFactory.Text(UIFactory.Fill("Message", canvas.transform, 36f), message, 30, TextAnchor.MiddleCenter, EngineColor.white);
        text.wrap = true;
        var hint = UIFactory.Rect("Hint", canvas.transform, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(Size.X, 32f), new Vector2(0.5f, 0f));
        UIFactory.Text(hint, "按任意键或点击窗口关闭", 22, TextAnchor.MiddleCenter, new EngineColor(1f, 0.85f, 0.75f));
    }
}
