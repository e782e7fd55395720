/*
 * Builds the two result dialogs and registers their factories under the names held by
 * TruckingBaseDeliveryLogicComponent. Each factory creates its view through ScreenParts.Dialog,
 * puts the parts the view needs later into its fields, and returns the scene object; the view's
 * OnInit wires the OK button.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.Trucking.Ui;

/// <summary>The trucking delivery's two dialogs: paid, or late and not paid.</summary>
public static class TruckingUiTemplates
{
    private const int Depth = 1300;
    private const int Width = 700;
    private const int Height = 420;

    public static void RegisterAll()
    {
        UiTemplates.Register(TruckingBaseDeliveryLogicComponent.DeliveredDialog, Delivered);
        UiTemplates.Register(TruckingBaseDeliveryLogicComponent.DeliveredLateDialog, Late);
    }

    private static SceneObject Delivered()
    {
        var view = ScreenParts.Dialog<UiTruckCargoDeliveredDialogView>(TruckingBaseDeliveryLogicComponent.DeliveredDialog, Depth, Width, Height, "ui-truck_cargo_delivered", null);
        var o = view.SceneObject;
        // Built empty because the amount is known only when the dialog opens;
        // UiTruckCargoDeliveredDialogView writes it from the reward parameter.
        view._rewardLabel = UiBuilder.Label(o, "Reward", string.Empty, UiStyle.TitleSize, 400, 60, 4, UiStyle.Accent, UiTextAlignment.Center, y: 20f);
        view._okButton = ScreenParts.TextButton(o, "OkButton", "ui-ok", 260, 0f, ScreenParts.BottomRow(Height));
        return o;
    }

    private static SceneObject Late()
    {
        // Unlike the paid dialog this one passes a second text key, and it has no reward label to
        // fill.
        var view = ScreenParts.Dialog<UiTruckCargoDeliveredLateDialogView>(TruckingBaseDeliveryLogicComponent.DeliveredLateDialog, Depth, Width, Height,
            "ui-truck_cargo_delivered_late", "ui-truck_cargo_late_not_paid");
        view._okButton = ScreenParts.TextButton(view.SceneObject, "OkButton", "ui-ok", 260, 0f, ScreenParts.BottomRow(Height));
        return view.SceneObject;
    }
}
