using System.Numerics;

namespace CornerMart;

/// <summary>
/// One room of the floor plan: the rectangle its floor covers (between the centre lines of its walls) and the
/// expansion stage that opens it, 0 for the base room.
/// </summary>
internal readonly record struct PlanRoom(int Stage, float MinX, float MaxX, float MinZ, float MaxZ)
{
    public Vector2 Size => new(MaxX - MinX, MaxZ - MinZ);

    public Vector3 Middle => new((MinX + MaxX) / 2f, 0f, (MinZ + MaxZ) / 2f);
}
