using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// Turns the placed fixtures of the store's world into shelves: the fixture becomes a <see cref="Shelf"/>, each
/// layer a <see cref="ShelfLayer"/> with its slots, each tag a <see cref="PriceTag"/> with a small world-space text.
/// </summary>
public static class ShelfFittings
{
    /// <summary>Metres per canvas unit of a price tag's text.</summary>
    public const float TagTextScale = 0.001f;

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

    // The tag's face looks out along +Z; a world canvas reads from behind its own +Z, so it is turned round.
    private static void TagText(Transform point)
    {
        var holder = new GameObject("PriceTextCanvas");
        holder.transform.SetParent(point, worldPositionStays: false);
        holder.transform.localRotation = FacingOut;
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.WorldSpace;
        canvas.worldUnitsPerCanvasUnit = TagTextScale;
        canvas.rectTransform.sizeDelta = new Vector2(120f, 36f);
        UiFactory.Label(holder.transform, "无商品", 14, TextAnchor.MiddleCenter, UiFactory.Ink);
    }
}
