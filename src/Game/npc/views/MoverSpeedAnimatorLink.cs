using Coastborne.Engine.Animation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Npc.Core;

namespace Coastborne.Game.Npc.Views;

/// <summary>Feeds the figure's animator the body's ground speed, so the stride matches the walk.</summary>
public sealed class MoverSpeedAnimatorLink : Component, IFrameTicker
{
    public CharacterCapsuleMover? Mover { get; set; }

    public Animator? Animator { get; set; }

    public void Tick(float deltaTime)
    {
        if (Mover is null || Animator is null) return;
        var velocity = Mover.Velocity;
        Animator.SetFloat(NpcViewComponent.SpeedParameter, MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z));
    }
}
