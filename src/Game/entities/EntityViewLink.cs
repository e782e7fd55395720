using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities;

/// <summary>Names the entity that a view object is attached to at the moment.</summary>
public sealed class EntityViewLink : Component, IEntityLink
{
    /// <summary>The view root; when a template leaves it unset, the nearest view root above the link's object.</summary>
    public EntityRootViewController? LinkedRootView { get; set; }

    /// <summary>Null while the view is detached.</summary>
    public EntityController? GetLinkedEntity()
    {
        LinkedRootView ??= SceneObject.GetComponentInParent<EntityRootViewController>(includeInactive: true);
        return LinkedRootView?.GetEntity();
    }
}
