using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Turns the placed fixtures of the store's world into shelves: the fixture becomes a <see cref="Shelf"/>, each
/// layer a <see cref="ShelfLayer"/> with its slots, each tag a <see cref="PriceTag"/> with its 3D text.
/// </summary>
public static class ShelfFittings
{
    /// <summary>
    /// The font size of a price tag's text in metres: about 14 pixels at 720p from the player's reach, and the longest
    /// name and price still fit the 30 cm tag.
    /// </summary>
    public const float TagTextSize = 0.036f;

    // Darker than the HUD's ink: the tag's paper is lit only by the room's ambient light on a shelf's upright front.
    private static readonly Color TagInk = new(0.1f, 0.07f, 0.05f);

    private static readonly Quaternion FacingOut = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));

    /// <summary>Fits every fixture of the layout, bought or not.</summary>
    public static void Equip(StoreLayout layout)
    {
        foreach (var fixture in new[] { layout.shelfs, layout.shelfDoubles, layout.fridges, layout.fridgeDoubles, layout.freezers }.SelectMany(l => l))
        {
            Equip(fixture);
        }
    }

    /// <summary>
    /// Fits one fixture. It is switched off meanwhile, so that it wakes whole: the shelf then finds all its layers
    /// and each layer its shelf and tag, whether the fixture is on now or is switched on when it is bought.
    /// </summary>
    public static Shelf Equip(StoreFixture fixture)
    {
        var root = fixture.gameObject;
        var wasOn = root.activeSelf;
        root.SetActive(false);
        foreach (var layer in fixture.layers)
        {
            Fit(layer);
        }

        var shelf = root.AddComponent<Shelf>();
        shelf.objectType = ObjectType.Shelf;
        shelf.objectInfo = fixture.objectInfo;
        shelf.shelfType = fixture.shelfType;
        root.SetActive(wasOn);
        return shelf;
    }

    private static void Fit(StoreFixtureLayer model)
    {
        model.priceTag.gameObject.AddComponent<PriceTag>();
        TagText(model.priceText);
        var layer = model.gameObject.AddComponent<ShelfLayer>();
        layer.objectType = ObjectType.Shelf;
        layer.objectInfo = model.objectInfo;
        layer.productPoints.AddRange(model.productPoints);
    }

    // The tag's face looks out along +Z; 3D text reads from behind its own +Z, so it is turned round.
    private static void TagText(Transform point)
    {
        var holder = new GameObject("PriceTextMesh");
        holder.transform.SetParent(point, worldPositionStays: false);
        holder.transform.localRotation = FacingOut;
        var text = holder.AddComponent<TextMesh>();
        text.text = "无商品";
        text.characterSize = TagTextSize;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.color = TagInk;
    }
}
