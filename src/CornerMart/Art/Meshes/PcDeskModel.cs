using CornerMart.Platform;

namespace CornerMart;

/// <summary>The computer desk and, apart, the textured quad of its monitor's screen (looking +Z).</summary>
public sealed record PcDeskModel(Mesh Mesh, Mesh Screen);
