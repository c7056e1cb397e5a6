using CornerMart.Platform;

namespace CornerMart;

/// <summary>What the station builder placed: the three selectable stations, their picture faces and the counter's belt points.</summary>
internal sealed record Stations(GameObject Counter, GameObject Pc, GameObject Board, MeshRenderer PcScreen, MeshRenderer OpenFace, MeshRenderer ClosedFace, Transform[] CheckoutProductPoints);
