using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>What static geometry merges by: the cell it stands in, its shading, its texture and whether it is wider than a cell.</summary>
internal readonly record struct StaticBatchKey(int CellX, int CellZ, MaterialKind Kind, Texture2D? Texture, bool Wide = false);
