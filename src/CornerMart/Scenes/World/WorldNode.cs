using System.Numerics;
using CornerMart.Platform;

namespace CornerMart;

/// <summary>Makes the plain objects the world is built of.</summary>
internal static class WorldNode
{
    /// <summary>An empty object under a parent, at a local position and turn.</summary>
    public static GameObject Make(string name, Transform parent, Vector3 position = default, Quaternion? rotation = null)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, false);
        node.transform.localPosition = position;
        node.transform.localRotation = rotation ?? Quaternion.Identity;
        return node;
    }

    /// <summary>An empty object standing at a spot of the plan, raised by a height.</summary>
    public static GameObject At(string name, Transform parent, PlanSpot spot, float height = 0f) =>
        Make(name, parent, spot.Position + new Vector3(0f, height, 0f), spot.Rotation);

    /// <summary>Empty objects named "name1", "name2", ... under a group object, one per spot.</summary>
    public static Transform[] Row(string group, string name, Transform parent, IEnumerable<PlanSpot> spots)
    {
        var row = Make(group, parent).transform;
        return spots.Select((spot, i) => At($"{name}{i + 1}", row, spot).transform).ToArray();
    }
}
