/*
 * Switches a ground-placed object between resting and being moved, on two messages that both lead
 * to SetMoving.
 */
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Groundplaced;

/// <summary>While the move tool poses the object its colliders are off and its body is kinematic.</summary>
public sealed class GroundplacedViewComponent : EntityViewComponent
{
    public const string EnableMoveModeMessage = "enable_move_mode";
    public const string DisableMoveModeMessage = "disable_move_mode";

    public List<ColliderComponent> MainColliders { get; } = new();

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, EnableMoveModeMessage)) SetMoving(true);
        else if (EntityLogicComponent.IsEvent(name, DisableMoveModeMessage)) SetMoving(false);
    }

    private void SetMoving(bool moving)
    {
        // Leaving move mode enables each listed collider, whatever its setting was before the
        // move.
        foreach (var collider in MainColliders) collider.Enabled = !moving;
        // An object without a rigid body just has its colliders switched.
        if (Owner?.SceneObject.GetComponent<RigidBodyComponent>() is { } body) body.IsKinematic = moving;
    }
}
