using System.Numerics;
using CornerMart.Platform;
using Raylib_cs;
using EngineTexture = CornerMart.Platform.Texture2D;

namespace CornerMart.Desktop;

/// <summary>
/// The desktop window and everything drawn in it. The engine's Screen is the render resolution of the 3D view:
/// it follows the window until the game sets one of its own, which is then drawn scaled to fit the window.
/// The window owns the renderers and the texture cache they share, and closes them with itself.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>The window's title.</summary>
    public const string Title = "Corner Mart";

    private readonly GpuCache<EngineTexture, GpuTexture> textures = new(t => t.version, GpuTexture.Upload);
    private readonly SceneRenderer scene;
    private readonly FontAtlas font;
    private readonly CanvasRenderer canvases;
    private RenderTexture2D target;
    private FloorPass? floor;
    private EdgeSmoothing? edges;
    private (int Width, int Height) followed;
    private bool borderless;

    // The bench times frames as fast as they come: it keeps its pacing whatever the quality asks.
    private readonly bool pacesFrames;
    private int vSyncCount;

    private GameWindow(FontRaster glyphs, bool pacesFrames)
    {
        this.pacesFrames = pacesFrames;
        vSyncCount = pacesFrames ? 1 : 0;
        QualitySettings.vSyncCount = vSyncCount;
        font = FontAtlas.Load(glyphs);
        scene = new SceneRenderer(textures, font);
        canvases = new CanvasRenderer(font, textures);
        followed = (Screen.width, Screen.height);
        FollowWindowSize();
    }

    /// <summary>Whether the player asked to close the window.</summary>
    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Whether the window has the player's attention: focused and not minimised.</summary>
    public static bool HasFocus => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    /// <summary>Where the render resolution sits in the window this frame.</summary>
    public ScreenFit Fit { get; private set; }

    /// <summary>Opens the window, or answers null after telling the player why it cannot. Only with a display (see <see cref="DisplayCheck"/>).</summary>
    public static GameWindow? Open(DesktopOptions options)
    {
        RaylibLog.Install();

        // No multisampling: on a software rasteriser 4x costs 2 to 3 ms a frame at 1280x720. The bench times
        // frames as fast as they come, so it waits for no display refresh. Only an open window can ask the screen's
        // size, so the window opens hidden and shows once its size is known to fit.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(options.Bench ? flags : flags | ConfigFlags.VSyncHint);

        // Rasterising the font's glyphs needs no window: it runs while the window and its GL context open.
        var glyphs = System.Threading.Tasks.Task.Factory.StartNew(
            () => FontAtlas.Rasterise(Path.Combine(AppContext.BaseDirectory, "Content")), TaskCreationOptions.LongRunning);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("could not open a window on this display (see the log above); use --headless to play without one");
            glyphs.GetAwaiter().GetResult().Dispose();
            return null;
        }

        var monitor = Raylib.GetCurrentMonitor();
        var refusal = options.Fullscreen ? null
            : DisplayCheck.SizeRefusal(options.Width, options.Height, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (refusal is not null)
        {
            Console.Error.WriteLine(refusal);
            Raylib.CloseWindow();
            glyphs.GetAwaiter().GetResult().Dispose();
            return null;
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

        // Esc belongs to the game (in the store it closes the topmost panel, or opens the settings), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        if (options.Fullscreen)
        {
            Screen.fullScreen = true;
        }

        return new GameWindow(glyphs.GetAwaiter().GetResult(), pacesFrames: !options.Bench);
    }

    /// <summary>Draws one frame and shows it; with a path, also saves it as a PNG first. Answers false when the picture could not be saved.</summary>
    public bool Present(string? screenshotPath)
    {
        FollowFullScreen();
        FollowFramePacing();
        FollowWindowSize();
        Raylib.BeginDrawing();
        DrawFrame();
        var saved = screenshotPath is null || Capture(screenshotPath);
        Raylib.EndDrawing();
        DrawCalls.EndFrame();
        return saved;
    }

    /// <summary>Draws and shows the bench's floor frame: cleared, with one lit pass over the whole window.</summary>
    public void PresentFloor()
    {
        floor ??= new FloorPass();
        var (width, height) = WindowSize();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        floor.Draw(width, height);
        Raylib.EndDrawing();
        DrawCalls.EndFrame();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        floor?.Dispose();
        edges?.Dispose();
        canvases.Dispose();
        scene.Dispose();
        font.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }

    private static (int Width, int Height) WindowSize() => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    // The window is a borderless full-screen one exactly while the game asks to fill the display.
    private void FollowFullScreen()
    {
        if (Screen.fullScreen != borderless)
        {
            Raylib.ToggleBorderlessWindowed();
            borderless = Screen.fullScreen;
        }
    }

    // A vertical sync count of 0 paces frames by a timer at the display's rate instead of waiting for its refresh.
    private void FollowFramePacing()
    {
        if (!pacesFrames || QualitySettings.vSyncCount == vSyncCount)
        {
            return;
        }

        vSyncCount = QualitySettings.vSyncCount;
        if (vSyncCount > 0)
        {
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(0);
        }
        else
        {
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.SetTargetFPS(Math.Max(30, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
        }
    }

    // Screen follows the window (at most Screen.renderHeightLimit rows) as long as nobody else has set it to
    // something else since we last did.
    private void FollowWindowSize()
    {
        var window = WindowSize();
        if (window.Width > 0 && window.Height > 0)
        {
            var wanted = Limited(window);
            var screen = (Screen.width, Screen.height);
            if (screen == followed || screen == wanted)
            {
                if (screen != wanted)
                {
                    Screen.SetResolution(wanted.Width, wanted.Height, Screen.fullScreenMode, Screen.refreshRate);
                }

                followed = wanted;
            }
        }

        Fit = ScreenFit.Of(Math.Max(1, window.Width), Math.Max(1, window.Height), Screen.width, Screen.height);
    }

    private static (int Width, int Height) Limited((int Width, int Height) window)
    {
        var limit = Screen.renderHeightLimit;
        return limit > 0 && window.Height > limit ? Screen.ScaledToHeight(window.Width, window.Height, limit) : window;
    }

    private void DrawFrame()
    {
        textures.BeginFrame();
        CanvasRenderer.Prepare();
        var window = WindowSize();
        var smooth = QualitySettings.antiAliasing > 0;
        if ((Screen.width, Screen.height) == window && !smooth)
        {
            DrawWorld(window.Width, window.Height);
        }
        else
        {
            DrawThroughTexture(window, smooth);
        }

        canvases.DrawScreen(Fit);
    }

    private void DrawWorld(int width, int height)
    {
        if (scene.Render(width, height) is { } viewProjection)
        {
            canvases.DrawWorld(viewProjection);
        }
    }

    // The render resolution differs from the window, or the edges are smoothed: draw the 3D view into a texture of
    // that size and bring it to the window, scaled or smoothed.
    private void DrawThroughTexture((int Width, int Height) window, bool smooth)
    {
        if (target.Texture.Width != Screen.width || target.Texture.Height != Screen.height)
        {
            if (target.Id != 0)
            {
                Raylib.UnloadRenderTexture(target);
            }

            target = Raylib.LoadRenderTexture(Screen.width, Screen.height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(target);
        DrawWorld(Screen.width, Screen.height);
        Raylib.EndTextureMode();
        // The smoothed picture is opaque: where it covers the window there is nothing to clear.
        if (!smooth || Fit.Width < window.Width || Fit.Height < window.Height)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }

        var destination = new Rectangle(Fit.X, Fit.Y, Fit.Width, Fit.Height);
        if (smooth)
        {
            edges ??= new EdgeSmoothing();
            edges.Draw(target, destination);
            return;
        }

        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        DrawCalls.Add();
    }

    private static bool Capture(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            if (Raylib.ExportImage(image, path))
            {
                return true;
            }

            Log.Error($"Could not save the screenshot to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the screenshot to {path}: {e.Message}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        return false;
    }
}
