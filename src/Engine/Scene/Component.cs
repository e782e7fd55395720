using System.Collections;
using Coastborne.Engine.Routines;

namespace Coastborne.Engine.Scene;

/// <summary>
/// Behaviour or data attached to a <see cref="SceneObject"/>. The engine delivers the lifecycle hooks:
/// Awake once when the object is first active, OnEnable/OnDisable as the component becomes active and enabled
/// or stops being so, Start once before the first frame it is enabled, OnDestroy when it is removed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    internal bool Awoken;
    internal bool EnableDelivered;
    internal bool Started;
    internal bool StartQueued;
    internal bool DestroyPending;
    internal List<Routine>? OwnedRoutines;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    public string Name => sceneObject?.Name ?? GetType().Name;

    /// <summary>True once the component has been removed at the end of a frame (or its object destroyed).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to destroy it (or its object) until it is gone.</summary>
    public bool IsDestroyPending => DestroyPending || IsDestroyed || (sceneObject?.IsDestroyPending ?? false);

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (sceneObject is null || IsDestroyed) return;
            if (value) Lifecycle.Enable(this);
            else Lifecycle.Disable(this);
        }
    }

    public bool IsActiveAndEnabled => EnableDelivered;

    internal void Attach(SceneObject owner) => sceneObject = owner;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    /// <summary>Engine-side enable work (registries) done before the component's own OnEnable.</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Engine-side disable work done after the component's own OnDisable.</summary>
    internal virtual void EngineDisable() { }

    /// <summary>Removes this component at the end of the frame.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed || DestroyPending) return;
        DestroyPending = true;
        SceneRuntime.QueueDestroy(this);
    }

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first wait now, then after each frame's updates. It keeps running
    /// while the object is inactive and stops when this component is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => RoutineScheduler.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => RoutineScheduler.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
