using CornerMart.Platform;

namespace CornerMart;

/// <summary>A wall (or a set of walls) and the glass of its windows, null when it has none.</summary>
public sealed record WallModel(Mesh Mesh, Mesh? Glass);
