namespace CornerMart.Platform;

/// <summary>A part of a game object: it shares the object's name, tag and transform.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The object this component belongs to.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The object's name.</summary>
    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>The object's tag.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>Whether the object's tag equals the given one.</summary>
    public bool CompareTag(string other) => gameObject.CompareTag(other);

    /// <summary>The first component of a type on the same object, or null.</summary>
    public T? GetComponent<T>()
        where T : class => gameObject.GetComponent<T>();

    /// <summary>The first component of a type on the object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of a type on the object and its descendants, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of a type on the object or its nearest parent that has one.</summary>
    public T? GetComponentInParent<T>()
        where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Whether the component has woken (its object was active after its build).</summary>
    internal bool awoken => (lifecycle & Lifecycle.Awoken) != 0;

    /// <summary>Whether the component was made inside a build that has not completed yet.</summary>
    internal bool pendingBuild => (lifecycle & Lifecycle.Building) != 0;

    /// <summary>Wakes the component once: its object is active and its build is complete.</summary>
    internal void Wake()
    {
        if (awoken)
        {
            return;
        }

        Reach(Lifecycle.Awoken);
        OnWake();
    }

    /// <summary>What waking does for this kind of component.</summary>
    internal virtual void OnWake()
    {
    }

    /// <summary>Called when the object turns on or off in the hierarchy after waking.</summary>
    internal virtual void ActivationChanged(bool active)
    {
    }

    /// <summary>Called once when the component is destroyed at the end of a frame.</summary>
    internal virtual void DestroyInternal()
    {
    }
}
