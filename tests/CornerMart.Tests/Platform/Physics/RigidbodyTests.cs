/*
 * Runs rigid bodies through game time and checks where they fall, rest, sleep and wake. Each test
 * builds its scene from Floor, Crate and Block, advances it with game.Step, then reads the
 * transform and the body's state. Expected heights all come from one sum: the floor's top plus
 * half the box's edge. Carry switches a box between held and free in two ways, so one test can
 * cover both.
 */
using System.Numerics;
using CornerMart.Platform;
using static CornerMart.Tests.Platform.PhysicsTests.PhysicsProps;

namespace CornerMart.Tests.Platform.PhysicsTests;

public class RigidbodyTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_box_falls_under_gravity_and_comes_to_rest_on_the_floor()
    {
        Floor();
        var crate = Crate(new Vector3(1f, 3f, 2f));

        // The box would rest at 0.25, so a height of at least 0.5 shows it is still in the air and
        // the speed is that of a free fall.
        game.Step(0.5f);
        Assert.InRange(crate.transform.position.Y, 0.5f, 2.0f);
        Assert.True(crate.velocity.Y < -3f);

        game.Step(3f);
        var resting = crate.transform.position;
        // Half of the 0.5 edge above the floor's top. The range lets the box sink in by 2 cm but
        // hover by only 5 mm.
        Assert.InRange(resting.Y, 0.25f - 0.02f, 0.25f + 0.005f);
        Assert.Equal(1f, resting.X, 0.01f);
        Assert.Equal(2f, resting.Z, 0.01f);
        Assert.True(crate.IsSleeping());
        game.AssertNoErrors();
    }

    [Fact]
    public void A_falling_box_moved_by_code_goes_on_from_its_new_place()
    {
        Floor();
        var crate = Crate(new Vector3(0f, 3f, 0f));
        game.Step(0.2f);

        // Set in mid-fall, so the simulation must take up the written position instead of
        // overwriting it with its own.
        crate.transform.position = new Vector3(3f, 2f, -1f);
        game.Step(3f);

        Assert.True(Vector3.Distance(new Vector3(3f, 0.24f, -1f), crate.transform.position) < 0.015f, $"rests at {crate.transform.position}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_carried_box_follows_its_holder_and_drops_from_where_it_was_held_without_speed(bool carriedKinematic)
    {
        Floor();
        var holder = new GameObject("Holder");
        var crate = Crate(new Vector3(0f, 0.25f, 0f));
        // Lets the box settle first, so that carrying starts from a body at rest.
        game.Step(1f);

        Carry(crate, holder, carriedKinematic, carry: true);
        // The box was parented with its local position kept, so it would hang 0.25 above the
        // holder without this.
        crate.transform.localPosition = Vector3.Zero;
        for (var frame = 0; frame < 60; frame++)
        {
            // The last frame is 59, so the holder ends at x = 59 * 0.05 = 2.95. The box must be
            // there too, without any lag.
            holder.transform.position = new Vector3(frame * 0.05f, 1.2f, 0f);
            game.Frames(1);
        }

        var held = holder.transform.position;
        Assert.True(Vector3.Distance(held, crate.transform.position) < 1e-4f);
        // Looks down from 2 m above the held box. Only kinematic carrying leaves the collider on,
        // so only then is the box seen.
        var seen = Physics.Raycast(RayFrom(held + new Vector3(0f, 2f, 0f), held), out var hit) && hit.collider.gameObject == crate.gameObject;
        Assert.Equal(carriedKinematic, seen);

        // Carry never detaches the box, so the caller does, while the body is still held. The
        // later checks on x and z show that it keeps its place in the world.
        crate.transform.SetParent(null);
        Carry(crate, holder, carriedKinematic, carry: false);
        // The kinematic branch of Carry does not clear the speeds, so here the test shows that
        // being moved for 60 frames left none behind.
        Assert.Equal(Vector3.Zero, crate.velocity);
        Assert.Equal(Vector3.Zero, crate.angularVelocity);

        game.Step(2f);
        Assert.Equal(held.X, crate.transform.position.X, 0.01f);
        Assert.Equal(held.Z, crate.transform.position.Z, 0.01f);
        Assert.InRange(crate.transform.position.Y, 0.23f, 0.255f);
    }

    // Kinematic carrying keeps the collider on; the game's own way switches the collider and gravity off.
    private static void Carry(Rigidbody crate, GameObject holder, bool kinematic, bool carry)
    {
        if (kinematic)
        {
            crate.isKinematic = carry;
        }
        else
        {
            crate.GetComponent<BoxCollider>()!.enabled = !carry;
            crate.useGravity = !carry;
            crate.velocity = Vector3.Zero;
            crate.angularVelocity = Vector3.Zero;
        }

        if (carry)
        {
            crate.transform.SetParent(holder.transform, false);
        }
    }

    [Fact]
    public void Colliders_inside_a_box_ride_with_it_without_pushing_it()
    {
        Floor();
        // With an edge of 0.6 the box rests at 0.3, and both small boxes fit inside its half edge.
        var crate = Crate(new Vector3(0f, 1f, 0f), edge: 0.6f);
        var good = Block("Good", Vector3.Zero, new Vector3(0.2f));
        good.transform.SetParent(crate.transform, false);
        var shelved = Block("Shelved", new Vector3(3f, 0.1f, 0f), new Vector3(0.2f));

        game.Step(0.3f);
        // Unlike the good, this box starts as a separate static collider and joins the body after
        // the simulation has begun. At 0.15 off centre, any push from it would shift or tilt the
        // crate.
        shelved.transform.SetParent(crate.transform, false);
        shelved.transform.localPosition = new Vector3(0.15f, 0f, 0f);
        game.Step(3f);

        Assert.InRange(crate.transform.position.Y, 0.28f, 0.305f);
        Assert.Equal(0f, crate.transform.position.X, 0.01f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, crate.transform.rotation) > 0.9999f);
        // At x = 0.15 the ray passes the good, which reaches only to 0.1, and meets the shelved
        // box, which spans 0.05 to 0.25.
        var down = RayFrom(new Vector3(0.15f, 2f, 0f), new Vector3(0.15f, 0f, 0f));
        Assert.Equal(["Crate", "Shelved", "Floor"], Physics.RaycastAll(down).Select(h => h.collider.name));
        Assert.Same(crate, shelved.attachedRigidbody);
    }

    [Fact]
    public void Removing_the_floor_wakes_the_box_that_slept_on_it()
    {
        var floor = Floor();
        var crate = Crate(new Vector3(0f, 1f, 0f));
        game.Step(3f);
        Assert.True(crate.IsSleeping());

        // The box itself is not touched, so only the loss of its support can wake it. From 0.25 it
        // has to fall more than half a metre to pass the check.
        floor.gameObject.SetActive(false);
        game.Step(0.5f);

        Assert.False(crate.IsSleeping());
        Assert.True(crate.transform.position.Y < -0.3f);
    }

    [Fact]
    public void A_world_where_everything_sleeps_still_wakes_for_a_moved_floor_and_a_new_box()
    {
        var floor = Floor();
        var crate = Crate(new Vector3(0f, 1f, 0f));
        game.Step(3f);
        Assert.True(crate.IsSleeping());

        // The floor's top goes to y = -1, so the box must wake and settle at -1 + 0.25 = -0.75.
        floor.transform.position += new Vector3(0f, -1f, 0f);
        game.Step(3f);
        Assert.InRange(crate.transform.position.Y, -0.75f - 0.02f, -0.75f + 0.005f);
        Assert.True(crate.IsSleeping());

        // Gives the world more time asleep before the new box arrives, which must still fall and
        // land normally.
        game.Step(2f);
        var late = Crate(new Vector3(2f, 2f, 0f));
        game.Step(3f);
        Assert.InRange(late.transform.position.Y, -0.75f - 0.02f, -0.75f + 0.005f);
        Assert.Equal(2f, late.transform.position.X, 0.01f);
    }
}
