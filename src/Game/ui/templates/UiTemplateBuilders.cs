namespace Coastborne.Game.Ui.Templates;

/// <summary>Registers the UI templates built in code under the names the display manager opens.</summary>
public static class UiTemplateBuilders
{
    public static void RegisterAll()
    {
        UiTemplates.Register(GamePlayScreenTemplate.Name, GamePlayScreenTemplate.Build);
        Inventory.Ui.Items.InventoryScreenTemplates.RegisterAll();
        Building.Ui.BuildingPlotUiTemplates.RegisterAll();
        Arcade.Ui.BrickwaveUiTemplates.RegisterAll();
    }
}
