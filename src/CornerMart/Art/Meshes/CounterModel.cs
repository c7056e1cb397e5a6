using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>The checkout counter (customers on its +Z side) and the six points on its belt where goods are laid down.</summary>
public sealed record CounterModel(Mesh Mesh, IReadOnlyList<Vector3> ProductPoints);
