using CornerMart.Platform;

namespace CornerMart;

/// <summary>An annex: floor, ceiling and walls in one mesh, and its ceiling lights apart so they can glow unlit.</summary>
public sealed record AnnexModel(Mesh Mesh, Mesh Lights);
