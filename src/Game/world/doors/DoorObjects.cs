using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.World.Doors;

/// <summary>Builds the doors hand-placed in the world: a hinged leaf the player opens with Use, or a sliding leaf that opens as one walks up.</summary>
public static class DoorObjects
{
    public const string RotatedTemplate = "door_wooden";
    public const string SlidingTemplate = "door_sliding";
    public const string LeafLinkId = "door";
    public const float LeafThickness = 0.08f;

    public const float TemplateWidth = 1.2f;
    public const float TemplateHeight = 2.2f;

    private static readonly Color32 Wood = new(128, 86, 52);
    private static readonly Color32 Metal = new(120, 128, 136);

    /// <summary>Object templates of the two doors, for doors the level creates rather than the scene.</summary>
    public static void RegisterTemplates()
    {
        WorldTemplates.Register(RotatedTemplate, () => Rotated(null, string.Empty, Vector3.Zero, 0f, TemplateWidth, TemplateHeight, locked: false).SceneObject);
        WorldTemplates.Register(SlidingTemplate, () => Sliding(null, string.Empty, Vector3.Zero, 0f, TemplateWidth, TemplateHeight).SceneObject);
    }

    /// <summary>A door standing in an opening of <paramref name="width"/> centred on its local origin, hinged on its right edge.</summary>
    public static EntityController Rotated(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, float width, float height, bool locked)
    {
        var entity = PropParts.Entity(parent, RotatedTemplate, uniqueId, localPosition, yaw);
        var data = entity.SceneObject.AddComponent<DoorDataComponent>();
        data.IsLocked = locked;
        data.NavigationObstacle = Obstacle(entity, width, height);
        var logic = entity.SceneObject.AddComponent<DoorLogicComponent>();
        logic.OpenAnimationTime = SingleRotatedDoorViewComponent.Duration;
        logic.CloseAnimationTime = SingleRotatedDoorViewComponent.Duration;

        var view = PropParts.View(entity);
        var hinge = new SceneObject("Hinge", view);
        hinge.Transform.LocalPosition = new Vector3(width * 0.5f, 0f, 0f);
        var leaf = Leaf(hinge, entity, new Vector3(-width * 0.5f, height * 0.5f, 0f), new Vector3(width - 0.04f, height - 0.02f, LeafThickness), Wood);
        PropParts.Box(leaf, "Handle", new Vector3(-width * 0.4f, 0f, -0.06f), new Vector3(0.12f, 0.04f, 0.04f), Metal, solid: false);
        view.AddComponent<SingleRotatedDoorViewComponent>().DoorLeaf = hinge.Transform;
        return entity;
    }

    /// <summary>A leaf sliding to the left when anyone steps into the box in front of it, and back when they leave.</summary>
    public static EntityController Sliding(SceneObject? parent, string uniqueId, Vector3 localPosition, float yaw, float width, float height)
    {
        var entity = PropParts.Entity(parent, SlidingTemplate, uniqueId, localPosition, yaw);
        var data = entity.SceneObject.AddComponent<DoorDataComponent>();
        data.NavigationObstacle = Obstacle(entity, width, height);
        entity.SceneObject.AddComponent<DoorLogicComponent>();

        var zone = new SceneObject("Approach", entity.SceneObject) { Layer = PhysicsLayers.IgnoreRaycast };
        zone.Transform.LocalPosition = new Vector3(0f, height * 0.5f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(width + 1f, height, 5f);
        trigger.Refresh();
        zone.AddComponent<TriggerInteractionPoint>().Bind(entity, LeafLinkId);

        var view = PropParts.View(entity);
        var leaf = Leaf(view, entity, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, LeafThickness), Metal);
        var sliding = view.AddComponent<SingleSlidingDoorViewComponent>();
        sliding.DoorLeaf = leaf.Transform;
        sliding.ToLeft = true;
        sliding.LocalShift = width * 0.95f;
        return entity;
    }

    private static SceneObject Leaf(SceneObject parent, EntityController entity, Vector3 center, Vector3 size, Color32 color)
    {
        var leaf = PropParts.Box(parent, "Leaf", center, size, color, layer: PhysicsLayers.Props);
        leaf.AddComponent<InteractionPoint>().Bind(entity, LeafLinkId);
        return leaf;
    }

    private static NavMeshModifierBox Obstacle(EntityController entity, float width, float height)
    {
        var obstacle = entity.SceneObject.AddComponent<NavMeshModifierBox>();
        obstacle.Center = new Vector3(0f, height * 0.5f, 0f);
        obstacle.Size = new Vector3(width, height, 0.3f);
        return obstacle;
    }
}
