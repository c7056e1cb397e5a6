using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// The open/close board on its stand, with its two textured faces apart: the +Z face for 营业中 (open) and the -Z face
/// for 休息中 (closed).
/// </summary>
public sealed record SignBoardModel(Mesh Mesh, Mesh OpenFace, Mesh ClosedFace);
