/*
 * Registers the payphone, taxi and teleport terminal templates and passes the call on to the shop,
 * car service, showroom and trucking templates, so one RegisterAll covers them together. Each
 * factory builds a scene object, stores the parts its view must reach in the view's fields, and
 * returns the root. The payphone and taxi windows start from ScreenParts.Dialog, while the
 * terminal panel is a bare object that sets its own depths.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Stations.Payphone;
using Coastborne.Game.Stations.Teleport;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Screens.Menu;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.Ui;

/// <summary>The dialogs and panels of the city services, under the names they are opened by.</summary>
public static class CityServicesUiTemplates
{
    public const int DestinationRows = 4;
    public const int CoordinateBits = 4;
    private const int Depth = 1300;
    /// <summary>
    /// Base for the depths set directly in the terminal panel, whose root is given none. Parts
    /// inside the dialogs pass small depths such as 4, and the dialog itself takes Depth.
    /// </summary>
    private const int PanelDepth = 1110;

    public static void RegisterAll()
    {
        UiTemplates.Register(UiPayphoneDialogView.TemplateName, PayphoneDialog);
        UiTemplates.Register(UiPayphoneRequestTaxiDialodView.TemplateName, TaxiDialog);
        UiTemplates.Register(SafehouseTeleportTerminalPanel.TemplateName, TerminalPanel);
        ShopUiTemplates.RegisterAll();
        CarService.Ui.CarServiceUiTemplates.RegisterAll();
        Showroom.Ui.ShowroomUiTemplates.RegisterAll();
        Trucking.Ui.TruckingUiTemplates.RegisterAll();
    }

    private static SceneObject PayphoneDialog()
    {
        const int width = 900, height = 860;
        var view = ScreenParts.Dialog<UiPayphoneDialogView>(UiPayphoneDialogView.TemplateName, Depth, width, height, "ui-payphone", null);
        var o = view.SceneObject;
        // Positions count from the dialog's middle, so top is 860 / 2 = 430 and the header, at top
        // - 120, lands at 310.
        float top = height / 2f;
        view._headerLabel = UiBuilder.Label(o, "Header", string.Empty, UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, 4, UiStyle.Accent,
            UiTextAlignment.Center, y: top - 120);
        view._requestTaxiButton = ScreenParts.TextButton(o, "RequestTaxiButton", "ui-payphone_taxi_on_map", 560, 0, top - 210);
        UiBuilder.LocalizedLabel(o, "DestinationsTitle", "ui-payphone_taxi_to", UiStyle.CaptionSize, width - 2 * UiStyle.Padding, 36, 4, UiStyle.TextSecondary,
            UiTextAlignment.Center, 0, top - 290);
        for (int i = 0; i < DestinationRows; i++)
        {
            // The first row sits at 430 - 360 = 70 and each next one is lower by a button height
            // plus a gap. The index that ends the button's name is also its position in
            // _destinationRows.
            var button = UiBuilder.Button(o, UiPayphoneDialogView.DestinationButtonPrefix + i, string.Empty, 560, 4, UiStyle.Neutral, 0, top - 360 - i * (UiStyle.ButtonHeight + UiStyle.Gap));
            view._destinationRows.Add((button.SceneObject, button.MainLabel!));
        }
        float bottom = ScreenParts.BottomRow(height);
        view._requestCarButton = ScreenParts.TextButton(o, "RequestCarButton", "ui-payphone_request_car", 360, -200, bottom, UiStyle.Neutral);
        view._fadeButton = ScreenParts.TextButton(o, "CloseButton", "ui-close", 300, 220, bottom, UiStyle.Neutral);
        return o;
    }

    private static SceneObject TaxiDialog()
    {
        const int width = 900, height = 560;
        // Ten above the payphone dialog, so it lies over that one when both are open.
        var view = ScreenParts.Dialog<UiPayphoneRequestTaxiDialodView>(UiPayphoneRequestTaxiDialodView.TemplateName, Depth + 10, width, height, "ui-payphone_taxi", null);
        var o = view.SceneObject;
        float top = height / 2f;
        view._headerLabel = UiBuilder.Label(o, "Header", string.Empty, UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, 4, UiStyle.Accent,
            UiTextAlignment.Center, y: top - 120);
        view._descriptionLabel = UiBuilder.Label(o, "Description", string.Empty, UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, 4,
            alignment: UiTextAlignment.Center, y: top - 190);
        float bottom = ScreenParts.BottomRow(height);
        // Confirm and cancel, 320 wide at 170 and -170, reach to within 10 of the middle, while
        // the error group's close button covers -160 to 160 in the same row. The two groups would
        // overlap, so the view has to show one at a time; neither is hidden here.
        var buttons = UiBuilder.Object("Buttons", o);
        view._buttonsRoot = buttons;
        view._confirmButton = ScreenParts.TextButton(buttons, "ConfirmTaxiButton", "ui-payphone_taxi_go", 320, 170, bottom);
        view._cancelButton = ScreenParts.TextButton(buttons, "CancelButton", "ui-cancel", 320, -170, bottom, UiStyle.Neutral);
        var error = UiBuilder.Object("Error", o);
        view._errorRoot = error;
        UiBuilder.LocalizedLabel(error, "NotEnoughMoney", UiPayphoneRequestTaxiDialodView.NotEnoughMoneyTextKey, UiStyle.BodySize, width - 2 * UiStyle.Padding, 44, 4,
            UiStyle.Accent, UiTextAlignment.Center, 0, bottom + 80);
        view._fadeButton = ScreenParts.TextButton(error, "CloseButton", "ui-close", 320, 0, bottom, UiStyle.Neutral);
        return o;
    }

    private static SceneObject TerminalPanel()
    {
        var obj = new SceneObject(SafehouseTeleportTerminalPanel.TemplateName);
        var view = obj.AddComponent<SafehouseTeleportTerminalPanel>();
        view._slotView = InventoryScreenTemplates.Grid(obj, "FuelSlots", "ui-terminal_fuel", 0f, 400f, 1);
        UiBuilder.LocalizedLabel(obj, "CoordinatesTitle", "ui-terminal_coordinates", UiStyle.CaptionSize, 420, 30, PanelDepth + 2, UiStyle.TextSecondary,
            UiTextAlignment.Center, 0f, 160f);
        const int size = 90;
        for (int i = 0; i < CoordinateBits; i++)
        {
            // Centres the row on zero: with four bits the factors are -1.5, -0.5, 0.5 and 1.5
            // times the button size plus the gap.
            float x = (i - (CoordinateBits - 1) * 0.5f) * (size + UiStyle.Gap);
            var button = UiBuilder.Object("Bit" + i, obj, x, 80f);
            button.AddComponent<UiWidget>().SetSize(size, size);
            button.AddComponent<UiCollider>();
            // Both state sprites share one place and depth, to be swapped through EnableState and
            // DisableState; the weight label is two higher and stays readable over either.
            var off = UiBuilder.Sprite(button, "Off", UiSpriteLibrary.Button, size, size, PanelDepth + 4, UiStyle.Neutral);
            var on = UiBuilder.Sprite(button, "On", UiSpriteLibrary.Button, size, size, PanelDepth + 4, UiStyle.SafeAction);
            // The leftmost bit weighs most: i = 0 gives 1 << 3 = 8, then come 4, 2 and 1. The Id
            // set below is the position from the left, not this weight.
            UiBuilder.Label(button, "Weight", (1 << (CoordinateBits - 1 - i)).ToString(System.Globalization.CultureInfo.InvariantCulture), UiStyle.TitleSize, size, size,
                PanelDepth + 6, alignment: UiTextAlignment.Center);
            var bit = button.AddComponent<UiMenuButtonWithId>();
            bit.Root = button;
            bit.Id = i;
            bit.EnableState = on.SceneObject;
            bit.DisableState = off.SceneObject;
            view._buttons.Add(bit);
        }
        view._teleportButton = UiBuilder.Button(obj, "TeleportButton", SafehouseTeleportTerminalPanel.TeleportTextKey, 420, PanelDepth + 4, y: -60f);
        return obj;
    }
}
