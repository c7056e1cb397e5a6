using CornerMart.Platform;

namespace CornerMart.Desktop;

/// <summary>What static geometry merges by: the cell it stands in, its shading and its texture.</summary>
internal readonly record struct StaticBatchKey(int CellX, int CellZ, MaterialKind Kind, Texture2D? Texture);
