/*
 * Ties the view components on one scene object to one entity at a time. Collect fills the list
 * that the other calls walk, so it comes before Attach; until it has run, attaching, events and
 * release reach no view component. Attach puts the object under the entity and shows it, while
 * Detach clears the link and hides it.
 */
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities;

/// <summary>The root of a view object: collects its view components and attaches them to an entity.</summary>
public sealed class EntityRootViewController : Component
{
    private readonly List<EntityViewComponent> views = new();
    private EntityController? entity;

    public IReadOnlyList<EntityViewComponent> Views => views;

    public Transform GetTransform() => Transform;

    public EntityController? GetEntity() => entity;

    public void Collect()
    {
        views.Clear();
        var found = SceneObject.GetComponents<EntityViewComponent>();
        for (int i = 0; i < found.Count; i++)
        {
            found[i].OnCollect();
            views.Add(found[i]);
        }
    }

    public void Attach(EntityController target)
    {
        entity = target;
        Transform.SetParent(target.Transform, keepWorldPose: false);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        SceneObject.SetActive(true);
        for (int i = 0; i < views.Count; i++) views[i].AttachTo(target);
    }

    public void Detach()
    {
        // The object stays under the entity's transform. OnDetach runs before Owner is cleared, so
        // a view can still reach its entity there.
        for (int i = 0; i < views.Count; i++)
        {
            views[i].OnDetach();
            views[i].Owner = null;
        }
        entity = null;
        SceneObject.SetActive(false);
    }

    public void Release()
    {
        for (int i = 0; i < views.Count; i++) views[i].OnRelease();
    }

    public void SendEvent(string name, object? payload)
    {
        for (int i = 0; i < views.Count; i++) views[i].OnEvent(name, payload);
    }
}
