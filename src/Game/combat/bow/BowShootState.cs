/*
 * Times one draw by the bow's AttackTime and HitEventTime, read again on each Enter. Tick starts
 * the shot once and, when Length is reached, enters this state again or goes to Idle.
 */
using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Bow;

/// <summary>One draw: the arrow leaves at the release moment; a held button draws again while arrows are left.</summary>
public sealed class BowShootState(BowStateMachine owner) : BowStateBase(owner)
{
    public float Length { get; private set; }

    public float ReleaseMoment { get; private set; }

    public float Elapsed { get; private set; }

    public bool Released { get; private set; }

    public override void Enter()
    {
        Released = false;
        Elapsed = 0f;
        // Without properties both times are 0, so the first Tick ends the draw.
        Length = Owner.Properties?.AttackTime ?? 0f;
        ReleaseMoment = Owner.Properties?.HitEventTime ?? 0f;
        Owner.Hands?.PlayAnimation(BowHandsController.BowHandsAnimations.Attack);
    }

    public override void Tick(float dt)
    {
        Elapsed += dt;
        if (!Released && Elapsed >= ReleaseMoment)
        {
            Released = true;
            Owner.StartShot();
        }
        if (Elapsed < Length) return;
        // Arrows are counted again here, so a held button ends in Idle once the inventory has
        // none.
        Owner.SwitchState(Owner.HasArrow() && Owner.FireHeld ? Owner.Shoot : Owner.Idle);
    }
}
