using System.Numerics;

namespace CornerMart.Platform;

/// <summary>
/// The base of game objects and components: a name, destruction at the end of the frame,
/// creation from templates and scene-wide queries.
/// </summary>
public abstract class EngineObject
{
    /// <summary>Where the object stands in its life.</summary>
    internal Lifecycle lifecycle;

    /// <summary>Whether the end-of-frame destruction has happened; the object is dead from then on.</summary>
    internal bool destroyed => (lifecycle & Lifecycle.Destroyed) != 0;

    /// <summary>Whether <see cref="Destroy"/> was called, so that a second call does nothing.</summary>
    internal bool destroyRequested => (lifecycle & Lifecycle.DestroyRequested) != 0;

    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>Whether the object exists: not null and not destroyed.</summary>
    public static bool IsAlive(EngineObject? o) => o is not null && !o.destroyed;

    /// <summary>Destroys a game object (with its children) or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? o) => World.RequestDestroy(o);

    /// <summary>Keeps a game object's hierarchy alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject o) => World.MarkDontDestroyOnLoad(o);

    /// <summary>Builds a copy of a template named "&lt;name&gt;(Clone)".</summary>
    public static GameObject Instantiate(Template template) => World.Instantiate(template, null, null, null);

    /// <summary>Builds a copy of a template under a parent, keeping the template's local placement.</summary>
    public static GameObject Instantiate(Template template, Transform? parent) => World.Instantiate(template, null, null, parent);

    /// <summary>Builds a copy of a template at a world position and rotation.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        World.Instantiate(template, position, rotation, null);

    /// <summary>Builds a copy of a template at a world position and rotation under a parent.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent) =>
        World.Instantiate(template, position, rotation, parent);

    /// <summary>The first active, enabled-or-plain component of a type in the loaded scenes, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => World.FindObjectOfType<T>(includeInactive);

    /// <summary>Every component of a type in the loaded scenes, in creation order; active objects only unless asked.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => World.FindObjectsOfType<T>(includeInactive);

    /// <summary>Marks a step of the object's life as reached.</summary>
    internal void Reach(Lifecycle step) => lifecycle |= step;

    /// <summary>Takes back a step that can be undone (<see cref="Lifecycle.Building"/>, <see cref="Lifecycle.Enabled"/>).</summary>
    internal void Undo(Lifecycle step) => lifecycle &= ~step;

    /// <inheritdoc />
    public override string ToString() => $"{name} ({GetType().Name})";
}
