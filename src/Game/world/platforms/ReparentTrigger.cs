using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.World.Platforms;

/// <summary>Makes a moving part of an entity a platform: a trigger box over its floor takes loose things along while they stand in it.</summary>
public static class ReparentTrigger
{
    public const string ObjectName = "ReparentTrigger";

    /// <param name="carrier">The part that moves; the trigger rides on it and riders become its children.</param>
    /// <param name="center">The box's middle, in the carrier's space.</param>
    public static SceneObject Add(EntityController entity, SceneObject carrier, Vector3 center, Vector3 size)
    {
        entity.SceneObject.AddComponent<ReparentDataComponent>().PlatformTransform = carrier.Transform;
        entity.SceneObject.AddComponent<ReparentLogicComponent>();
        var zone = new SceneObject(ObjectName, carrier) { Layer = PhysicsLayers.IgnoreRaycast };
        zone.Transform.LocalPosition = center;
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = size;
        trigger.Refresh();
        zone.AddComponent<TriggerInteractionPoint>().Bind(entity, ReparentLogicComponent.ParentReassignmentTrigger);
        return zone;
    }
}
