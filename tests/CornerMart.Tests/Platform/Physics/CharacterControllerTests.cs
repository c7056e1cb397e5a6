/*
 * Moves a CharacterController the way a walking player would, one Move and one game frame at a
 * time, and checks where walls, boxes and floor stop it. Walk turns a heading into one frame's
 * displacement, including a constant downward part, and the tests read the transform after the
 * frame. The expected positions follow from the block faces and the walker's radius of 0.3 m.
 */
using System.Numerics;
using CornerMart.Platform;
using static CornerMart.Tests.Platform.PhysicsTests.PhysicsProps;

namespace CornerMart.Tests.Platform.PhysicsTests;

public class CharacterControllerTests : IDisposable
{
    // The walking speed and the constant sinking speed the player uses.
    private const float Speed = 5f;
    private const float Sink = 0.5f;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own
    /// game, which Dispose ends.
    /// </summary>
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Move takes a displacement, not a speed: at 60 frames a second this is about 0.083 m forward
    /// and 0.008 m down. The heading must not be zero, since normalizing it would give NaN.
    /// </summary>
    private static void Walk(CharacterController controller, Vector3 heading) =>
        controller.Move(((Vector3.Normalize(heading) * Speed) - new Vector3(0f, Sink, 0f)) * GameHarness.FrameSeconds);

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it_and_never_passes_it()
    {
        Floor();
        Block("Wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f));
        var player = Walker(Vector3.Zero);

        var farthest = float.MinValue;
        for (var frame = 0; frame < 120; frame++)
        {
            Walk(player, new Vector3(1f, 0f, 1f));
            game.Frames(1);
            farthest = MathF.Max(farthest, player.transform.position.X);
        }

        // The wall's near face is at x = 2, so the axis may come to 1.7 and has to get within 2 cm
        // of that. The maximum over all frames also catches a brief dip into the wall.
        Assert.InRange(farthest, 2f - 0.3f - 0.02f, 2f - 0.3f);
        // Along the wall the speed is 5 / sqrt(2), or 3.54 m/s, which makes 7.07 m in 2 s. The
        // bound allows a small loss but not sticking.
        Assert.True(player.transform.position.Z > 6.5f, $"slid only to z = {player.transform.position.Z}");
        Assert.Equal(0f, player.transform.position.Y, 0.02f);
        Assert.True(player.isGrounded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Walking_straight_at_a_fixture_or_a_lying_box_stops_in_front_of_it(bool lyingBox)
    {
        Floor();
        var obstacle = lyingBox
            ? Crate(new Vector3(0f, 0.52f, 3f), edge: 1f).transform
            : Block("Fixture", new Vector3(0f, 0.5f, 3f), new Vector3(1f)).transform;
        // The lying box starts 2 cm above the floor; it has to settle before its position is
        // noted, or its own fall would look like a push.
        game.Step(2f);
        var before = obstacle.position;

        var player = Walker(Vector3.Zero);
        for (var frame = 0; frame < 90; frame++)
        {
            Walk(player, Vector3.UnitZ);
            game.Frames(1);
        }

        // The near face is at z = 2.5. In 90 frames the walker could cover 7.5 m, so it is the
        // obstacle that ends the walk.
        Assert.InRange(player.transform.position.Z, 2.5f - 0.3f - 0.03f, 2.5f - 0.3f);
        Assert.Equal(0f, player.transform.position.X, 0.001f);
        Assert.True(Vector3.Distance(before, obstacle.position) < 0.001f, "the obstacle was pushed");
    }

    [Fact]
    public void Wandering_a_furnished_room_at_walking_speed_never_enters_a_wall_a_fixture_or_a_box()
    {
        Floor();
        Block("North", new Vector3(0f, 1.5f, 3.1f), new Vector3(6.4f, 3f, 0.2f));
        Block("South", new Vector3(0f, 1.5f, -3.1f), new Vector3(6.4f, 3f, 0.2f));
        Block("East", new Vector3(3.1f, 1.5f, 0f), new Vector3(0.2f, 3f, 6.4f));
        Block("West", new Vector3(-3.1f, 1.5f, 0f), new Vector3(0.2f, 3f, 6.4f));
        var fixture = Block("Fixture", new Vector3(1f, 0.5f, 1f), new Vector3(1f, 1f, 2f));
        var crate = Crate(new Vector3(-1.5f, 0.25f, -1.5f));
        var player = Walker(Vector3.Zero);
        var heading = Vector3.UnitX;

        for (var frame = 0; frame < 3000; frame++)
        {
            if (frame % 20 == 0)
            {
                var angle = GameRandom.Range(0f, MathF.Tau);
                heading = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            }

            Walk(player, heading);
            game.Frames(1);
            var at = player.transform.position;
            // The walls' inner faces are at 3.0 on either side, and 3.0 less the radius is 2.7.
            Assert.True(MathF.Abs(at.X) <= 2.7f && MathF.Abs(at.Z) <= 2.7f, $"frame {frame}: in the wall at {at}");
            Assert.True(Clearance(at, fixture.bounds) >= 0.3f, $"frame {frame}: in the fixture at {at}");
            Assert.True(Clearance(at, crate.GetComponent<BoxCollider>()!.bounds) >= 0.3f, $"frame {frame}: in the box at {at}");
            // The upper limit also catches the walker climbing onto the fixture or the box.
            Assert.InRange(at.Y, 0f, 0.02f);
        }
    }

    // How far the walker's vertical axis stays from a box, seen from above.
    private static float Clearance(Vector3 at, (Vector3 Min, Vector3 Max) box)
    {
        // The gap along one axis, or 0 within the box's span. For a box from x 0.5 to 1.5 and a
        // walker at 0.1 it is 0.4; with 0.3 in z the clearance is 0.5. A point inside gives 0 and
        // fails the callers' check.
        var dx = MathF.Max(MathF.Max(box.Min.X - at.X, at.X - box.Max.X), 0f);
        var dz = MathF.Max(MathF.Max(box.Min.Z - at.Z, at.Z - box.Max.Z), 0f);
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    [Fact]
    public void Unsupported_it_sinks_at_the_constant_speed_and_supported_it_stays_on_the_floor()
    {
        var floor = Floor();
        // Shifted so that the floor lies under x = 10 but not under x = -10, which gives one spot
        // without support and one with it.
        floor.transform.position = new Vector3(20f, -0.5f, 0f);
        var player = Walker(new Vector3(-10f, 1f, 0f));

        var heights = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            player.Move(new Vector3(0f, -Sink, 0f) * GameHarness.FrameSeconds);
            game.Frames(1);
            heights.Add(player.transform.position.Y);
        }

        Assert.Equal(1f - Sink, heights[^1], 0.001f);
        // Each height is paired with the next, and each drop must be 0.5 / 60, about 0.0083 m. A
        // fall that gathered speed could not pass.
        Assert.All(heights.Zip(heights.Skip(1)), step => Assert.Equal(Sink * GameHarness.FrameSeconds, step.First - step.Second, 0.0001f));
        Assert.False(player.isGrounded);

        player.transform.position = new Vector3(10f, 0.3f, 0f);
        // Sinking 0.3 m at 0.5 m/s takes 36 frames; in the remaining 24 the walker is pressed
        // against the floor and must stay on it.
        for (var frame = 0; frame < 60; frame++)
        {
            player.Move(new Vector3(0f, -Sink, 0f) * GameHarness.FrameSeconds);
            game.Frames(1);
        }

        Assert.InRange(player.transform.position.Y, 0f, 0.02f);
        Assert.True(player.isGrounded);
    }

    [Fact]
    public void A_disabled_controller_neither_moves_nor_collides()
    {
        Floor();
        var player = Walker(Vector3.Zero);
        var rayAtChest = RayFrom(new Vector3(-3f, 1.2f, 0f), new Vector3(0f, 1.2f, 0f));
        // Hitting the walker first shows that the ray is well aimed, so the miss at the end can be
        // put down to disabling it.
        Assert.True(Physics.Raycast(rayAtChest, out var hit));
        Assert.Same(player, hit.collider);

        player.enabled = false;
        player.Move(new Vector3(1f, 0f, 0f));
        game.Frames(1);

        Assert.Equal(Vector3.Zero, player.transform.position);
        Assert.False(Physics.Raycast(rayAtChest, out _));
    }
}
