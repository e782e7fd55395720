/*
 * Reacts to the interaction event by passing the entity's food point logic to the truck's panel,
 * which can then order food and read the progress through it.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Opens the food truck's panel beside the player's inventory when the player uses it.</summary>
public sealed class FreeFoodTruckViewComponent : EntityViewComponent
{
    public const string FoodTruckPanel = "FreeFoodTruckPanel";
    public const string ViewDataKey = "free_food_truck_panel";
    public const string TitleKey = "ui-food_truck";
    public const string LogicParameter = "food_point_logic";

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME)) OpenFoodTruckPanel();
    }

    public void OpenFoodTruckPanel()
    {
        // An entity without the food point logic has nothing to show, so the interaction is
        // ignored and no panel opens.
        if (GetLogicComponent<FoodPointLogicComponent>() is { } logic) TradePanels.OpenInInventory(FoodTruckPanel, ViewDataKey, TitleKey, LogicParameter, logic);
    }
}
