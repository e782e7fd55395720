using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Core.Pool;

/// <summary>
/// Keeps inactive scene objects for reuse in one last-in first-out list per pool name. A miss in
/// <see cref="Take"/> gives null; the caller then creates a new object from its template.
/// </summary>
public sealed class ObjectPool
{
    public const string RootName = "PoolRoot";

    private readonly Dictionary<string, List<IPoolable>> pools = new(StringComparer.Ordinal);
    // Every object kept in any list: one returned twice would otherwise be handed to two takers.
    private readonly HashSet<IPoolable> pooled = new(ReferenceEqualityComparer.Instance);

    public SceneObject? Root { get; private set; }

    public void CreateRoot()
    {
        Root = new SceneObject(RootName);
        Root.Transform.SetLocalPose(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
    }

    /// <summary>Keeps the object under the name, switched off; under the root when asked (world placement kept).</summary>
    public void Return(string name, IPoolable obj, bool underRoot)
    {
        if (!pooled.Add(obj))
        {
            Log.Warning($"ObjectPool: \"{obj.GetTransform().SceneObject.Name}\" returned to \"{name}\" while already pooled; ignored");
            return;
        }
        if (!pools.TryGetValue(name, out var list))
        {
            list = new List<IPoolable>();
            pools.Add(name, list);
        }
        list.Add(obj);
        var transform = obj.GetTransform();
        if (underRoot && Root is not null) transform.SetParent(Root.Transform, keepWorldPose: true);
        obj.OnReturnToPool();
        transform.SceneObject.SetActive(false);
    }

    /// <summary>The most recently returned live object of the name, switched on; null when there is none.</summary>
    public IPoolable? Take(string name)
    {
        if (!pools.TryGetValue(name, out var list)) return null;
        while (list.Count > 0)
        {
            var obj = list[^1];
            list.RemoveAt(list.Count - 1);
            pooled.Remove(obj);
            // An object destroyed while pooled (its parent went away) cannot be handed out again.
            var sceneObject = obj.GetTransform().SceneObject;
            if (sceneObject.IsDestroyPending) continue;
            obj.OnTakeFromPool();
            sceneObject.SetActive(true);
            return obj;
        }
        return null;
    }

    public int CountOf(string name) => pools.TryGetValue(name, out var list) ? list.Count : 0;

    /// <summary>Destroys every object kept under the name, last returned first, and empties its list.</summary>
    public void DestroyPooled(string name)
    {
        if (!pools.TryGetValue(name, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            pooled.Remove(list[i]);
            list[i].GetTransform().SceneObject.Destroy();
        }
        list.Clear();
    }

    /// <summary>Destroys every child of the root, last first, and forgets every pooled object.</summary>
    public void DestroyAll()
    {
        if (Root is not null)
        {
            var rootTransform = Root.Transform;
            for (int i = rootTransform.ChildCount - 1; i >= 0; i--)
            {
                rootTransform.GetChild(i).SceneObject.Destroy();
            }
        }
        pools.Clear();
        pooled.Clear();
    }
}
