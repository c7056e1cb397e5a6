using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The look of one good: its vertex-coloured mesh (origin at the middle of its base, label facing +Z) and, for cards
/// and packs, a separate textured quad just in front of the label for painted art.
/// </summary>
public sealed record GoodModel(Mesh Mesh, Mesh? Face);
