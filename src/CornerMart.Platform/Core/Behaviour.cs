using System.Collections;

namespace CornerMart.Platform;

/// <summary>
/// A component with a lifecycle. The steps run in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy after its build completed;</item>
/// <item><see cref="OnEnable"/> after Awake and whenever the behaviour or its object is switched back on;</item>
/// <item><see cref="Start"/> once, before the first <see cref="Update"/>, at the next frame boundary;</item>
/// <item>each frame: <see cref="FixedUpdate"/> per fixed step, <see cref="Update"/>, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when switched off; on destruction at the end of the frame OnDisable, then <see cref="OnDestroy"/>.</item>
/// </list>
/// Trigger callbacks run after the physics step of each fixed step, for enabled behaviours of active objects.
/// Deactivating or destroying the object stops its coroutines at their current wait.
/// </summary>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;

    /// <summary>Whether Start has run.</summary>
    internal bool started => (lifecycle & Lifecycle.Started) != 0;

    /// <summary>Whether OnEnable ran last (as opposed to OnDisable).</summary>
    internal bool enabledCalled => (lifecycle & Lifecycle.Enabled) != 0;

    /// <summary>Whether the behaviour runs: disabled behaviours get no updates.</summary>
    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
            {
                return;
            }

            isEnabled = value;
            if (awoken && gameObject.activeInHierarchy)
            {
                SetEnabledState(value);
            }
        }
    }

    /// <summary>Whether the behaviour is enabled and its object active in the hierarchy.</summary>
    public bool isActiveAndEnabled =>
        isEnabled && (lifecycle & (Lifecycle.Awoken | Lifecycle.Destroyed)) == Lifecycle.Awoken && gameObject.activeInHierarchy;

    /// <summary>Whether the frame's steps reach it: started, enabled and active.</summary>
    internal bool running =>
        isEnabled && (lifecycle & (Lifecycle.Started | Lifecycle.Destroyed)) == Lifecycle.Started && gameObject.activeInHierarchy;

    /// <summary>Starts a timed routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => CoroutineScheduler.Start(this, routine);

    /// <summary>Stops one routine of this behaviour at its current wait.</summary>
    public void StopCoroutine(Coroutine? routine) => CoroutineScheduler.Stop(this, routine);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => CoroutineScheduler.StopAll(this);

    /// <summary>Runs once when the object first becomes active after its build.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs when the behaviour becomes enabled and active.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once before the first Update.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs every fixed step of game time while active and enabled.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Runs every frame after coroutines and tweens.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Runs when the behaviour becomes disabled or inactive.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the behaviour is destroyed, after OnDisable.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>A touch landed on this object's collider and the UI did not take it.</summary>
    protected internal virtual void OnTouchDown()
    {
    }

    /// <summary>Another collider began to overlap a collider of this object, one of the two being a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Another collider still overlaps a collider of this object after a physics step, one of the two being a trigger.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Another collider stopped overlapping a collider of this object: it moved apart, was switched off or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    internal override void OnWake()
    {
        World.Guard(this, Awake);
        if (isEnabled && gameObject.activeInHierarchy && !destroyRequested)
        {
            SetEnabledState(true);
        }
    }

    internal override void ActivationChanged(bool active)
    {
        if (!active)
        {
            CoroutineScheduler.StopAll(this);
        }

        if (awoken && isEnabled)
        {
            SetEnabledState(active);
        }
    }

    internal override void DestroyInternal()
    {
        CoroutineScheduler.StopAll(this);
        if (enabledCalled)
        {
            SetEnabledState(false);
        }

        if (awoken)
        {
            World.Guard(this, OnDestroy);
        }
    }

    private void SetEnabledState(bool on)
    {
        if (enabledCalled == on)
        {
            return;
        }

        if (on)
        {
            Reach(Lifecycle.Enabled);
        }
        else
        {
            Undo(Lifecycle.Enabled);
        }

        World.Guard(this, on ? OnEnable : OnDisable);
    }
}
