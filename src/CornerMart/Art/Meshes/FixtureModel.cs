using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// A shelf fixture: its opaque body (origin on the floor under its middle, open side facing +Z), its glass for a
/// transparent material (null when it has none) and its layers from the bottom up.
/// </summary>
public sealed record FixtureModel(Mesh Mesh, Mesh? Glass, IReadOnlyList<FixtureLayerModel> Layers)
{
    /// <summary>The lit inside of a chilled fixture, for an unlit material so that it glows whatever the lights do; null when it has none.</summary>
    public Mesh? Interior { get; init; }
}
