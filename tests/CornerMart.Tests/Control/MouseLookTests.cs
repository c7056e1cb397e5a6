/*
 * Checks how mouse movement turns the view and when the game holds the cursor. EnterStore builds a
 * store whose input script either captures the cursor or does not, and TurnAfter replays one
 * movement at a chosen frame length and returns the resulting angles. Cursor.lockState shows what
 * the game asks for, while Input.pointerLocked also depends on whether the script captures, so the
 * tests read the two separately.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class MouseLookTests
{
    private static readonly Vector2 Movement = new(200f, 80f);

    // The store with the tutorial done, its input script capturing the cursor or not, after its first frames.
    private static GameHarness EnterStore(bool captures)
    {
        var game = new GameHarness();
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        game.InputScript.capturesCursor = captures;
        game.Frames(2);
        return game;
    }

    // Where the view points after the same mouse movement, spread over half a second of frames of one length.
    private static (float Yaw, float Pitch) TurnAfter(float frameSeconds, bool captured)
    {
        using var game = EnterStore(captured);
        var script = game.InputScript;
        var body = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        var yaw = body.eulerAngles.Y;
        // Half a second is 12 frames at 1/24 s and 72 frames at 1/144 s.
        var frames = (int)MathF.Round(0.5f / frameSeconds);
        var start = new Vector2(Screen.width * 0.7f, Screen.height * 0.4f);
        if (!captured)
        {
            // The press is given a frame before the first move, so the whole movement is dragged
            // with the pointer already down.
            script.PointerDown(start);
            Runtime.Tick(frameSeconds);
        }

        for (var i = 1; i <= frames; i++)
        {
            if (captured)
            {
                script.MoveMouseBy(Movement / frames);
            }
            else
            {
                // Each position is worked out from the start, so rounding does not pile up and the
                // last frame lands on start + Movement.
                script.PointerMove(start + (Movement * (i / (float)frames)));
            }

            Runtime.Tick(frameSeconds);
        }

        // Wrap keeps a turn across the end of the angle range comparable. Yaw is a difference from
        // the starting angle, but pitch is read as it stands, which relies on the view starting
        // level.
        return (EulerAngles.Wrap(body.eulerAngles.Y - yaw), CameraManager.instance.rotationX);
    }

    [Fact]
    public void The_same_mouse_movement_turns_the_view_alike_dragged_or_captured_at_any_frame_rate()
    {
        // Read from a new CameraManager, so the expected angles follow the class's default instead
        // of a number copied here.
        var sensitivity = new CameraManager().sensitivity;
        foreach (var captured in new[] { false, true })
        {
            foreach (var frameSeconds in new[] { 1f / 24f, 1f / 144f })
            {
                var (yaw, pitch) = TurnAfter(frameSeconds, captured);
                // Pitch is added, not subtracted, because a positive Y movement lowers rotationX:
                // the expected pitch is -80 times the sensitivity.
                Assert.True(
                    MathF.Abs(yaw - (Movement.X * sensitivity)) < 0.05f && MathF.Abs(pitch + (Movement.Y * sensitivity)) < 0.05f,
                    $"{(captured ? "captured" : "dragged")} at {1f / frameSeconds:F0} fps: yaw {yaw}, pitch {pitch}");
            }
        }
    }

    [Fact]
    public void The_capture_key_frees_and_recaptures_the_cursor_and_an_open_panel_frees_it()
    {
        using var game = EnterStore(captures: true);
        var script = game.InputScript;
        var body = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        Assert.True(Input.pointerLocked);

        game.Key(MouseLook.CaptureKey);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        var yaw = body.eulerAngles.Y;
        script.MoveMouseBy(new Vector2(100f, 0f));
        game.Frames(2);
        Assert.False(Input.pointerLocked);
        Assert.Equal(yaw, body.eulerAngles.Y, 3);

        game.Key(MouseLook.CaptureKey);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);

        CardBookManager.instance.OpenPanel();
        game.Frames(2);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        script.MoveMouseBy(new Vector2(100f, 0f));
        game.Frames(2);
        Assert.Equal(yaw, body.eulerAngles.Y, 3);

        CardBookManager.instance.ClosePanel();
        game.Step(0.5f);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        script.MoveMouseBy(new Vector2(100f, 0f));
        game.Frames(2);
        Assert.NotEqual(yaw, body.eulerAngles.Y, 1);
    }

    [Fact]
    public void A_script_that_captures_nothing_keeps_its_right_button_look_while_the_game_wants_the_cursor()
    {
        using var game = EnterStore(captures: false);
        var script = game.InputScript;
        var body = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        var yaw = body.eulerAngles.Y;
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);

        var at = new Vector2(Screen.width * 0.7f, Screen.height * 0.4f);
        script.MoveMouse(at);
        script.SetMouseButton(1, true);
        game.Frames(1);
        // The pointer position and the relative movement each report 40, and the turn expected
        // below is for 80, so both have to count.
        script.MoveMouse(at + new Vector2(40f, 0f));
        script.MoveMouseBy(new Vector2(40f, 0f));
        game.Frames(1);
        script.SetMouseButton(1, false);
        game.Frames(1);

        Assert.False(Input.pointerLocked);
        Assert.Equal(EulerAngles.Wrap(yaw + (80f * CameraManager.instance.sensitivity)), body.eulerAngles.Y, 2);
    }
}
