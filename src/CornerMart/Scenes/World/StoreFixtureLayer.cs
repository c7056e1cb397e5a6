using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One layer of a placed fixture, named 第1层, 第2层, ... from the bottom: its object sits at the middle of its
/// pickable box (a collider on the selectable layer), with the slots where goods stand in filling order and its price
/// tag, whose text goes at <see cref="priceText"/>.
/// </summary>
public sealed record StoreFixtureLayer(GameObject gameObject, IReadOnlyList<Transform> productPoints, Transform priceTag, Transform priceText)
{
    /// <summary>The layer's name, which the HUD shows after the fixture's.</summary>
    public string objectInfo => gameObject.name;
}
