/*
 * Takes items of the house renovation category and runs the renovation controller while they are
 * held. Accepting stores the item, and activation hands it to the controller.
 */
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Paints, tiles and other materials put on the sides of a house by the renovation tool.</summary>
public sealed class RenovationItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ItemBase Item { get; private set; } = NullItemBase.Instance;

    public RenovationController Controller { get; } = new();

    /// <summary>
    /// An exact match: an item offered under a derived type is refused.
    /// </summary>
    public override bool AcceptsType(Type type) => type == typeof(ItemBase);

    public override bool AcceptsObject(object thing)
    {
        // Cleared first, so a refused offer leaves the null item and not the one accepted before.
        Item = NullItemBase.Instance;
        if (thing is not ItemBase { IsNull: false } item || item.Common.ItemCategory != ItemCategory.HouseRenovationItem) return false;
        Item = item;
        return true;
    }

    protected override void OnActivate()
    {
        Owner?.SetHudMode(PlayerHudModes.Construction());
        Owner?.PlayGameFx("button_click_2", 0.05f);
        // Setup precedes Activate so that the controller starts with the newly accepted item.
        Controller.Setup(Item);
        Controller.Activate();
    }

    protected override void OnDeactivate() => Controller.Deactivate();

    protected override void OnTick(float dt) => Controller.Tick(dt);
}
