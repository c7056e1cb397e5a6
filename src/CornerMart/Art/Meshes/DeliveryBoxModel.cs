using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The taped cardboard delivery box (origin at its middle, so it hangs from the carry point), its outer size and the
/// 20 points inside where its goods' bases go.
/// </summary>
public sealed record DeliveryBoxModel(Mesh Mesh, Vector3 Size, IReadOnlyList<Vector3> Points);
