using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>One rigid piece of a ragdoll: its body and its collider, kinematic while the NPC is animated.</summary>
public sealed class RagdollPart : Component
{
    public RigidBodyComponent? Body { get; set; }

    public ColliderComponent? Collider { get; set; }

    /// <summary>
    /// A part that stays put when the NPC goes limp, simulated only once something moves it (carried, thrown): a
    /// pack's bodies overlap, and a freed box among their capsules is thrown metres away.
    /// </summary>
    public bool RestsWhereItFalls { get; set; }

    /// <summary>Whether the ragdoll simulates this part as soon as the NPC goes limp.</summary>
    public bool SimulatesWhenLimp => !RestsWhereItFalls;

    public static RagdollPart Make(SceneObject owner, RigidBodyComponent body, ColliderComponent collider)
    {
        var part = owner.AddComponent<RagdollPart>();
        part.Body = body;
        part.Collider = collider;
        return part;
    }

    /// <summary>Limp: simulated from rest, colliding.</summary>
    public void SetLimp()
    {
        if (Body is { } body && SimulatesWhenLimp)
        {
            body.IsKinematic = false;
            body.ContinuousCollision = true;
            if (body.Body is { } physics)
            {
                physics.Velocity = System.Numerics.Vector3.Zero;
                physics.AngularVelocity = System.Numerics.Vector3.Zero;
            }
        }
        if (Collider is { } collider) collider.Enabled = true;
    }

    /// <summary>Animated again: carried along by its parent.</summary>
    public void SetAnimated()
    {
        if (Body is { } body)
        {
            body.ContinuousCollision = false;
            body.IsKinematic = true;
        }
    }
}
