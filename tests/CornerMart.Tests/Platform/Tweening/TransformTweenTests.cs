/*
 * Runs transform tweens frame by frame and compares the transform with values worked out
 * beforehand. The harness advances 60 frames per second of game time, so a one-second tween is
 * halfway after 30 frames and done after 60. Eases are set to linear, which makes each expected
 * value a plain share of the way. The Kinds and Turns tables supply functions that start a tween
 * and read back the value it should change.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Tweening;

public class TransformTweenTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>The signed turn in degrees from one yaw to another, in (-180, 180].</summary>
    private static float Turn(float from, float to) => ((((to - from) % 360f) + 540f) % 360f) - 180f;

    // The object sits at local (1, 1, 1) under a parent at (10, 0, 0) scaled 2, so at world (12, 2, 2).
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3, Vector3> Kinds => new()
    {
        { "move", t => t.TweenMove(new Vector3(20, 4, 6), 1f), t => t.position, new(16, 3, 4), new(20, 4, 6) },
        { "move x", t => t.TweenMoveX(14f, 1f), t => t.position, new(13, 2, 2), new(14, 2, 2) },
        { "move y", t => t.TweenMoveY(6f, 1f), t => t.position, new(12, 4, 2), new(12, 6, 2) },
        { "move z", t => t.TweenMoveZ(-2f, 1f), t => t.position, new(12, 2, 0), new(12, 2, -2) },
        { "local move", t => t.TweenLocalMove(new Vector3(3, 3, 3), 1f), t => t.localPosition, new(2, 2, 2), new(3, 3, 3) },
        { "local move x", t => t.TweenLocalMoveX(5f, 1f), t => t.localPosition, new(3, 1, 1), new(5, 1, 1) },
        { "local move y", t => t.TweenLocalMoveY(5f, 1f), t => t.localPosition, new(1, 3, 1), new(1, 5, 1) },
        { "local move z", t => t.TweenLocalMoveZ(5f, 1f), t => t.localPosition, new(1, 1, 3), new(1, 1, 5) },
        { "scale", t => t.TweenScale(new Vector3(3, 1, 0), 1f), t => t.localScale, new(2, 1, 0.5f), new(3, 1, 0) },
        { "uniform scale", t => t.TweenScale(2f, 1f), t => t.localScale, new(1.5f, 1.5f, 1.5f), new(2, 2, 2) },
    };

    /// <summary>
    /// Every row compares the whole vector, so a tween of one axis must also leave the other two
    /// alone. For example, the world move goes from (12, 2, 2) to (20, 4, 6) and must be at (16, 3,
    /// 4) halfway, while local x goes from 1 to 5 through 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_moves_its_own_value_halfway_at_half_time_and_lands_on_the_end(
        string kind, Func<Transform, Tween> start, Func<Transform, Vector3> read, Vector3 half, Vector3 end)
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var t = new GameObject(kind).transform;
        // The child keeps its local scale of 1, which the scale rows start from: 1 to 3 is 2 at
        // half time. Keeping its world size under a parent scaled 2 would need a local scale of
        // 0.5.
        t.SetParent(parent, worldPositionStays: false);
        t.localPosition = Vector3.One;

        start(t).SetEase(Ease.Linear);
        game.Frames(30);
        Near(half, read(t));
        game.Frames(30);
        Near(end, read(t), 1e-4f);
    }

    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, float>> Turns => new()
    {
        { "world, Euler target", t => t.TweenRotate(new Vector3(0, 10, 0), 1f), t => t.eulerAngles.Y },
        { "world, quaternion target", t => t.TweenRotate(EulerAngles.ToQuaternion(new Vector3(0, 10, 0)), 1f), t => t.eulerAngles.Y },
        { "local, Euler target", t => t.TweenLocalRotate(new Vector3(0, 10, 0), 1f), t => t.localEulerAngles.Y },
        { "local, quaternion target", t => t.TweenLocalRotate(EulerAngles.ToQuaternion(new Vector3(0, 10, 0)), 1f), t => t.localEulerAngles.Y },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_from_350_to_10_degrees_takes_the_short_way_through_0(
        string kind, Func<Transform, Tween> turn, Func<Transform, float> yaw)
    {
        // The parent's own turn keeps world and local rotation apart.
        var parent = new GameObject("parent").transform;
        // With the parent at 40, a local yaw of 350 is a world yaw of 30, so a local tween that
        // worked on the world rotation would miss its values. In the world rows the parent stays
        // unturned.
        parent.eulerAngles = new Vector3(0, kind.StartsWith("local", StringComparison.Ordinal) ? 40 : 0, 0);
        var t = new GameObject(kind).transform;
        t.SetParent(parent, worldPositionStays: false);
        if (kind.StartsWith("local", StringComparison.Ordinal))
        {
            t.localEulerAngles = new Vector3(0, 350, 0);
        }
        else
        {
            t.eulerAngles = new Vector3(0, 350, 0);
        }

        turn(t).SetEase(Ease.Linear);
        // The short way is 20 degrees, so each quarter of the second adds 5: 350, 355, 0, 5, 10.
        var expected = new[] { 355f, 0f, 5f, 10f };
        for (var quarter = 0; quarter < 4; quarter++)
        {
            for (var frame = 0; frame < 15; frame++)
            {
                game.Frames(1);
                // Checked on every frame, since the end alone does not show which way the turn
                // went. Measured from 0, yaw 350 is -10 and 10 is 10; the long way would leave
                // this range on its first frames.
                Assert.InRange(Turn(0f, yaw(t)), -10.01f, 10.01f);
            }

            // Compares the turn between the angles, not the numbers: a yaw of 359.995 is right for
            // an expected 0 but far from it as a plain number.
            Assert.Equal(0f, Turn(expected[quarter], yaw(t)), 0.01f);
        }
    }

    /// <summary>
    /// The first two rows have elasticity 0 and must never go below the start scale; the third has
    /// elasticity 1 and must swing well below it.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.5f, false)]
    [InlineData(10, 0f, 2f, false)]
    [InlineData(10, 1f, 2f, true)]
    public void A_punch_swells_by_the_punch_swings_around_the_start_and_ends_exactly_on_it(int vibrato, float elasticity, float seconds, bool dipsBelow)
    {
        var t = new GameObject("label").transform;
        var start = new Vector3(1.5f, 1.5f, 1.5f);
        t.localScale = start;
        var punch = new Vector3(1.2f, 1.2f, 1f);
        var done = false;
        t.TweenPunchScale(punch, seconds, vibrato, elasticity).SetEase(Ease.Linear).OnComplete(() => done = true);

        var xs = new List<float>();
        // Rounded because a quotient just under a whole number, such as 29.99999, would be cut to
        // 29 and end the loop a frame early.
        var frames = (int)MathF.Round(seconds / GameHarness.FrameSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            // Asked before each frame, so together with the check after the loop it pins
            // completion to the very last frame.
            Assert.False(done);
            game.Frames(1);
            xs.Add(t.localScale.X);
        }

        Assert.True(done);
        Assert.Equal(start, t.localScale);
        // The start is 1.5 and the punch 1.2, so the peak must lie between 2.64 and 2.7, and the
        // dip of the elastic row must pass below 0.9.
        Assert.InRange(xs.Max(), start.X + (punch.X * 0.95f), start.X + punch.X);
        if (dipsBelow)
        {
            Assert.True(xs.Min() < start.X - (punch.X * 0.5f), $"lowest {xs.Min()}");
        }
        else
        {
            Assert.True(xs.Min() >= start.X, $"lowest {xs.Min()}");
        }
    }
}
