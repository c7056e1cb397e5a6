using System.Numerics;

namespace CornerMart;

/// <summary>
/// One straight stretch of wall on a plan line, from one point along it to another: built with the room of stage
/// <see cref="Owner"/>, its inside looking towards +<see cref="Inside"/> across the line, and taken away by stage
/// <see cref="RemovedBy"/> (0 when it stays).
/// </summary>
internal readonly record struct WallPiece(int Owner, PlanLine Line, float From, float To, int Inside, int RemovedBy, WallFace Face)
{
    public float Length => To - From;

    /// <summary>The middle of the wall's foot.</summary>
    public Vector3 Middle
    {
        get
        {
            var along = (From + To) / 2f;
            return Line.AlongX ? new Vector3(along, 0f, Line.Offset) : new Vector3(Line.Offset, 0f, along);
        }
    }

    /// <summary>The yaw that turns a wall model (length along X, inside +Z) onto this piece.</summary>
    public float Yaw => Line.AlongX ? (Inside > 0 ? 0f : 180f) : (Inside > 0 ? 90f : 270f);
}
