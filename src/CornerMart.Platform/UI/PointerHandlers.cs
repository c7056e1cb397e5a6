/*
 * Routes pointer events to components in two steps: FindHandler climbs from a start object to the
 * nearest one with a live handler of an interface, and Send then calls the handlers on that one
 * object without climbing further. The static delegates tie each interface to its method, so the
 * delegate passed to Send also fixes which components it picks.
 */
namespace CornerMart.Platform;

/// <summary>Finds event handlers up the hierarchy and calls them; a failing handler is logged and play goes on.</summary>
internal static class PointerHandlers
{
    /// <summary>
    /// The lambdas capture nothing and are held in fields, so sending an event creates no new
    /// delegate.
    /// </summary>
    internal static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, e) => h.OnPointerDown(e);
    internal static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, e) => h.OnPointerUp(e);
    internal static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, e) => h.OnPointerClick(e);
    internal static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    internal static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    internal static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    internal static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);

    /// <summary>The object itself or its nearest parent with a live handler of the kind, or null.</summary>
    internal static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        // The start object is tested first, so with handlers on both a child and its parent, the
        // child's object wins.
        for (var node = start?.transform; node is not null; node = node.parent)
        {
            if (HasHandler<T>(node.gameObject))
            {
                return node.gameObject;
            }
        }

        return null;
    }

    /// <summary>Calls every live handler of the kind on exactly this object.</summary>
    internal static void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        var components = target!.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Liveness is tested just before each call, so a component that an earlier handler
            // made not live is skipped.
            if (components[i] is T handler && UIObjects.IsLive(components[i]))
            {
                // The try sits inside the loop so that one handler's exception doesn't keep the
                // event from the components after it.
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Error($"{components[i].GetType().Name} on '{target.name}' failed handling {typeof(T).Name}: {e}");
                }
            }
        }
    }

    private static bool HasHandler<T>(GameObject gameObject)
        where T : class
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Same test as in Send, so an object found here has a handler to call as long as
            // nothing changes in between.
            if (components[i] is T && UIObjects.IsLive(components[i]))
            {
                return true;
            }
        }

        return false;
    }
}
