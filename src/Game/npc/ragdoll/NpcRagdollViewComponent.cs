using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.SceneTools;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>
/// Lets the body fall limp: the ragdoll root leaves the model for the scene, its parts are simulated, and the
/// entity's root is dragged to it once a second so level of detail and loot follow the body.
/// </summary>
public sealed class NpcRagdollViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const float FollowInterval = 1f;

    private readonly List<RigidBodyComponent> bodies = new();
    private RagdollHelper? helper;
    private Transform? entityRoot;
    private Transform? originalParent;
    private NpcRagdollDataComponent? data;
    private float followTimer;
    private bool on;

    /// <summary>The animator to stop while limp; none for the box rigs, whose fall is itself a pose of the animator.</summary>
    public Component? _animator { get; set; }

    public Transform? _ragdollRoot { get; set; }

    public List<RagdollPart> _ragdollParts { get; set; } = new();

    public bool IsOn => on;

    public override void OnAttach()
    {
        entityRoot = Owner?.Transform;
        originalParent ??= _ragdollRoot?.Parent;
        data = Owner?.GetDataComponent<NpcRagdollDataComponent>();
        if (helper is null && _ragdollRoot is not null)
        {
            helper = _ragdollRoot.SceneObject.GetComponent<RagdollHelper>() ?? _ragdollRoot.SceneObject.AddComponent<RagdollHelper>();
            bodies.Clear();
            foreach (var part in _ragdollParts)
                if (part.Body is { } body && part.SimulatesWhenLimp) bodies.Add(body);
            helper.Init(_animator, bodies.ToArray());
        }
        SetRagdoll(data?.IsStunned ?? false);
    }

    public override void OnDetach() => SetRagdoll(false);

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, NpcRagdollLogicComponent.NpcStunnedChangedState) && payload is bool stunned) SetRagdoll(stunned);
    }

    public override void OnRelease()
    {
        Owner?.RemoveUpdatable(this);
        _ragdollRoot?.SceneObject.Destroy();
    }

    public void Update(float deltaTime)
    {
        followTimer -= deltaTime;
        if (followTimer > 0f) return;
        followTimer = FollowInterval;
        if (entityRoot is not null && _ragdollRoot is not null) entityRoot.Position = _ragdollRoot.Position;
    }

    private void SetRagdoll(bool limp)
    {
        if (_ragdollRoot is null || limp == on) return;
        on = limp;
        if (limp)
        {
            _ragdollRoot.SetParent(null, keepWorldPose: true);
            helper?.EnableRagdoll();
            foreach (var part in _ragdollParts) part.SetLimp();
            followTimer = 0f;
            Owner?.AddUpdatable(this);
            return;
        }
        foreach (var part in _ragdollParts) part.SetAnimated();
        helper?.DisableRagdoll();
        if (originalParent is not null)
        {
            _ragdollRoot.SetParent(originalParent, keepWorldPose: false);
            _ragdollRoot.SetLocalPose(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        }
        Owner?.RemoveUpdatable(this);
    }
}
