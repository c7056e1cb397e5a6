using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>
/// One rig part: its mesh, built about its own joint, its parent part (none for the torso) and where its joint sits
/// relative to the parent's joint, or for the torso relative to the figure's origin on the floor. Rotating a part's
/// object turns it about its joint.
/// </summary>
public sealed record FigurePart(FigurePartName Name, FigurePartName? Parent, Vector3 Pivot, Mesh Mesh);
