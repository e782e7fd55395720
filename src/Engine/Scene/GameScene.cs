namespace Coastborne.Engine.Scene;

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class GameScene
{
    private readonly List<SceneObject> roots = new();

    internal GameScene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal void AddRoot(SceneObject sceneObject)
    {
        sceneObject.OwnerScene = this;
        roots.Add(sceneObject);
    }

    internal void RemoveRoot(SceneObject sceneObject)
    {
        int index = FindRoot(sceneObject);
        if (index >= 0) roots.RemoveAt(index);
        if (sceneObject.OwnerScene == this) sceneObject.OwnerScene = null;
    }

    /// <summary>
    /// Searched from both ends at once and by reference: the roots that leave are mostly the newest (restored pieces
    /// going under their plot, the last root when a scene is torn down) or the oldest, and a search from the front
    /// with Equals walked every root of the island for each of the newest.
    /// </summary>
    private int FindRoot(SceneObject sceneObject)
    {
        for (int low = 0, high = roots.Count - 1; low <= high; low++, high--)
        {
            if (ReferenceEquals(roots[high], sceneObject)) return high;
            if (ReferenceEquals(roots[low], sceneObject)) return low;
        }
        return -1;
    }

    internal int IndexOfRoot(SceneObject sceneObject) => roots.IndexOf(sceneObject);

    internal void MoveRoot(SceneObject sceneObject, int index)
    {
        int at = FindRoot(sceneObject);
        if (at < 0) return;
        roots.RemoveAt(at);
        roots.Insert(Math.Clamp(index, 0, roots.Count), sceneObject);
    }

    /// <summary>Destroys every root object now (the scene is being replaced).</summary>
    internal void DestroyAll()
    {
        while (roots.Count > 0) roots[^1].DestroyImmediate();
    }

    /// <summary>Appends the scene's <typeparamref name="T"/> components, depth first in tree order.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first in <see cref="FindAll{T}"/>'s order; without <paramref name="includeInactive"/> only an active and enabled one.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < roots.Count; i++)
        {
            if (!includeInactive && !roots[i].ActiveInHierarchy) continue;
            if (roots[i].FirstInSubtree<T>(includeInactive, enabledOnly: !includeInactive) is { } found) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
