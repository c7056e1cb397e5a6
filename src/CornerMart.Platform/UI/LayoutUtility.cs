namespace CornerMart.Platform;

/// <summary>Reads what layout elements would like.</summary>
internal static class LayoutUtility
{
    /// <summary>The largest preferred size along an axis (0 width, 1 height) of the live layout elements on an object; -1 when it has none.</summary>
    internal static float PreferredOf(GameObject gameObject, int axis)
    {
        var components = gameObject.Components;
        var best = -1f;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && UIObjects.IsLive(components[i]))
            {
                best = Math.Max(best, axis == 0 ? element.preferredWidth : element.preferredHeight);
            }
        }

        return best;
    }
}
