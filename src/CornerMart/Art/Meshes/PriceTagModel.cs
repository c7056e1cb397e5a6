using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>A price tag plate (origin at the middle of its back, face looking +Z) and where its text goes.</summary>
public sealed record PriceTagModel(Mesh Mesh, Vector3 TextPoint);
