/*
 * Checks rotation conventions, parent and child placement, and look rotations of transforms.
 * Angles are in degrees and an unrotated object faces +Z. Each test creates its objects under a
 * fresh harness, sets one kind of value and reads back a derived one, such as forward from angles
 * or world position from local position. Results are compared by distance because they pass
 * through floating-point quaternions.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Platform.Core;

public class TransformTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row gives the angles and then the expected forward vector: a yaw of 90 turns +Z to +X,
    /// and a pitch of 90 turns it to -Y.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void Yaw_turns_forward_to_the_right_and_pitch_turns_it_down(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 270f, 5f)]
    [InlineData(0f, 359f, 0f)]
    [InlineData(45f, 0f, 180f)]
    public void Euler_angles_read_back_as_the_same_rotation_within_0_to_360(float x, float y, float z)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        var back = t.eulerAngles;
        // Different angle triples can describe one rotation, so the rotations are compared
        // instead. A quaternion and its negative are the same rotation, hence the absolute value:
        // a dot product of 1 or -1 both mean equal.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(t.rotation, EulerAngles.ToQuaternion(back))), 3);
        // The limit lies just under 360, so a full turn has to read back as 0.
        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 359.999f));
    }

    [Fact]
    public void Plain_yaw_and_pitch_read_back_unchanged()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(10f, 270f, 0f);
        Near(new Vector3(10f, 270f, 0f), t.eulerAngles, 1e-2f);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_placement()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").transform;
        // Attaching without keeping the world placement leaves the local values alone, so the
        // child takes on the parent's turn and scale.
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(0, 0, 1);

        // The local offset (0, 0, 1) is doubled to (0, 0, 2), turned by the yaw of 90 to (2, 0,
        // 0), and added to the parent's (10, 0, 0).
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);

        parent.position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.position);

        child.SetParent(null);
        Near(new Vector3(2, 5, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);
        // Detaching moves the inherited scale of 2 into the child's own local scale, so its world
        // size stays the same.
        Near(new Vector3(2, 2, 2), child.localScale);

        var other = new GameObject("other").transform;
        other.position = new Vector3(-3, 0, 0);
        child.SetParent(other);
        Near(new Vector3(2, 5, 0), child.position);
        // The new parent is neither turned nor scaled, so the local position is the plain
        // difference: 2 - (-3) = 5 on X.
        Near(new Vector3(5, 5, 0), child.localPosition);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction()
    {
        var direction = Vector3.Normalize(new Vector3(1, 1, -2));
        var t = new GameObject("t").transform;
        t.rotation = Transform.LookRotation(direction);
        Near(direction, t.forward);
        Assert.True(Vector3.Dot(t.up, Vector3.UnitY) > 0f);

        // Straight up is parallel to the usual up axis, where a cross product of the two is zero,
        // so this direction needs an answer of its own.
        t.rotation = Transform.LookRotation(Vector3.UnitY);
        Near(Vector3.UnitY, t.forward);
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_descendant()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
