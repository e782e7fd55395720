/*
 * Runs the placement controller for items of the HouseCustomConstruction category. An accepted
 * item is stored first, and activation then sets the controller up with it before starting it.
 */
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Doors, windows and the like, put into the openings of a house by the custom-construction tool.</summary>
public sealed class CustomConstructionItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ItemBase Item { get; private set; } = NullItemBase.Instance;

    public CustomConstructionPlacementController Controller { get; } = new();

    /// <summary>
    /// The furniture manager answers to the same type, so the item category checked in
    /// AcceptsObject decides between the two.
    /// </summary>
    public override bool AcceptsType(Type type) => type == typeof(ItemBase);

    public override bool AcceptsObject(object thing)
    {
        // Cleared before the check, so a refused offer leaves the null item.
        Item = NullItemBase.Instance;
        if (thing is not ItemBase { IsNull: false } item || item.Common.ItemCategory != ItemCategory.HouseCustomConstruction) return false;
        Item = item;
        return true;
    }

    protected override void OnActivate()
    {
        Owner?.SetHudMode(PlayerHudModes.Construction());
        Owner?.PlayGameFx("button_click_2", 0.05f);
        Controller.Setup(Item);
        Controller.Activate();
    }

    protected override void OnDeactivate() => Controller.Deactivate();

    protected override void OnTick(float dt) => Controller.Tick(dt);
}
