/*
 * Tests walking, looking and picking through the joystick, the player and CameraManager in a
 * loaded store. The constructor loads the store as already guided, finds the joystick and player,
 * and lays a large floor for the body to stand on. Movement tests send pointer events by finger
 * number and let frames run, because input is only acted on as frames pass. View tests mostly call
 * RotateCamera directly, and picking tests place boxes relative to the camera and read
 * currentInteractableObject.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class PlayerControlTests : IDisposable
{
    private readonly GameHarness game = new();
    private readonly VirtualJoystick joystick;
    private readonly PlayerController player;

    public PlayerControlTests()
    {
        PlayerPrefs.SetInt("Guided", 1);
        game.LoadStore();
        joystick = EngineObject.FindObjectOfType<VirtualJoystick>()!;
        player = EngineObject.FindObjectOfType<PlayerController>()!;
        var floor = new GameObject("TestFloor") { tag = "Ground" };
        // A box one unit high centred at -0.5 has its top face at height 0.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        game.Frames(2);
    }

    private static CameraManager Cameras => CameraManager.instance;

    /// <summary>
    /// Measured on the handle's parent, because the handle itself leaves the centre during a drag.
    /// </summary>
    private Vector2 StickCentre => joystick.handle.transform.parent!.GetComponent<RectTransform>()!.screenRect.center;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_drag_beyond_the_radius_gives_a_unit_stick_with_the_knob_on_the_rim_and_release_stops_at_once()
    {
        game.InputScript.PointerDown(StickCentre, 0);
        game.Frames(1);
        // 400 pixels is meant to lie far outside the radius, so the input must be cut to length 1
        // and the knob held at joystickRadius.
        game.InputScript.PointerMove(StickCentre + new Vector2(400f, 0f), 0);
        game.Frames(2);

        Assert.Equal(1f, joystick.GetInput().Length(), 4);
        Assert.Equal(joystick.joystickRadius, joystick.handle.anchoredPosition.Length(), 3);
        var before = player.transform.position;
        game.Frames(10);
        Assert.True(Vector3.Distance(before, player.transform.position) > 0.5f);

        game.InputScript.PointerUp(0);
        game.Frames(1);
        Assert.Equal(Vector2.Zero, joystick.GetInput());
        var stopped = player.transform.position;
        game.Frames(10);
        // Only X and Z are compared, so a small vertical movement does not count as walking on.
        Assert.True(new Vector2(player.transform.position.X - stopped.X, player.transform.position.Z - stopped.Z).Length() < 1e-3f);
    }

    [Fact]
    public void Unsupported_the_body_sinks_at_the_gravity_speed()
    {
        // Far out where nothing holds the body up.
        player.GetComponent<CharacterController>()!.enabled = false;
        // The controller is off during the jump, so the position is set directly and not by a
        // controller move.
        player.transform.position = new Vector3(900f, 50f, 900f);
        player.GetComponent<CharacterController>()!.enabled = true;
        game.Frames(1);
        var y = player.transform.position.Y;
        game.Step(1f);
        // The sink speed is constant at 0.5 units a second; real free fall would drop about 4.9
        // units in this time.
        Assert.Equal(y - 0.5f, player.transform.position.Y, 1);
    }

    [Fact]
    public void Pitch_stops_at_sixty_degrees_either_way()
    {
        Cameras.RotateCamera(new Vector2(0f, 10000f));
        // Dragging up lowers rotationX. At a quarter degree per unit, 10000 would give -2500,
        // which is held at -60.
        Assert.Equal(-60f, Cameras.rotationX);
        Cameras.RotateCamera(new Vector2(0f, -10000f));
        Assert.Equal(60f, Cameras.rotationX);
        // Looking 60 degrees down gives a forward Y of about -0.87.
        Assert.True(Cameras.playerCamera.transform.forward.Y < -0.8f);
    }

    [Fact]
    public void A_finger_moving_right_turns_the_body_right_and_up_tilts_the_view_up()
    {
        var yaw = player.transform.eulerAngles.Y;
        Cameras.RotateCamera(new Vector2(40f, 20f));
        // 40 units times 0.25 is 10 degrees; Wrap keeps the sum in range when the yaw passes a
        // full turn.
        Assert.Equal(EulerAngles.Wrap(yaw + 10f), player.transform.eulerAngles.Y, 2);
        Assert.Equal(-5f, Cameras.rotationX);
    }

    [Fact]
    public void Look_needs_a_moving_touch_in_the_look_area_and_a_second_finger_while_the_stick_is_held()
    {
        var yaw = player.transform.eulerAngles.Y;
        var look = new Vector2(Screen.width * 0.8f, Screen.height * 0.5f);
        var outside = new Vector2(Screen.width * 0.1f, Screen.height * 0.8f);

        game.Drag(outside, outside + new Vector2(100f, 0f));
        Assert.Equal(yaw, player.transform.eulerAngles.Y, 3);

        game.InputScript.PointerDown(StickCentre, 0);
        game.Frames(2);
        // Finger 0 belongs to the stick, so its movement must not turn the view; only finger 1 in
        // the look area may.
        game.InputScript.PointerMove(StickCentre + new Vector2(5f, 5f), 0);
        game.Frames(2);
        Assert.Equal(yaw, player.transform.eulerAngles.Y, 3);
        game.InputScript.PointerDown(look, 1);
        game.Frames(1);
        game.InputScript.PointerMove(look + new Vector2(60f, 0f), 1);
        game.Frames(3);
        Assert.NotEqual(yaw, player.transform.eulerAngles.Y, 1);
    }

    [Fact]
    public void Picking_selects_the_nearest_interactable_within_reach_on_layer_nine_only()
    {
        var eye = Cameras.playerCamera.transform;
        // The box is 0.3 deep, so its near face is 1.05 units from the eye. At 1.8 below, the face
        // is at 1.65 and out of reach.
        var near = Target("near", eye.position + (eye.forward * 1.2f), 9);
        game.Frames(2);
        Assert.Same(near, Cameras.currentInteractableObject);
        Assert.True(near.selected);

        near.transform.position = eye.position + (eye.forward * 1.8f);
        game.Frames(2);
        Assert.Null(Cameras.currentInteractableObject);
        Assert.False(near.selected);

        // Closer than the first box was, so only its layer 0 can keep it from being picked.
        var hidden = Target("hidden", eye.position + (eye.forward * 1.0f), 0);
        game.Frames(2);
        Assert.Null(Cameras.currentInteractableObject);
        Assert.False(hidden.selected);
    }

    [Fact]
    public void Looking_from_one_object_to_another_moves_the_selection_in_one_step()
    {
        var eye = Cameras.playerCamera.transform;
        var first = Target("first", eye.position + (eye.forward * 1.2f), 9);
        var second = Target("second", eye.position + (eye.right * 1.2f), 9);
        game.Frames(2);
        Assert.Same(first, Cameras.currentInteractableObject);

        // 360 units times 0.25 is a 90 degree turn to the right, which brings the second box
        // straight ahead. A single frame must then clear one selection and set the other.
        Cameras.RotateCamera(new Vector2(360f, 0f));
        game.Frames(1);
        Assert.Same(second, Cameras.currentInteractableObject);
        Assert.False(first.selected);
        Assert.True(second.selected);
    }

    private static InteractableObject Target(string name, Vector3 position, int layer)
    {
        var o = new GameObject(name) { layer = layer };
        o.transform.position = position;
        o.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.3f, 0.3f);
        var target = o.AddComponent<InteractableObject>();
        target.objectInfo = name;
        return target;
    }
}
