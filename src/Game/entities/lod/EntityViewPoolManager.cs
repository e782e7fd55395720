using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// Keeps the view parts that far entities gave back, stacked by view template name under
/// "EntityViewPoolManagerRoot", so crossing the Disabled boundary creates no object once a part of that kind is pooled.
/// </summary>
public sealed class EntityViewPoolManager
{
    public const string RootName = "EntityViewPoolManagerRoot";
    public const string InvalidViewPartMessage = "Invalid ViewPartPrefabName at ";

    private readonly Dictionary<string, Stack<SceneObject>> stacks = new(StringComparer.Ordinal);
    private readonly Func<string, SceneObject?> instantiate;
    private readonly List<ILodViewAttachment> attachments = new();

    /// <param name="instantiate">Makes a view part from its short template name; the game's asset manager when null.</param>
    public EntityViewPoolManager(Func<string, SceneObject?>? instantiate = null)
    {
        this.instantiate = instantiate ?? (name => AssetResourcesManager.InstantiateUnder(name, null, reset: true));
    }

    public SceneObject? Root { get; private set; }

    /// <summary>View parts created since the level began; the pool's reuse shows in how slowly this grows.</summary>
    public int CreatedCount { get; private set; }

    public int PooledCount(string viewName) => stacks.TryGetValue(viewName, out var stack) ? stack.Count : 0;

    public void CreateRoot()
    {
        Root = new SceneObject(RootName);
        Root.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Detaches the view part from the entity and keeps it under the root; an entity without a state holder keeps it.</summary>
    public void Release(IViewPartOwner entity, SceneObject viewPart)
    {
        var holder = entity.FindLodStateHolder();
        if (holder is null) return;
        viewPart.Transform.SetParent(Root?.Transform, keepWorldPose: false);
        viewPart.GetComponentsInChildren(attachments, includeInactive: true);
        for (int i = 0; i < attachments.Count; i++) attachments[i].OnDetach();
        attachments.Clear();
        viewPart.SetActive(false);
        string name = holder.GetViewPrefabName();
        if (!stacks.TryGetValue(name, out var stack))
        {
            stack = new Stack<SceneObject>();
            stacks.Add(name, stack);
        }
        stack.Push(viewPart);
        Log.Debug($"View part \"{name}\" pooled from {entity.ObjectName}");
    }

    /// <summary>A pooled view part of the entity's view template (a new one when the stack is empty), attached to the entity.</summary>
    public SceneObject? Take(IViewPartOwner entity)
    {
        var holder = entity.FindLodStateHolder();
        if (holder is null) return null;
        string name = holder.GetViewPrefabName();
        if (string.IsNullOrEmpty(name)) return null;
        SceneObject? viewPart;
        if (stacks.TryGetValue(name, out var stack) && stack.Count > 0) viewPart = stack.Pop();
        else
        {
            viewPart = instantiate(name);
            if (viewPart is null)
            {
                Log.Error(InvalidViewPartMessage + entity.ObjectName);
                return null;
            }
            CreatedCount++;
        }
        viewPart.Transform.SetParent(entity.Transform, keepWorldPose: false);
        viewPart.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        viewPart.SetActive(true);
        viewPart.GetComponentsInChildren(attachments, includeInactive: true);
        for (int i = 0; i < attachments.Count; i++) attachments[i].OnAttach(entity);
        attachments.Clear();
        Log.Debug($"View part \"{name}\" shown on {entity.ObjectName}");
        return viewPart;
    }
}
