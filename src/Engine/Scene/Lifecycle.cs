/*
 * Moves components through waking, enabling, starting, disabling and destruction, using the flags
 * on Component to keep repeated calls from delivering a hook out of turn. Activate serves a single
 * component, while ActivityChanged wakes and enables, or disables, a whole subtree after its
 * object's activity changed. Enable only queues Start with SceneRuntime, and RunStart delivers it
 * later if the component is still enabled. Hooks go through Call, which logs an exception and
 * carries on.
 */
using Coastborne.Engine.Routines;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Scene;

/// <summary>Delivers the component hooks in order, each call isolated so one failing component cannot stop the others.</summary>
internal static class Lifecycle
{
    private enum Hook
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
    }

    /// <summary>A component joins an object that is active: it wakes and, when enabled, is enabled.</summary>
    public static void Activate(Component component)
    {
        Wake(component);
        Enable(component);
    }

    public static void Enable(Component component)
    {
        if (component.EnableDelivered || !component.Enabled || !component.Awoken || component.IsDestroyed) return;
        if (!component.SceneObject.ActiveInHierarchy) return;
        // Set before any callback, so that when OnEnable switches its own component off, Disable
        // sees it as enabled and undoes the registrations.
        component.EnableDelivered = true;
        TickRegistry.Add(component);
        component.EngineEnable();
        Call(component, Hook.OnEnable);
        // Switching off and on again before Start has run must not queue it twice.
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            SceneRuntime.QueueStart(component);
        }
    }

    public static void Disable(Component component)
    {
        if (!component.EnableDelivered) return;
        component.EnableDelivered = false;
        TickRegistry.Remove(component);
        Call(component, Hook.OnDisable);
        component.EngineDisable();
    }

    public static void RunStart(Component component)
    {
        // Cleared even when Start is held back, so a component disabled in the meantime is queued
        // again at its next enable.
        component.StartQueued = false;
        if (component.Started || !component.EnableDelivered) return;
        component.Started = true;
        Call(component, Hook.Start);
    }

    public static void ActivityChanged(SceneObject sceneObject, bool wasActive)
    {
        bool isActive = sceneObject.ActiveInHierarchy;
        // Switching on a child under an inactive parent leaves it inactive in the hierarchy, so
        // nothing is delivered.
        if (isActive == wasActive) return;
        if (isActive) ActivateTree(sceneObject);
        else DisableTree(sceneObject);
    }

    /// <summary>Every component of the newly active subtree wakes before any is enabled, so OnEnable can rely on its neighbours.</summary>
    private static void ActivateTree(SceneObject root)
    {
        if (!root.ActiveInHierarchy) return;
        WakeTree(root);
        // An Awake may have switched objects or components off, so this second walk tests the
        // flags afresh.
        EnableTree(root);
    }

    public static void DisableTree(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++) Disable(components[i]);
        var children = sceneObject.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DisableTree(children[i].SceneObject);
    }

    public static void DestroyTree(SceneObject sceneObject)
    {
        // Nothing is disabled here: DisableTree has to run first, or components still enabled miss
        // OnDisable and stay in TickRegistry.
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++) Destroy(components[i]);
        sceneObject.MarkDestroyed();
        var children = sceneObject.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].SceneObject);
    }

    /// <summary>Removes one component now: disabled first, then destroyed.</summary>
    public static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        Disable(component);
        Destroy(component);
        // Comes last, so the hooks before it still find the component listed on its object.
        component.SceneObject.RemoveComponentEntry(component);
    }

    private static void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        RoutineScheduler.StopAll(component);
        // A component whose Awake was never delivered gets no OnDestroy either.
        if (component.Awoken) Call(component, Hook.OnDestroy);
        component.IsDestroyed = true;
    }

    private static void Wake(Component component)
    {
        if (component.Awoken || component.IsDestroyed) return;
        // Set before the hook, so an Awake that throws or leads back here is not run again.
        component.Awoken = true;
        Call(component, Hook.Awake);
    }

    // The tree walks below test only each object's own flag: the caller checked that the root is active in the hierarchy.
    private static void WakeTree(SceneObject sceneObject)
    {
        // An object switched off cuts off its whole subtree, which can wake later through
        // ActivityChanged.
        if (!sceneObject.ActiveSelf) return;
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++) Wake(components[i]);
        var children = sceneObject.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) WakeTree(children[i].SceneObject);
    }

    private static void EnableTree(SceneObject sceneObject)
    {
        if (!sceneObject.ActiveSelf) return;
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++) Enable(components[i]);
        var children = sceneObject.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) EnableTree(children[i].SceneObject);
    }

    private static void Call(Component component, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: component.CallAwake(); break;
                case Hook.OnEnable: component.CallOnEnable(); break;
                case Hook.Start: component.CallStart(); break;
                case Hook.OnDisable: component.CallOnDisable(); break;
                case Hook.OnDestroy: component.CallOnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            // The exception ends here and the caller carries on with its remaining steps, so a
            // hook that throws counts as delivered.
            Log.Exception(exception, $"{component.Name} ({component.GetType().Name}).{hook}");
        }
    }
}
