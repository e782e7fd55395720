using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Views;

namespace Coastborne.Game.Traffic.People;

/// <summary>
/// Switches a walker's body between its animation and physics. Limp, the body (one box carrying the figure) leaves
/// the entity and topples; getting up, it comes back, the entity turns the way the body lies and the figure plays
/// the stand-up from its back or its front.
/// </summary>
public sealed class SimpleHumanoidRagdollHelperViewComponent : EntityViewComponent
{
    public const float ToppleSpin = 4f;
    public const float ToppleSpeed = 1.5f;

    private SimpleHumanoidRagdollLogicComponent? logic;
    private Transform? home;
    private bool limp;

    public Animator? _animator { get; set; }

    public Transform? _ragdollRoot { get; set; }

    public List<RagdollPart> _ragdollParts { get; set; } = new();

    public override void OnAttach()
    {
        logic = GetLogicComponent<SimpleHumanoidRagdollLogicComponent>();
        home ??= _ragdollRoot?.Parent;
        logic?.SetRagdollRoot(_ragdollRoot);
        if (logic?.GetState() == RagdollState.Ragdolled) SwitchToPhysics();
        else SwitchToAnimation();
    }

    public override void OnDetach()
    {
        logic?.SetRagdollRoot(null);
        SwitchToAnimation();
    }

    public override void OnRelease()
    {
        if (limp) _ragdollRoot?.SceneObject.Destroy();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (!EntityLogicComponent.IsEvent(name, SimpleHumanoidRagdollLogicComponent.RAGDOLL_STATE_CHANGED_MESSAGE_NAME) || payload is not RagdollState state) return;
        if (state == RagdollState.Ragdolled)
        {
            SwitchToPhysics();
            Topple();
            return;
        }
        bool wasLimp = limp;
        var headWay = _ragdollRoot?.Up ?? Vector3.UnitZ;
        SwitchToAnimation();
        if (state == RagdollState.StandUp && wasLimp) PlayStandUp(logic?.Data?.LiesOnBack ?? true, headWay);
    }

    /// <summary>The entity turns to the way the head lay, half round on the back, and the figure gets up from that side.</summary>
    public void PlayStandUp(bool onBack, Vector3 headWay)
    {
        if (Owner is { } owner) owner.Transform.Rotation = StandUpRotation(headWay, onBack);
        _animator?.Play(onBack ? BoxRigAnimation.StandUpFaceUpState : BoxRigAnimation.StandUpFaceDownState);
    }

    /// <summary>About world up by the yaw of the way the head lies, plus 180° on the back.</summary>
    public static Quaternion StandUpRotation(Vector3 bodyUp, bool onBack)
    {
        float yaw = bodyUp.X * bodyUp.X + bodyUp.Z * bodyUp.Z > 1e-6f ? MathF.Atan2(bodyUp.X, bodyUp.Z) : 0f;
        if (onBack) yaw += MathF.PI;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private void SwitchToPhysics()
    {
        if (limp || _ragdollRoot is null) return;
        limp = true;
        // The walker's own capsule must not shove the body it overlaps.
        if (Owner?.SceneObject.GetComponent<CharacterCapsuleMover>() is { } mover) mover.ColliderEnabled = false;
        _ragdollRoot.SetParent(null, keepWorldPose: true);
        foreach (var part in _ragdollParts) part.SetLimp();
    }

    private void SwitchToAnimation()
    {
        foreach (var part in _ragdollParts)
        {
            part.SetAnimated();
            if (part.Collider is { } collider) collider.Enabled = true;
        }
        if (!limp || _ragdollRoot is null) return;
        limp = false;
        if (home is not null) _ragdollRoot.SetParent(home, keepWorldPose: false);
        _ragdollRoot.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>The car gives no direction, so the body is tipped over backwards or forwards at random.</summary>
    private void Topple()
    {
        if (_ragdollRoot is null) return;
        float side = GameRandom.Value < 0.5f ? -1f : 1f;
        foreach (var part in _ragdollParts)
        {
            if (part.Body?.Body is not { } body) continue;
            body.AngularVelocity = _ragdollRoot.Right * (ToppleSpin * side);
            body.Velocity = _ragdollRoot.Forward * (-ToppleSpeed * side) + Vector3.UnitY;
        }
    }
}
