using Coastborne.Game.Combat.Building;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>Decor items from the plot's inventory, placed on the current plot by the furniture tool.</summary>
public sealed class FurnitureItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ItemBase Item { get; private set; } = NullItemBase.Instance;

    public FurniturePlacementController Controller { get; } = new() { OnUsedUp = ConstructionPlanEquipmentManager.EquipConstructionPlan };

    public override bool AcceptsType(Type type) => type == typeof(ItemBase);

    public override bool AcceptsObject(object thing)
    {
        Item = NullItemBase.Instance;
        if (thing is not ItemBase { IsNull: false } item || item.Common.ItemCategory != ItemCategory.HouseDecorObject) return false;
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
