/*
 * Checks how raw input reports become the touches, mouse buttons and keys that a game reads frame
 * by frame. Most tests queue events on the harness's scripted source, run a frame, and read the
 * static Input class; two put a source of their own in its place. Events queued between two frames
 * are seen together in the next one, so the order of script calls and Frames calls decides what
 * each assertion sees.
 */
using System.Numerics;
using CornerMart.Platform;

// Not "...Platform.Input": a namespace of that name would hide the Input class from every test under Platform.
namespace CornerMart.Tests.Platform;

public class InputTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private ScriptedInputSource script => game.InputScript;

    [Fact]
    public void A_touch_goes_through_its_phases_with_deltas_and_the_primary_button_follows_it()
    {
        var seen = new List<string>();
        // Queues one action, runs the frame that takes it in, and notes the whole pointer state as
        // one line, so that the expected list reads as a frame-by-frame trace.
        void Frame(Action act)
        {
            act();
            game.Frames(1);
            // With no touch left this falls back to a default Touch, whose phase prints as Began.
            // The last expected line, "0 Began <0, 0>", therefore means no touch, while the mouse
            // position stays where the finger was lifted.
            var t = Input.touchCount == 1 ? Input.GetTouch(0) : default;
            seen.Add($"{Input.touchCount} {t.phase} {t.position} {t.deltaPosition} " +
                $"down={Input.GetMouseButtonDown(0)} held={Input.GetMouseButton(0)} up={Input.GetMouseButtonUp(0)} at={Input.mousePosition}");
        }

        Frame(() => script.PointerDown(new Vector2(10, 20)));
        Frame(() => script.PointerMove(new Vector2(15, 18)));
        Frame(() => { });
        Frame(() => script.PointerUp());
        Frame(() => { });

        Assert.Equal(
            [
                "1 Began <10, 20> <0, 0> down=True held=True up=False at=<10, 20>",
                "1 Moved <15, 18> <5, -2> down=False held=True up=False at=<15, 18>",
                "1 Stationary <15, 18> <0, 0> down=False held=True up=False at=<15, 18>",
                "1 Ended <15, 18> <0, 0> down=False held=False up=True at=<15, 18>",
                "0 Began <0, 0> <0, 0> down=False held=False up=False at=<15, 18>",
            ],
            seen);
    }

    [Fact]
    public void Fingers_keep_their_order_and_ids_and_a_cancelled_touch_ends_as_canceled()
    {
        script.PointerDown(new Vector2(100, 100), fingerId: 3);
        game.Frames(1);
        script.PointerDown(new Vector2(500, 100), fingerId: 1);
        script.PointerMove(new Vector2(110, 100), fingerId: 3);
        game.Frames(1);

        // Finger 3 stays first although its id is higher, so touches are ordered by when they came
        // down and not by id.
        Assert.Equal([(3, TouchPhase.Moved), (1, TouchPhase.Began)], Input.touches.Select(t => (t.fingerId, t.phase)));
        // The second finger does not press the primary button: that follows finger 3, which was
        // pressed a frame earlier, and so does the mouse position.
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(110, 100), Input.mousePosition);

        script.CancelPointer(fingerId: 3);
        game.Frames(1);
        Assert.Equal([(3, TouchPhase.Canceled), (1, TouchPhase.Stationary)], Input.touches.Select(t => (t.fingerId, t.phase)));

        // A canceled touch is listed for one frame, like an ended one, and then goes.
        game.Frames(1);
        Assert.Equal([1], Input.touches.Select(t => t.fingerId));
    }

    [Fact]
    public void Keys_report_down_and_up_only_in_their_frames_and_the_wheel_for_one_frame()
    {
        script.KeyDown(KeyCode.W);
        script.Scroll(new Vector2(0, 2));
        game.Frames(1);
        Assert.Equal((true, true, true), (Input.GetKeyDown(KeyCode.W), Input.GetKey(KeyCode.W), Input.anyKey));
        Assert.False(Input.GetKey(KeyCode.S));
        Assert.Equal(new Vector2(0, 2), Input.mouseScrollDelta);

        game.Frames(1);
        Assert.False(Input.GetKeyDown(KeyCode.W));
        Assert.True(Input.GetKey(KeyCode.W));
        // The wheel is a change per frame and falls back to zero without any event, whereas the
        // key stays held until its release.
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);

        script.KeyUp(KeyCode.W);
        script.SetMouseButton(1, true);
        game.Frames(1);
        Assert.True(Input.GetKeyUp(KeyCode.W));
        Assert.False(Input.GetKey(KeyCode.W));
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_key_pressed_and_released_between_two_frames_counts_as_a_press_held_for_that_one_frame()
    {
        script.KeyDown(KeyCode.E);
        script.KeyUp(KeyCode.E);
        game.Frames(1);
        // The release is held back by a frame. If both took effect at once, a game that polls
        // GetKey would miss a quick tap, so the key is down now and up in the next frame.
        Assert.Equal((true, true, false), (Input.GetKeyDown(KeyCode.E), Input.GetKey(KeyCode.E), Input.GetKeyUp(KeyCode.E)));

        game.Frames(1);
        Assert.Equal((false, false, true), (Input.GetKeyDown(KeyCode.E), Input.GetKey(KeyCode.E), Input.GetKeyUp(KeyCode.E)));

        // A key already held is not pressed again by being held again, but is by going up and down between frames.
        script.KeyDown(KeyCode.W);
        game.Frames(1);
        script.KeyDown(KeyCode.W);
        game.Frames(1);
        Assert.False(Input.GetKeyDown(KeyCode.W));
        script.KeyUp(KeyCode.W);
        script.KeyDown(KeyCode.W);
        game.Frames(1);
        // Up and down between two frames leaves the key held as before, yet GetKeyDown is true
        // because a new press came in.
        Assert.Equal((true, true), (Input.GetKeyDown(KeyCode.W), Input.GetKey(KeyCode.W)));
    }

    [Fact]
    public void A_source_that_reports_only_a_press_gives_the_key_down_for_one_frame()
    {
        var source = new PressOnceSource(KeyCode.Q);
        Input.source = source;
        game.Frames(1);
        Assert.Equal((true, true), (Input.GetKeyDown(KeyCode.Q), Input.GetKey(KeyCode.Q)));

        game.Frames(1);
        Assert.Equal((false, false, true), (Input.GetKeyDown(KeyCode.Q), Input.GetKey(KeyCode.Q), Input.GetKeyUp(KeyCode.Q)));
    }

    /// <summary>
    /// Reports a single press and afterwards nothing, neither a hold nor a release. Input has to
    /// end the key by itself: down and held in the first frame, up in the second.
    /// </summary>
    private sealed class PressOnceSource(KeyCode key) : IInputSource
    {
        private bool pressed;

        public void Poll(InputReport report)
        {
            if (!pressed)
            {
                report.PressKey(key);
                pressed = true;
            }
        }
    }

    private sealed class BrokenSource : IInputSource
    {
        public void Poll(InputReport report)
        {
            // The contact is added before the throw, so the report is already partly filled. A
            // touch count of 0 in the test shows that such a report is discarded whole.
            report.AddContact(0, Vector2.One);
            throw new InvalidOperationException("device gone");
        }
    }

    [Fact]
    public void A_failing_source_is_logged_and_the_frame_has_no_input()
    {
        game.ExpectError("device gone");
        Input.source = new BrokenSource();
        game.Frames(1);

        Assert.Equal(0, Input.touchCount);
        Assert.Contains(game.Errors, e => e.Contains("device gone", StringComparison.Ordinal));
    }
}
