using System.Collections;
using Tarnwick.Engine.Timing;

namespace Tarnwick.Engine.Scenes;

/// <summary>Implemented by components that want a call every frame.</summary>
public interface IUpdate { void Update(); }

/// <summary>Implemented by components that want a call after every frame's updates.</summary>
public interface ILateUpdate { void LateUpdate(); }

/// <summary>Implemented by components that want a call on every fixed step, before physics.</summary>
public interface IFixedUpdate { void FixedUpdate(); }

/// <summary>
/// Behaviour attached to a scene object. Awake runs once, on the first activation or when added to
/// an active object; enable and disable follow the object's hierarchy activity and <see cref="Enabled"/>;
/// Start runs before the first update after the first enable; destroy runs once, and only if woken.
/// </summary>
public abstract class Component
{
    SceneObject? owner;
    bool enabled = true;
    bool awoken;
    bool started;
    bool live; // enabled and in an active hierarchy, with OnEnable delivered

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => SceneObject.Transform;
    public string Name => owner?.Name ?? GetType().Name;
    public bool IsDestroyed { get; private set; }
    public bool IsAwake => awoken;

    /// <summary>Enabled and on an active object: what receives updates.</summary>
    public bool IsActiveAndEnabled => live && !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (owner is { ActiveInHierarchy: true } && awoken)
            {
                if (value) GoLive();
                else GoDead();
            }
        }
    }

    internal void Attach(SceneObject target)
    {
        if (owner != null) throw new InvalidOperationException($"{GetType().Name} is already attached to {owner.Name}");
        owner = target;
    }

    internal void OnObjectActivated()
    {
        if (IsDestroyed) return;
        if (!awoken)
        {
            awoken = true;
            Guard(Phase.Awake);
            if (IsDestroyed || owner is not { ActiveInHierarchy: true }) return;
        }
        if (enabled) GoLive();
    }

    internal void OnObjectDeactivated()
    {
        if (live) GoDead();
    }

    void GoLive()
    {
        if (live) return;
        live = true;
        Runtime.CurrentOrNull?.Components.Add(this, needsStart: !started);
        Guard(Phase.OnEnable);
    }

    void GoDead()
    {
        if (!live) return;
        live = false;
        Runtime.CurrentOrNull?.Components.Remove(this);
        Runtime.CurrentOrNull?.Routines.StopOwnedBy(this);
        Guard(Phase.OnDisable);
    }

    internal void RunStart()
    {
        if (started || !IsActiveAndEnabled) return;
        started = true;
        Guard(Phase.Start);
    }

    internal bool HasStarted => started;

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        GoDead();
        IsDestroyed = true;
        if (awoken) Guard(Phase.OnDestroy);
    }

    enum Phase { Awake, OnEnable, OnDisable, Start, OnDestroy }

    // Calls the hook directly rather than through a delegate, so that pooled objects switched on and
    // off every few frames allocate nothing.
    void Guard(Phase phase)
    {
        try
        {
            switch (phase)
            {
                case Phase.Awake: Awake(); break;
                case Phase.OnEnable: OnEnable(); break;
                case Phase.OnDisable: OnDisable(); break;
                case Phase.Start: Start(); break;
                default: OnDestroy(); break;
            }
        }
        catch (Exception e) { Diagnostics.Log.Exception(e, $"{GetType().Name}.{phase} on {owner?.Name}"); }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void OnDestroy() { }

    // ---- conveniences used throughout the game ------------------------------------------------

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => owner?.GetComponentInParent<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        owner?.GetComponentsInChildren<T>(includeInactive) ?? new List<T>();

    /// <summary>Starts a routine that ends when this component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (!IsActiveAndEnabled)
        {
            Diagnostics.Log.Warning($"{GetType().Name} on {Name} started a routine while inactive; it was not run");
            return Routine.Finished;
        }
        return Runtime.Current.Routines.Start(body, this);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Runtime.CurrentOrNull?.Routines.StopOwnedBy(this);

    public override string ToString() => $"{GetType().Name} on {Name}";
}
