/*
 * OpenInInventory gathers the panel name, the trade point's logic object and an optional titled
 * header into one UiParams, then hands it to the player's view component, which opens the panel.
 * The caller picks the key under which its logic object travels, so it must match the key the
 * panel reads.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Opens a trade point's panel beside the player's inventory, under the title of its view data.</summary>
public static class TradePanels
{
    public const string CustomPanelParameter = "custom_panel";
    public const string CustomViewDataParameter = "custom_view_data";

    public static void OpenInInventory(string panel, string viewDataKey, string titleKey, string logicParameter, object logic)
    {
        var parameters = new UiParams { [CustomPanelParameter] = panel, [logicParameter] = logic };
        if (GameDataModel.CustomPanelViews.TryGetValue(viewDataKey, out var header))
        {
            header.LocalizedTitle = LocalizationTable.Get(titleKey);
            parameters[CustomViewDataParameter] = header;
        }
        else
        {
            // A missing header is only logged; the panel still opens, without the custom_view_data
            // parameter.
            Log.Error($"Custom panel view \"{viewDataKey}\" is missing; {panel} opens without its header");
        }
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui)
        {
            Log.Warning($"No player screen to open {panel} in");
            // Without a player view the gathered parameters are dropped and nothing opens.
            return;
        }
        Log.Info($"{panel} opened");
        ui.OpenInventoryInteractionPanel(parameters);
    }
}
