namespace Coastborne.Engine.Scene;

/// <summary>A named node of the scene tree: a transform, a layer, an active flag and an ordered list of components.</summary>
public sealed class SceneObject
{
    public const string DefaultName = "SceneObject";
    public const int LayerCount = 32;

    private readonly List<Component> components = new();
    private string name = DefaultName;
    private int layer;
    private bool activeSelf;
    private bool destroyQueued;

    /// <summary>The scene a root object belongs to; children follow their root.</summary>
    internal GameScene? OwnerScene;

    /// <summary>Creates an active object at the root of the active scene, or under <paramref name="parent"/> with an identity local pose.</summary>
    public SceneObject(string? name = null, SceneObject? parent = null)
        : this(name, parent, activeSelf: true)
    {
    }

    internal SceneObject(string? name, SceneObject? parent, bool activeSelf)
    {
        if (parent is { IsDestroyed: true }) throw new InvalidOperationException($"Cannot create \"{name}\" under destroyed \"{parent.Name}\"");
        Name = name!;
        this.activeSelf = activeSelf;
        Transform = new Transform(this);
        if (parent is null) SceneManager.ActiveScene.AddRoot(this);
        else Transform.AttachTo(parent.Transform);
    }

    public Transform Transform { get; }

    /// <summary>An empty or null name keeps the default name.</summary>
    public string Name
    {
        get => name;
        set => name = string.IsNullOrEmpty(value) ? DefaultName : value;
    }

    /// <summary>Layer 0 to 31, used by cameras, physics masks and the UI.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value >= LayerCount) throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of \"{name}\" must be 0 to {LayerCount - 1}");
            layer = value;
        }
    }

    public const string Untagged = "Untagged";

    /// <summary>A label that triggers and queries compare, such as "Player".</summary>
    public string Tag { get; set; } = Untagged;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public GameScene? Scene => Transform.Root.SceneObject.OwnerScene;

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the call to <see cref="Destroy"/> (on it or an ancestor) until it is gone.</summary>
    public bool IsDestroyPending => IsDestroyed || destroyQueued || (Parent?.IsDestroyPending ?? false);

    /// <summary>Whether the object's root stays when a scene is loaded in single mode. Applies to the whole root tree.</summary>
    public bool SurvivesSceneLoad
    {
        get => Scene == SceneManager.SurvivorScene;
        set
        {
            var root = Transform.Root.SceneObject;
            var target = value ? SceneManager.SurvivorScene : SceneManager.ActiveScene;
            if (root.OwnerScene == target || root.IsDestroyed) return;
            root.OwnerScene?.RemoveRoot(root);
            target.AddRoot(root);
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Lifecycle.ActivityChanged(this, wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    private Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object \"{name}\"");
        component.Attach(this);
        components.Add(component);
        AttachedComponentTypes.Note(component.GetType());
        if (ActiveInHierarchy) Lifecycle.Activate(component);
        return component;
    }

    internal void RemoveComponentEntry(Component component) => components.Remove(component);

    /// <summary>The first component that is a <typeparamref name="T"/> (the type itself, a subclass or an interface), in component order.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        return null;
    }

    /// <summary>The first component whose type is exactly <typeparamref name="T"/>.</summary>
    public T? GetComponentOfExactType<T>() where T : Component
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i].GetType() == typeof(T) && !components[i].IsDestroyed) return (T)components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object to <paramref name="results"/>, in component order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth first in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FirstInSubtree<T>(includeInactive, enabledOnly: false);
    }

    /// <summary>Appends every <typeparamref name="T"/> on this object and its descendants, depth first in tree order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        AllInSubtree(results, includeInactive);
    }

    // Below the starting object only each child's own flag matters: its ancestors are known to be active.
    internal T? FirstInSubtree<T>(bool includeInactive, bool enabledOnly) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is T match && !component.IsDestroyed && (!enabledOnly || component.IsActiveAndEnabled)) return match;
        }
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.FirstInSubtree<T>(includeInactive, enabledOnly);
            if (found is not null) return found;
        }
        return null;
    }

    private void AllInSubtree<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (includeInactive || child.activeSelf) child.AllInSubtree(results, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = this; current is not null; current = current.Parent)
        {
            if (!includeInactive && !current.ActiveInHierarchy) continue;
            var found = current.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The direct or indirect child with this name, depth first; null when there is none.</summary>
    public SceneObject? FindChild(string childName)
    {
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (string.Equals(child.name, childName, StringComparison.Ordinal)) return child;
            var deeper = child.FindChild(childName);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Sets the layer of this object and all its descendants.</summary>
    public void SetLayerRecursively(int value)
    {
        Layer = value;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.SetLayerRecursively(value);
    }

    /// <summary>Removes the object and its descendants at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || destroyQueued) return;
        destroyQueued = true;
        SceneRuntime.QueueDestroy(this);
    }

    /// <summary>Removes the object now; for scene unloads and teardown, where no frame is running.</summary>
    internal void DestroyImmediate()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) Lifecycle.DisableTree(this);
        Lifecycle.DestroyTree(this);
        if (Transform.Parent is not null) Transform.DetachFromParent();
        else OwnerScene?.RemoveRoot(this);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        destroyQueued = false;
    }

    public override string ToString() => name;
}
