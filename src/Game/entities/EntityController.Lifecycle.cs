using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Entities;

public sealed partial class EntityController
{
    /// <summary>Runs the entity's updatables, last first, so one may remove itself.</summary>
    public void Update(float deltaTime)
    {
        for (int i = updatables.Count - 1; i >= 0; i--)
        {
            if (i >= updatables.Count) continue;
            var updatable = updatables[i];
            long start = FrameBreakdown.Start();
            updatable.Update(deltaTime);
            if (FrameBreakdown.IsOn) FrameBreakdown.StopTicker(updatable.GetType(), start);
        }
    }

    public void AddUpdatable(IEntityUpdatable updatable)
    {
        if (IsDisabled || IsDestroyQueued || updatables.Contains(updatable)) return;
        updatables.Add(updatable);
        if (updatables.Count == 1 && Registry is not null)
        {
            Registry.AddUpdatable(this);
            inUpdateList = true;
        }
    }

    public void RemoveUpdatable(IEntityUpdatable updatable)
    {
        updatables.Remove(updatable);
        if (updatables.Count == 0) LeaveUpdateList();
    }

    public void RegisterForSave()
    {
        if (IsRegisteredForSave || IsDisabled || IsDestroyQueued) return;
        Registry?.RegisterSave(this);
        IsRegisteredForSave = true;
    }

    public void UnregisterFromSave()
    {
        if (!IsRegisteredForSave || IsDisabled) return;
        Registry?.UnregisterSave(this);
        IsRegisteredForSave = false;
    }

    /// <summary>Makes the entity a child: its object moves under "ChildEntitiesRoot" keeping its world pose, or at zero local pose.</summary>
    public void AddChildEntity(EntityController child, bool zeroLocalPose)
    {
        if (children.Contains(child)) return;
        childRoot ??= CreateChildRoot();
        child.Transform.SetParent(childRoot, keepWorldPose: true);
        if (zeroLocalPose) child.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
    }

    /// <summary>Forgets the child; its object stays where it is.</summary>
    public void RemoveChild(EntityController child)
    {
        if (!children.Remove(child)) return;
        if (child.Parent == this) child.Parent = null;
    }

    /// <summary>Borrows a view from the level's pool, for an entity without its own view and without one attached.</summary>
    public void TakeViewPart()
    {
        if (hasOwnView || ViewPart is not null) return;
        ViewPart = Registry?.ViewPool?.TakeView(this);
    }

    public void ReleaseViewPart()
    {
        if (hasOwnView || ViewPart is null) return;
        var view = ViewPart;
        ViewPart = null;
        Registry?.ViewPool?.ReturnView(this, view);
    }

    /// <summary>Queues the entity and its children for destruction at the end of the registry's update; a second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyQueued) return;
        if (Registry is not null) Registry.QueueDestroy(this);
        IsDestroyQueued = true;
        for (int i = 0; i < children.Count; i++) children[i].Destroy();
        // Outside a registry no update pass can be running over it.
        if (Registry is null) FinishDestroy();
    }

    /// <summary>The deferred destroy step the registry runs.</summary>
    public void FinishDestroy()
    {
        LeaveUpdateList();
        foreach (var logic in logicComponents.Values) logic.OnDestroy();
        Parent?.children.Remove(this);
        Parent = null;
        if (hasOwnView && ViewPart is not null)
        {
            ViewPart.Detach();
            ViewPart.Release();
            ViewPart = null;
        }
        else
        {
            ReleaseViewPart();
        }
        SceneObject.Destroy();
    }

    private void LeaveUpdateList()
    {
        if (!inUpdateList) return;
        Registry?.RemoveUpdatable(this);
        inUpdateList = false;
    }

    private Transform CreateChildRoot()
    {
        var root = new SceneObject(ChildEntitiesRootName, SceneObject);
        return root.Transform;
    }
}
