using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A shelf fixture: its opaque body (origin on the floor under its middle, open side facing +Z), its glass for a
/// transparent material (null when it has none) and its layers from the bottom up.
/// </summary>
public sealed record FixtureModel(Mesh Mesh, Mesh? Glass, IReadOnlyList<FixtureLayerModel> Layers);
