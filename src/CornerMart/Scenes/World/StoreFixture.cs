using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A shelf fixture placed in the store, switched off until it is owned: its object, named with its unique display
/// name, the storage kind it offers and its layers from the bottom up.
/// </summary>
public sealed record StoreFixture(GameObject gameObject, DepositType shelfType, IReadOnlyList<StoreFixtureLayer> layers)
{
    /// <summary>The fixture's display name, its key in the profile's registry and its saved record.</summary>
    public string objectInfo => gameObject.name;
}
