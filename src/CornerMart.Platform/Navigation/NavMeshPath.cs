using System.Numerics;

namespace CornerMart.Platform;

/// <summary>A computed path: straight lines between corners, from the start to the end. Reused across queries.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> cornerList = [];

    /// <summary>The corners, start and end included; empty when there is no path.</summary>
    public IReadOnlyList<Vector3> corners => cornerList;

    /// <summary>How far the path gets.</summary>
    public NavMeshPathStatus status { get; internal set; }

    /// <summary>The length along the corners.</summary>
    public float length => LengthFrom(0, cornerList.Count > 0 ? cornerList[0] : Vector3.Zero);

    /// <summary>Empties the path.</summary>
    public void ClearCorners()
    {
        cornerList.Clear();
        status = NavMeshPathStatus.Invalid;
    }

    /// <summary>The length from a point on the way to corner <paramref name="next"/>, through the rest, seen from above.</summary>
    internal float LengthFrom(int next, Vector3 point)
    {
        var total = 0f;
        for (var i = next; i < cornerList.Count; i++)
        {
            total += Flat(point, cornerList[i]);
            point = cornerList[i];
        }

        return total;
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();
}
