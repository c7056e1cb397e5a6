/*
 * Follows a goods box from delivery through pick-up, outlining, put-down and the refund when the
 * scene ends. xUnit builds a new instance of the class for each test, so the rig in the field
 * initialiser gives each one its own store with a single shelf, and Dispose takes it down again.
 * The tests bring in a box with Deliver, which leaves it in the store, or Carry, which leaves it
 * in the player's hands. They then act through the HUD buttons or the box itself and read the
 * result from box, player and saved money.
 */
using System.Numerics;
using CornerMart.Platform;

namespace CornerMart.Tests;

public class StoreBoxTests : IDisposable
{
    private static readonly Vector3 ShelfSpot = new(0f, 0f, 10f);

    private readonly StoreRig rig = new StoreRig()
        .With("S1", DepositType.Normal, FixtureModels.Shelf(), ShelfSpot)
        .Load();

    private GameUIManager Hud => rig.Hud;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_delivered_box_holds_its_goods_in_the_first_slots_and_takes_their_kind()
    {
        var box = rig.Deliver(ObjectType.Cereal, 12);

        Assert.Equal((12, ObjectType.Cereal, false, false), (box.products.Count, box.boxProductType, box.GetIsNull(), box.GetIsFull()));
        for (var i = 0; i < 12; i++)
        {
            Assert.Same(box.points[i], box.products[i].transform.parent);
        }

        // With slots 0 to 11 taken, the usable point is that of the last good, index 11, and not
        // the next free slot, index 12.
        Assert.Equal(box.points[11].position, box.GetUsablePointVector3());
        Assert.True(rig.Deliver(ObjectType.Water, 20).GetIsFull());
    }

    [Fact]
    public void Picking_up_takes_the_box_to_the_hold_point_without_collider_or_gravity_and_offers_the_drop()
    {
        var box = rig.Deliver(ObjectType.Cereal, 12);
        rig.Select(box);
        Assert.True(Hud.actionButton.activeSelf);

        rig.Click(Hud.actionButton);

        var player = EngineObject.FindObjectOfType<PlayerController>()!;
        Assert.Same(player.boxPoint, box.transform.parent);
        Assert.Equal((false, false), (box.boxCollider.enabled, box.GetComponent<Rigidbody>()!.useGravity));
        Assert.Equal((PlayerState.TakeBox, box), (rig.Player.state, rig.Player.currentBox));
        Assert.True(Hud.throwBoxButton.activeSelf);

        // With a box in hand another box offers no pick-up.
        var other = rig.Deliver(ObjectType.Flour, 10);
        rig.Select(other);
        Assert.False(Hud.actionButton.activeSelf);
    }

    [Fact]
    public void Selecting_and_deselecting_gives_every_renderer_back_its_materials_also_after_a_layer_is_selected_again()
    {
        var box = rig.Deliver(ObjectType.CommonCardPack, 8);
        var layer = rig.Layer("S1", 0);
        rig.Stock(layer, ObjectType.Cereal, 2, 0f);
        var fixture = rig.Fixture("S1");
        var before = Materials(box.gameObject).Concat(Materials(fixture)).ToList();
        // At least one renderer must start with a single material; otherwise the counts of two
        // below could hold without an outline having been added.
        Assert.Contains(before, m => m.Length == 1);

        rig.Select(box);
        Assert.All(Materials(box.gameObject), m => Assert.Equal(2, m.Length));
        rig.Select(layer);
        Assert.All(Materials(fixture), m => Assert.Equal(2, m.Length));

        // Carrying the box and putting it down selects the layer again.
        box.Action();
        rig.Click(Hud.throwBoxButton);
        // Two materials and not three: selecting the layer a second time must not stack another
        // outline on the first.
        Assert.All(Materials(fixture), m => Assert.Equal(2, m.Length));
        rig.Select(null);

        // The list is built in the same order as the snapshot, box first and fixture second,
        // because the comparison goes position by position.
        Assert.Equal(before, Materials(box.gameObject).Concat(Materials(fixture)).ToList());
    }

    [Fact]
    public void A_box_put_down_above_a_shelf_falls_and_comes_to_rest_on_its_top()
    {
        var box = rig.Carry(ObjectType.Cereal, 12);
        var top = Solids.Bounds(FixtureModels.Shelf().Mesh).Size.Y;
        // The parent is the hold point, so moving it carries the box along. The box starts 0.8
        // above the shelf's top and has room to fall.
        box.transform.parent!.position = ShelfSpot + new Vector3(0f, top + 0.8f, 0f);

        rig.Click(Hud.throwBoxButton);
        rig.Game.Step(3f);

        Assert.Null(box.transform.parent);
        Assert.True(box.boxCollider.enabled);
        // The position is the middle of the box, so at rest it lies half the collider's height
        // above the shelf top, compared to one decimal place.
        Assert.Equal(top + (box.boxCollider.size.Y / 2f), box.transform.position.Y, 1);
        Assert.Equal((PlayerState.Default, 12), (rig.Player.state, box.products.Count));
    }

    [Fact]
    public void Against_a_wall_a_box_lying_free_returns_to_the_player_but_a_carried_one_stays_in_hand()
    {
        var wall = new GameObject("Wall") { tag = "Wall" };
        wall.transform.position = new Vector3(10f, 1f, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(0.2f, 2f, 4f);
        var player = EngineObject.FindObjectOfType<PlayerController>()!.transform;
        var box = rig.Carry(ObjectType.Cereal, 12);

        box.transform.parent!.position = wall.transform.position;
        rig.Game.Frames(3);
        Assert.Same(player.GetComponent<PlayerController>()!.boxPoint, box.transform.parent);

        // Letting go comes first: from here the box is moved by its own position and no longer by
        // the hold point.
        box.CancelAction();
        box.transform.position = wall.transform.position;
        rig.Game.Frames(3);
        // Height is left out of the distance, as the box need not lie level with the player's
        // origin.
        var flat = new Vector2(box.transform.position.X - player.position.X, box.transform.position.Z - player.position.Z);
        Assert.True(flat.Length() < 0.5f, $"box at {box.transform.position}, player at {player.position}");
    }

    [Fact]
    public void The_end_of_the_scene_pays_back_the_goods_left_in_a_box_at_cost()
    {
        rig.Deliver(ObjectType.Cereal, 5);
        rig.Deliver(ObjectType.Flour, 0);
        // Read after both deliveries, so that only what the scene's end adds is measured.
        var money = rig.Profile.money;

        rig.Game.ReloadStore();

        // Five cereals at a cost of 6.5 give 32.5, and the empty flour box adds nothing. The sum
        // is read from the stored preferences, so the refund must be saved and not just added in
        // memory.
        Assert.Equal(money + (5 * 6.5f), PlayerPrefs.GetFloat("Money"));
        Assert.Contains(rig.Game.Logs.At(LogLevel.Info), l => l == "返还32.5");
    }

    // The renderers of the object's body: the shadows it casts are never outlined.
    private static List<Material[]> Materials(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Select(r => r.materials).Where(m => m[0].kind != MaterialKind.Shade).ToList();
}
