using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.SceneTools;

/// <summary>Switches a character between its animation and a physics ragdoll of its body parts.</summary>
public sealed class RagdollHelper : Component
{
    private readonly List<RigidBodyComponent> found = new();
    private Component? animator;
    private RigidBodyComponent[]? bodies;

    public bool IsRagdoll { get; private set; }

    /// <param name="characterAnimator">The component that animates the character; switched off while it is a ragdoll.</param>
    /// <param name="ragdollBodies">The body parts, or none for every rigid body below this object at each switch.</param>
    public void Init(Component? characterAnimator, RigidBodyComponent[]? ragdollBodies)
    {
        animator = characterAnimator;
        if (ragdollBodies is not null) bodies = ragdollBodies;
        SetBodies(kinematic: true);
    }

    public void EnableRagdoll()
    {
        if (IsRagdoll) return;
        SetBodies(kinematic: false);
        if (animator is not null) animator.Enabled = false;
        IsRagdoll = true;
    }

    public void DisableRagdoll()
    {
        if (!IsRagdoll) return;
        SetBodies(kinematic: true);
        if (animator is not null) animator.Enabled = true;
        IsRagdoll = false;
    }

    private void SetBodies(bool kinematic)
    {
        IReadOnlyList<RigidBodyComponent> parts = bodies is not null ? bodies : FindBodies();
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].IsKinematic = kinematic;
            if (parts[i].Body is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
    }

    private List<RigidBodyComponent> FindBodies()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
