namespace CornerMart.Platform;

/// <summary>
/// A named node of the scene: it always has a <see cref="Transform"/> and may carry components.
/// Activation is inherited: an object is active in the hierarchy when it and all its parents are.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private string objectName;
    private int objectLayer;

    /// <summary>Makes an active object with a transform in the scene being built, or the active scene.</summary>
    public GameObject(string name = "GameObject")
    {
        objectName = name;
        ownScene = World.SceneForNewObject();
        transform = new Transform();
        AttachComponent(transform);
        World.RegisterObject(this);
    }

    /// <inheritdoc />
    public override string name
    {
        get => objectName;
        set => objectName = value;
    }

    /// <summary>The tag, "Untagged" unless set (the scene tags such as "Wall" and "Ground").</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The physics and picking layer, 0 to 31.</summary>
    public int layer
    {
        get => objectLayer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            objectLayer = value;
        }
    }

    /// <summary>The object's own transform.</summary>
    public Transform transform { get; }

    /// <summary>Whether the object itself is switched on.</summary>
    public bool activeSelf { get; private set; } = true;

    /// <summary>Whether the object and all its parents are switched on.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    /// <summary>The scene the object belongs to: its root's.</summary>
    public Scene scene => transform.root.gameObject.ownScene;

    /// <summary>The scene of this object when it is a root.</summary>
    internal Scene ownScene { get; set; }

    /// <summary>The components in the order they were added (the transform first); the engine reads it, only this class changes it.</summary>
    internal List<Component> Components => components;

    /// <summary>Whether the tag equals the given one.</summary>
    public bool CompareTag(string other) => string.Equals(tag, other, StringComparison.Ordinal);

    /// <summary>The first active object with the given name in the loaded scenes, or null.</summary>
    public static GameObject? Find(string name) => World.FindObject(name);

    /// <summary>Switches the object on or off, running enable and disable steps across its hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        World.RefreshActivation(this);
    }

    /// <summary>Adds a component; outside a build it wakes at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        World.RegisterComponent(component);
        return component;
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of a type on this object.</summary>
    public T[] GetComponents<T>()
        where T : class => components.Where(c => !c.destroyed).OfType<T>().ToArray();

    /// <summary>The first component of a type on this object or its descendants, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var node in transform.DepthFirst(includeInactive))
        {
            var found = node.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of a type on this object and its descendants, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class =>
        transform.DepthFirst(includeInactive).SelectMany(node => node.gameObject.GetComponents<T>()).ToArray();

    /// <summary>The first component of a type on this object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = transform; node is not null; node = node.parent)
        {
            var found = node.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Recomputes the inherited activation; answers whether it changed.</summary>
    internal bool UpdateActiveInHierarchy()
    {
        var parent = transform.parent;
        var now = activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return false;
        }

        activeInHierarchy = now;
        return true;
    }

    /// <summary>How many of the components the renderer reads (see <see cref="RenderScene"/>): most objects have none.</summary>
    internal int drawnParts { get; private set; }

    /// <summary>Its place in creation order among all objects.</summary>
    internal long serial { get; set; }

    // Whether the world lists it among the objects with drawn parts; it stays listed when it loses them.
    private bool listedAsDrawn;

    /// <summary>Drops a destroyed component from the list.</summary>
    internal void DetachComponent(Component component)
    {
        if (components.Remove(component) && RenderScene.Reads(component))
        {
            drawnParts--;
        }
    }

    private void AttachComponent(Component component)
    {
        component.gameObject = this;
        components.Add(component);
        if (RenderScene.Reads(component))
        {
            drawnParts++;
            if (!listedAsDrawn)
            {
                listedAsDrawn = true;
                World.ObjectDrawn(this);
            }
        }
    }
}
