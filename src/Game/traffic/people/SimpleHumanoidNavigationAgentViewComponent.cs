/*
 * Feeds the animator's speed parameter from the walker's CurrentVelocity on each update between
 * attach and detach. MoveStep lowers that pace when a loose body cuts the step short, so the
 * stride slows with it.
 */
using Coastborne.Engine.Animation;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Core;

namespace Coastborne.Game.Traffic.People;

/// <summary>Hands the walker's pace to its figure's stride.</summary>
public sealed class SimpleHumanoidNavigationAgentViewComponent : EntityViewComponent, IEntityUpdatable
{
    private SimpleHumanoidNavigationAgentDataComponent? data;

    public Animator? _animator { get; set; }

    public override void OnAttach()
    {
        data = Owner?.GetDataComponent<SimpleHumanoidNavigationAgentDataComponent>();
        Owner?.AddUpdatable(this);
    }

    public override void OnDetach() => Owner?.RemoveUpdatable(this);

    public void Update(float deltaTime)
    {
        // Without an animator or steering data the update does nothing.
        if (_animator is not null && data is not null) _animator.SetFloat(NpcViewComponent.SpeedParameter, data.CurrentVelocity);
    }
}
