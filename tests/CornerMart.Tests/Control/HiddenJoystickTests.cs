/*
 * Checks that a push on the walking stick does not outlive a panel that covers it. The theory runs
 * over three panels, each with the W key and with a finger. Push starts the input, Open shows the
 * panel and returns the delegate that closes it, and LetGo ends the input before that delegate is
 * called. That order is the point of the test, since the release has to happen while the stick is
 * hidden.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class HiddenJoystickTests : IDisposable
{
    private const int StickFinger = 1;

    /// <summary>
    /// Field initialisers run from top to bottom, so the store is loaded before the joystick is
    /// looked up in it.
    /// </summary>
    private readonly StoreRig rig = new StoreRig().Load();
    private readonly VirtualJoystick joystick = EngineObject.FindObjectOfType<VirtualJoystick>()!;

    private GameUIManager Hud => rig.Hud;

    private Transform Body => EngineObject.FindObjectOfType<PlayerController>()!.transform;

    private Vector2 StickCentre => joystick.handle.transform.parent!.GetComponent<RectTransform>()!.screenRect.center;

    public void Dispose() => rig.Dispose();

    public static TheoryData<string, bool> Cases => new()
    {
        { "card book", false }, { "card book", true },
        { "terminal", false }, { "terminal", true },
        { "counter", false }, { "counter", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stick_pushed_when_a_panel_hides_it_reads_zero_there_and_pushes_nothing_after_it_closes(string panel, bool finger)
    {
        Push(finger);
        rig.Game.Frames(5);
        // 0.7 lies below the finger's 0.8 deflection. Without this check and the next, the zeros
        // further down would also pass if no push had ever registered.
        Assert.True(joystick.GetInput().Length() > 0.7f);
        Assert.True(AudioManager.instance.walk.isPlaying);

        var close = Open(panel);
        rig.Game.Step(3f);
        Assert.Equal(Vector2.Zero, joystick.GetInput());
        Assert.False(AudioManager.instance.walk.isPlaying, $"footsteps at the {panel}");

        LetGo(finger);
        close();
        var left = Body.position;
        rig.Game.Step(1f);
        Assert.Equal(Vector2.Zero, joystick.GetInput());
        // Flat drops the height, so only movement across the floor counts.
        Assert.True(Flat(Body.position - left).Length() < 1e-3f, $"the player walks by itself after the {panel}");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    // W held, or a finger holding the stick at 0.8 of its reach.
    private void Push(bool finger)
    {
        if (finger)
        {
            // The press gets a frame of its own at the centre, so the move after it is a drag that
            // began on the stick.
            rig.Game.InputScript.PointerDown(StickCentre, StickFinger);
            rig.Game.Frames(1);
            rig.Game.InputScript.PointerMove(StickCentre + new Vector2(0f, 0.8f * joystick.joystickRadius), StickFinger);
        }
        else
        {
            rig.Game.InputScript.KeyDown(KeyCode.W);
        }
    }

    private void LetGo(bool finger)
    {
        if (finger)
        {
            rig.Game.InputScript.PointerUp(StickFinger);
        }
        else
        {
            rig.Game.InputScript.KeyUp(KeyCode.W);
        }

        rig.Game.Frames(1);
    }

    // Opens the panel (a station through its action, pressed with E) and answers how to close it.
    private Action Open(string panel)
    {
        switch (panel)
        {
            case "card book":
                return rig.OpenCardBook();
            case "terminal":
                return rig.OpenTerminal(withKey: true);
            default:
                rig.Select(EngineObject.FindObjectOfType<Counter>()!);
                rig.Game.Key(KeyCode.E);
                return () => rig.Click(Hud.leaveCounter);
        }
    }
}
