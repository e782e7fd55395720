/*
 * Registers the triggers the bare-handed rig accepts; SetTrigger ignores other names, and
 * CreateItemView keeps the base's null.
 */
namespace Coastborne.Game.Combat.Hands;

public sealed class EmptyHandsController : BaseHandsController
{
    public enum EmptyHandsAnimations
    {
        Idle = 0,
        Attack = 1,
        Run = 2,
        Walk = 3,
    }

    protected override void InitAnimations() => SetTriggers("Idle", "Attack", "Run", "Walk");
}
