using System.Numerics;

namespace CornerMart;

/// <summary>
/// One layer of a fixture model, in the fixture's coordinates: the box for its collider (board included, up to the
/// next board), its slots in filling order from the shopper's left (where a good's base goes) and the point where its
/// price tag's back sits, looking along +Z.
/// </summary>
public sealed record FixtureLayerModel(Vector3 Center, Vector3 Size, IReadOnlyList<Vector3> ProductPoints, Vector3 PriceTagPoint);
