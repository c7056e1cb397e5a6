/*
 * Runs a loaded store and follows the contact shadow of a delivered box through rest, carrying,
 * walking and being lifted out of reach. Physics and scripts only move on when the test steps the
 * game, so each change is followed by a step or some frames before the shadow is read. A second
 * test selects a box and compares the materials of box and shadow.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests.Art.Shading;

public sealed class ContactShadowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own store and disposes of
    /// it afterwards.
    /// </summary>
    private readonly StoreRig rig = new StoreRig(guided: false).Load();

    public void Dispose() => rig.Dispose();

    // A delivered box falls to the floor and its shadow lies under it; carried, the shadow stays on the floor under the
    // box, smaller, and follows it as the player walks; put down, it lies on what the box rests on.
    [Fact]
    public void A_box_shadow_keeps_to_the_ground_under_the_box_wherever_it_is_carried()
    {
        var box = rig.Deliver(ObjectType.Cereal, 4, new Vector3(-3f, 0.6f, -3f));
        rig.Game.Step(2f);
        var shadow = box.GetComponentInChildren<ContactShadow>()!;
        var drawn = shadow.GetComponent<MeshRenderer>()!;
        AssertUnder(box.transform, shadow.transform, 0f);
        // Taken in world scale, because the shadow is a child of the box and its local scale alone
        // wouldn't give its size on the floor.
        var atRest = shadow.transform.LossyScale().X;
        var beside = Shades.At(Floor(box.transform.position) + new Vector3(0.3f, 0f, 0f));
        Assert.True(beside > 0.2f, $"the floor beside the box is {beside:F2} dark");

        box.Action();
        rig.Game.Frames(2);
        Assert.True(box.transform.position.Y > 0.5f, "the carried box is not held up");
        AssertUnder(box.transform, shadow.transform, 0f);
        Assert.True(drawn.enabled);
        Assert.True(shadow.transform.LossyScale().X < atRest * 0.8f, "the shadow of the carried box is no smaller");

        // Only the player is moved; the box has to follow its carrier and the shadow the box.
        rig.Player.transform.position += new Vector3(1.5f, 0f, 1f);
        rig.Game.Frames(2);
        AssertUnder(box.transform, shadow.transform, 0f);

        box.transform.SetParent(null, worldPositionStays: true);
        // Detached from its carrier first, then put 50 units up. The shadow object remains, and
        // just its renderer is expected to switch off.
        box.transform.position = new Vector3(0f, 50f, 0f);
        rig.Game.Frames(1);
        Assert.False(drawn.enabled, "a shadow shows with nothing under the box within reach");
    }

    [Fact]
    public void A_selected_box_is_outlined_but_not_its_shadow()
    {
        var box = rig.Deliver(ObjectType.Cereal, 4);
        var shadow = box.GetComponentInChildren<ContactShadow>()!.GetComponent<MeshRenderer>()!;

        rig.Select(box);

        Assert.Equal(2, box.GetComponent<MeshRenderer>()!.materials.Length);
        // Assert.Single rules out an added outline material, and Same requires the shared material
        // itself, not a copy.
        Assert.Same(ContactShadow.Material, Assert.Single(shadow.materials));
    }

    private static Vector3 Floor(Vector3 above) => new(above.X, ShadeBuilder.Lift, above.Z);

    private static void AssertUnder(Transform box, Transform shadow, float ground)
    {
        var at = shadow.position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(box.position.X, box.position.Z)) < 0.01f, $"shadow at {at}, box at {box.position}");
        // The shadow lies a small lift above the ground, not level with it.
        Assert.Equal(ground + ShadeBuilder.Lift, at.Y, 0.01f);
        Assert.True(Vector3.Dot(shadow.up, Vector3.UnitY) > 0.999f, "the shadow does not lie level");
    }
}
