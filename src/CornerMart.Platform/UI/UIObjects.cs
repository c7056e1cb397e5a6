namespace CornerMart.Platform;

/// <summary>Small lookups shared by the UI components.</summary>
internal static class UIObjects
{
    /// <summary>The object's rectangle, added when it has none yet.</summary>
    internal static RectTransform RectOf(GameObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Whether a component takes part: a behaviour must be on and active, a plain component is always.</summary>
    internal static bool IsLive(Component component) =>
        component is Behaviour behaviour ? behaviour.isActiveAndEnabled : !component.destroyed;
}
