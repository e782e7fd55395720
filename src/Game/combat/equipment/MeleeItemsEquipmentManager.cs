/*
 * Equips unbroken melee items with a single controller, built at Bind around the player and the
 * melee rig. The base class keeps the accepted stack, and activation sets the controller up with
 * it before starting it.
 */
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Melee;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Knives, axes, pickaxes and other swung tools that are not broken.</summary>
public sealed class MeleeItemsEquipmentManager : ItemHolderEquipmentManagerBase
{
    public MeleeWeaponController? Controller { get; private set; }

    protected override void OnCreate()
    {
        if (Owner?.Player is { } player && Owner.HandsViews?.GetHandsController<MeleeHandsController>() is { } hands)
            Controller = new MeleeWeaponController(player, hands);
    }

    protected override bool AcceptsItem(ItemHolder holder) =>
        holder.Item.Common.PlayerUseItemCategory == PlayerUseItemCategory.MeleeWeapon && !ItemHolderOperations.IsBroken(holder);

    protected override void OnActivate()
    {
        // Null when Bind found no player or no melee rig. The item is still accepted, but
        // activation only logs the gap, and later calls have no controller to reach.
        if (Controller is null)
        {
            ReportNoController("melee weapons (no melee hands on the player)");
            return;
        }
        Controller.Setup(GetItem(), Controller.Hands);
        Controller.Activate();
    }

    protected override void OnDeactivate() => Controller?.Deactivate();

    protected override void OnCancelAction() => Controller?.CancelAction();

    protected override void OnTick(float dt) => Controller?.Tick(dt);
}
