using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// Keeps the view parts that far entities gave back, stacked by view template name under
/// "EntityViewPoolManagerRoot", so crossing the Disabled boundary creates no object once a part of that kind is pooled.
/// </summary>
public sealed class EntityViewPoolManager : IEntityViewPool
{
    public const string RootName = "EntityViewPoolManagerRoot";
    public const string InvalidViewPartMessage = "Invalid ViewPartPrefabName at ";

    private readonly Dictionary<string, Stack<EntityRootViewController>> stacks = new(StringComparer.Ordinal);
    private readonly Func<string, SceneObject?>? instantiate;

    /// <param name="instantiate">Makes a view part from its short template name; the game's asset manager when null.</param>
    public EntityViewPoolManager(Func<string, SceneObject?>? instantiate = null)
    {
        this.instantiate = instantiate;
    }

    public SceneObject? Root { get; private set; }

    /// <summary>View parts made since the level began; the pool's reuse shows in how slowly this grows.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>The level's pool with its root object, as the level start makes it.</summary>
    public static EntityViewPoolManager CreateWithRoot(Func<string, SceneObject?>? instantiate = null)
    {
        var pool = new EntityViewPoolManager(instantiate);
        pool.CreateRoot();
        return pool;
    }

    public int PooledCount(string viewName) => stacks.TryGetValue(viewName, out var stack) ? stack.Count : 0;

    public void CreateRoot()
    {
        Root = new SceneObject(RootName);
        Root.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Detaches the view part and keeps it under the root; an entity whose logic names no view template keeps it.</summary>
    public void ReturnView(EntityController entity, EntityRootViewController view)
    {
        var holder = entity.GetLogicComponentByInterface<IViewPartHolder>();
        if (holder is null) return;
        view.Transform.SetParent(Root?.Transform, keepWorldPose: false);
        view.Detach();
        string name = holder.GetViewPrefabName();
        if (!stacks.TryGetValue(name, out var stack))
        {
            stack = new Stack<EntityRootViewController>();
            stacks.Add(name, stack);
        }
        stack.Push(view);
        if (Log.MinimumLevel <= LogLevel.Debug) Log.Debug($"View part \"{name}\" pooled from {entity.Name}");
    }

    /// <summary>A pooled view part of the entity's view template (a new one when the stack is empty), attached to the entity.</summary>
    public EntityRootViewController? TakeView(EntityController entity)
    {
        var holder = entity.GetLogicComponentByInterface<IViewPartHolder>();
        if (holder is null) return null;
        string name = holder.GetViewPrefabName();
        if (string.IsNullOrEmpty(name)) return null;
        if (!stacks.TryGetValue(name, out var stack) || !stack.TryPop(out var view))
        {
            view = CreateView(name, entity);
            if (view is null)
            {
                Log.Error(InvalidViewPartMessage + entity.Name);
                return null;
            }
        }
        view.Attach(entity);
        if (Log.MinimumLevel <= LogLevel.Debug) Log.Debug($"View part \"{name}\" shown on {entity.Name}");
        return view;
    }

    // A new part is made under its entity at once: made at the scene's root, it would join and leave the root list.
    private EntityRootViewController? CreateView(string name, EntityController entity)
    {
        var created = instantiate is null ? AssetResourcesManager.InstantiateUnder(name, entity.SceneObject, reset: true) : instantiate(name);
        if (created is null) return null;
        var view = created.GetComponent<EntityRootViewController>() ?? created.AddComponent<EntityRootViewController>();
        view.Collect();
        CreatedCount++;
        return view;
    }
}
