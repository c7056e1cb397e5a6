/*
 * Checks the mouse look options from both ends: their effect on the player's turn and the camera's
 * tilt, and the way they are kept in PlayerPrefs. Only the first test loads the store, since the
 * others deal with nothing but the stored values. An unusable value is replaced either when it is
 * set or when it is read back.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class LookOptionsTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sensitivity_scales_and_invert_y_mirrors_every_look_movement()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        var joystick = EngineObject.FindObjectOfType<VirtualJoystick>()!;
        var body = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        var yaw = body.eulerAngles.Y;

        LookOptions.sensitivity = 2f;
        LookOptions.invertY = true;
        joystick.Look(new Vector2(40f, 20f));

        // A look of 40 across and 20 up at sensitivity 2 turns the body by 20 and leaves the tilt
        // at 10, a quarter of a degree per unit times 2. Wrap is needed because the sum may pass
        // the end of the circle.
        Assert.Equal(EulerAngles.Wrap(yaw + 20f), body.eulerAngles.Y, 2);
        Assert.Equal(10f, CameraManager.instance.rotationX, 3);
    }

    [Fact]
    public void The_options_are_stored_under_their_own_keys_within_the_sliders_range()
    {
        Assert.Equal((LookOptions.DefaultSensitivity, false), (LookOptions.sensitivity, LookOptions.invertY));

        LookOptions.sensitivity = 2.5f;
        LookOptions.invertY = true;
        Assert.Equal(2.5f, PlayerPrefs.GetFloat(LookOptions.SensitivityKey));
        Assert.Equal(1, PlayerPrefs.GetInt(LookOptions.InvertYKey));

        // A value that is too large is cut to the maximum, but NaN has no nearest bound and falls
        // back to the default.
        LookOptions.sensitivity = 50f;
        Assert.Equal(LookOptions.MaxSensitivity, LookOptions.sensitivity);
        LookOptions.sensitivity = float.NaN;
        Assert.Equal(LookOptions.DefaultSensitivity, LookOptions.sensitivity);
    }

    [Theory]
    [InlineData(-3f, LookOptions.MinSensitivity)]
    [InlineData(float.PositiveInfinity, LookOptions.DefaultSensitivity)]
    public void An_impossible_stored_sensitivity_is_put_right_once_with_a_warning(float stored, float usable)
    {
        PlayerPrefs.SetFloat(LookOptions.SensitivityKey, stored);

        Assert.Equal(usable, LookOptions.sensitivity);
        // The second read is deliberate. The first one warns and writes the usable value back, so
        // this one finds nothing wrong and the log keeps a single warning.
        Assert.Equal(usable, LookOptions.sensitivity);
        Assert.Equal(usable, PlayerPrefs.GetFloat(LookOptions.SensitivityKey));
        Assert.Single(game.Logs.At(LogLevel.Warning), l => l.Contains("look sensitivity", StringComparison.Ordinal));
    }
}
