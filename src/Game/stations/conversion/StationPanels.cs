/*
 * Turns a panel template, a view key and an owner into the parameters of the player's inventory
 * screen, so stations need not know that screen.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Stations.Conversion;

/// <summary>Opens a placed object's block in the player's inventory screen, with its header from the custom panel data.</summary>
public static class StationPanels
{
    public const string CustomPanelParameter = "custom_panel";
    public const string CustomViewDataParameter = "custom_view_data";
    public const string EntityParameter = "entity";

    public static void Open(EntityController owner, string panelTemplate, string viewKey)
    {
        // Without a player view that has the UI component, the request is dropped silently.
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui) return;
        var parameters = new UiParams { [CustomPanelParameter] = panelTemplate, [EntityParameter] = owner };
        // A missing header is logged but does not stop the panel; the parameter is simply left
        // out.
        if (GameDataModel.CustomPanelViews.TryGetValue(viewKey, out var header)) parameters[CustomViewDataParameter] = header;
        else Log.Error($"Custom panel view \"{viewKey}\" is missing; {owner.TemplateName} opens without its header");
        ui.OpenInventoryInteractionPanel(parameters);
    }
}
