/*
 * Builds the respawn dialog, its list rows and the gas station dialog in code, as templates
 * registered by name. RegisterAll stores the builder methods, and each builder returns a new scene
 * object with its view component attached. The builders only lay out the controls and assign them
 * to the view's fields; what the buttons do and what the amounts say is left to the views. A
 * control added here needs a matching field on its view to be used.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Templates;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Vehicles.Gas;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Vehicles.Ui;

/// <summary>The vehicle services' dialogs under the names they are opened by: the respawn list and its rows.</summary>
public static class VehicleUiTemplates
{
    /// <summary>
    /// The size of one list cell, shared by the list in RespawnDialog and the row in VehicleRow so
    /// that they stay in step.
    /// </summary>
    private const int RowWidth = 640;
    private const int RowHeight = 90;

    /// <summary>
    /// Has to run before one of these dialogs or rows is asked for by name. The methods are passed,
    /// not called, so nothing is built yet.
    /// </summary>
    public static void RegisterAll()
    {
        UiTemplates.Register(VehicleRespawnDialogView.PREFAB_NAME, RespawnDialog);
        UiTemplates.Register(PlayersVehicleListItemView.TemplateName, VehicleRow);
        UiTemplates.Register(UiGasStationDialog.TemplateName, GasStationDialog);
    }

    private static SceneObject GasStationDialog()
    {
        // The card's size also feeds the label widths and the bottom row, so those follow when it
        // changes; the fixed offsets below do not.
        const int width = 760, height = 560;
        var (obj, card) = PlayerDialogTemplates.Card(UiGasStationDialog.TemplateName, "ui-gas_station", width, height);
        var view = obj.AddComponent<UiGasStationDialog>();
        view.Root = obj;
        UiBuilder.LocalizedLabel(card, "LitresTitle", "ui-gas_station_litres", UiStyle.BodySize, width - 2 * UiStyle.Padding, 40, 4, UiStyle.TextSecondary,
            UiTextAlignment.Center, 0f, 130f);
        // The slider comes from the station templates, so a change to CountSlider shows here too.
        view._fuelAmountSlider = Stations.Ui.StationUiTemplates.CountSlider(card, 70f, HudStyle.DialogDepth + 4);
        var full = UiBuilder.LocalizedLabel(card, "GasTankFullLabel", "ui-gas_station_tank_full", UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, 6, UiStyle.Accent,
            UiTextAlignment.Center, 0f, 40f);
        view._gasTankFullLabel = full.SceneObject;
        // Uses the respawn dialog's text key, so rewording that text changes both dialogs.
        UiBuilder.LocalizedLabel(card, "PriceTitle", "ui-respawn_vehicle_price", UiStyle.BodySize, 300, 40, 4, UiStyle.TextSecondary, UiTextAlignment.Right, -160f, -20f);
        // Added to a list the view already holds, unlike the other labels, which are assigned to a
        // field each. It starts empty.
        view._priceLabels.Add(UiBuilder.Label(card, "Price", string.Empty, UiStyle.BodySize, 200, 40, 4, UiStyle.Accent, UiTextAlignment.Left, 100f, -20f));
        // Both ways to pay share this height, cash at -170 and bank account at 170, each with its
        // amount 50 lower, at -160.
        float row = -110f;
        view._buyByCashButton = UiBuilder.Button(card, "BuyByCashButton", "ui-gas_station_pay_cash", 300, 4, x: -170f, y: row).GetSceneObject();
        view._cashAmountLabel = UiBuilder.Label(card, "CashAmount", string.Empty, UiStyle.CaptionSize, 300, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Center, -170f, row - 50f);
        view._buyByBankAccountButton = UiBuilder.Button(card, "BuyByBankAccountButton", "ui-gas_station_pay_account", 300, 4, x: 170f, y: row).GetSceneObject();
        view._bankAccountMoneyAmountLabel = UiBuilder.Label(card, "AccountAmount", string.Empty, UiStyle.CaptionSize, 300, 30, 4, UiStyle.TextSecondary, UiTextAlignment.Center, 170f, row - 50f);
        // The bottom row is worked out from the card's height, so the button keeps its place when
        // the card grows.
        view._closeButton = UiBuilder.Button(card, "CloseButton", "ui-close", 240, 4, UiStyle.Neutral, 0f, ScreenParts.BottomRow(height)).GetSceneObject();
        return obj;
    }

    private static SceneObject RespawnDialog()
    {
        const int width = 760, height = 680;
        var (obj, card) = PlayerDialogTemplates.Card(VehicleRespawnDialogView.PREFAB_NAME, "ui-respawn_vehicle", width, height);
        var view = obj.AddComponent<VehicleRespawnDialogView>();
        view.Root = obj;
        // The list is 360 high, which holds four rows of 90. The view needs all three parts
        // returned: the scroll view, its bar and the wrapper.
        var (scrollView, bar, wrapper) = UiBuilder.EndlessList(card, "VehicleList", -20f, 20f, RowWidth, 360, HudStyle.DialogDepth + 5, RowHeight);
        view._scrollView = scrollView;
        view._scrollBar = bar;
        view._scrollListWrapper = wrapper;
        UiBuilder.LocalizedLabel(card, "PriceTitle", "ui-respawn_vehicle_price", UiStyle.BodySize, 300, 40, 4, UiStyle.TextSecondary, UiTextAlignment.Right, -160f, -200f);
        // Starts with the view's own NoPrice text, so a dialog without a chosen vehicle does not
        // show a blank.
        view._respawnPriceLabel = UiBuilder.Label(card, "Price", VehicleRespawnDialogView.NoPrice, UiStyle.BodySize, 200, 40, 4, UiStyle.Accent, UiTextAlignment.Left, 100f, -200f);
        view._notificationLabel = UiBuilder.Label(card, "Notification", string.Empty, UiStyle.BodySize, width - 2 * UiStyle.Padding, 40, 6, UiStyle.Accent,
            UiTextAlignment.Center, y: -245f);
        // Computed once so that both buttons stand on the same line.
        float bottom = ScreenParts.BottomRow(height);
        view._respawnButton = UiBuilder.Button(card, "RespawnButton", "ui-respawn_vehicle_bring", 300, 4, x: 170f, y: bottom).GetSceneObject();
        view._closeButton = UiBuilder.Button(card, "CloseButton", "ui-close", 240, 4, UiStyle.Neutral, -170f, bottom).GetSceneObject();
        return obj;
    }

    /// <summary>
    /// Makes one row for the list. The labels start empty and are reached through the fields of
    /// PlayersVehicleListItemView.
    /// </summary>
    private static SceneObject VehicleRow()
    {
        var obj = new SceneObject(PlayersVehicleListItemView.TemplateName);
        // Eight less than the cell each way, 632 by 82 in a cell of 640 by 90, which leaves a gap
        // between neighbouring rows. The background below has to use the same size.
        obj.AddComponent<UiWidget>().SetSize(RowWidth - 8, RowHeight - 8);
        obj.AddComponent<UiCollider>();
        obj.AddComponent<UiDragScrollView>();
        var row = obj.AddComponent<PlayersVehicleListItemView>();
        row.Root = obj;
        row._background = UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, RowWidth - 8, RowHeight - 8, 1);
        // With x as a label's centre, the name covers -300 to 0, the distance 40 to 180 and the
        // price 200 to 300, so the columns stay apart and inside the row.
        row._vehicleNameLabel = UiBuilder.Label(obj, "VehicleName", string.Empty, UiStyle.BodySize, 300, 36, 3, alignment: UiTextAlignment.Left, x: -150f);
        row._vehicleDistanceLabel = UiBuilder.Label(obj, "Distance", string.Empty, UiStyle.CaptionSize, 140, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Right, 110f);
        row._respawnPriceLabel = UiBuilder.Label(obj, "Price", string.Empty, UiStyle.BodySize, 100, 36, 3, UiStyle.Accent, UiTextAlignment.Right, 250f);
        return obj;
    }
}
