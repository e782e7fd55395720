/*
 * Runs the bare-hands controller while active and refuses every offered type, so TryAccept can
 * never select it.
 */
using Coastborne.Game.Combat.BareHands;
using Coastborne.Game.Combat.Hands;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Bare fists: the fallback when nothing else is in hand; it is never offered anything.</summary>
public sealed class EmptyHandsItemEquipmentManager : ItemEquipmentManagerBase
{
    public BareHandsController? Controller { get; private set; }

    protected override void OnCreate()
    {
        // Needs both the player and the empty-hands rig at Bind; if either is missing, Controller
        // stays null and activation, ticks and deactivation do nothing.
        if (Owner?.Player is { } player && Owner.HandsViews?.GetHandsController<EmptyHandsController>() is { } hands)
            Controller = new BareHandsController(player, hands);
    }

    public override bool AcceptsType(Type type) => false;

    public override bool AcceptsObject(object thing) => false;

    protected override void OnActivate() => Controller?.Activate();

    protected override void OnDeactivate() => Controller?.Deactivate();

    protected override void OnTick(float dt) => Controller?.Tick(dt);
}
