using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Player.Ui.Hud;

namespace Coastborne.Game.Combat.Equipment;

/// <summary>
/// Decor items from the plot's inventory, placed on the current plot by the furniture tool, and furniture picked up
/// with a long tap, moved by the move tool.
/// </summary>
public sealed class FurnitureItemsEquipmentManager : ItemEquipmentManagerBase
{
    public ItemBase Item { get; private set; } = NullItemBase.Instance;

    public FurnitureObjectLogicComponent? MovedFurniture { get; private set; }

    public FurniturePlacementController Controller { get; } = new() { OnUsedUp = ConstructionPlanEquipmentManager.EquipConstructionPlan };

    public FurnitureMoveController MoveController { get; } = new();

    protected override void OnCreate()
    {
        MoveController.EmptyHands = () => Owner?.UnequipToEmptyHands();
        // A long tap on furniture hands it to the move tool, from empty hands.
        FurnitureObjectLogicComponent.StartMoveTool = furniture =>
        {
            Owner?.UnequipToEmptyHands();
            Owner?.Equip(furniture);
        };
    }

    public override bool AcceptsType(Type type) => type == typeof(ItemBase) || type == typeof(FurnitureObjectLogicComponent);

    public override bool AcceptsObject(object thing)
    {
        Item = NullItemBase.Instance;
        MovedFurniture = thing as FurnitureObjectLogicComponent;
        if (MovedFurniture is not null) return true;
        if (thing is not ItemBase { IsNull: false } item || item.Common.ItemCategory != ItemCategory.HouseDecorObject) return false;
        Item = item;
        return true;
    }

    protected override void OnActivate()
    {
        Owner?.PlayGameFx("button_click_2", 0.05f);
        if (MovedFurniture is { } furniture)
        {
            Owner?.SetHudMode(PlayerHudModes.FurnitureMove());
            MoveController.Setup(furniture);
            MoveController.Activate();
            return;
        }
        Owner?.SetHudMode(PlayerHudModes.Construction());
        Controller.Setup(Item);
        Controller.Activate();
    }

    protected override void OnDeactivate()
    {
        Controller.Deactivate();
        MoveController.Deactivate();
    }

    protected override void OnTick(float dt)
    {
        Controller.Tick(dt);
        MoveController.Tick(dt);
    }
}
