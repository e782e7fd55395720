/*
 * Builds the scene objects of the depot dialog in code. RegisterAll ties the builder to the
 * dialog's template name, and FactoryDialog creates the card, adds the TrashFactoryDialogView and
 * fills its widget, label and button properties. The view attaches the behaviour to them in its
 * OnInit.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Stations.CarService.Ui;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Traffic.Jobs.Ui;

/// <summary>The waste depot's dialog: engine, tyres and fuel side by side, the parking hint, and the respawn and close buttons.</summary>
public static class JobUiTemplates
{
    public static void RegisterAll() => UiTemplates.Register(TrashFactoryBuildingLogicComponent.DialogTemplate, FactoryDialog);

    private static SceneObject FactoryDialog()
    {
        const int width = 1760, height = 720;
        var (obj, card) = PlayerDialogTemplates.Card(TrashFactoryBuildingLogicComponent.DialogTemplate, JobObjects.FactoryTemplate, width, height);
        var view = obj.AddComponent<TrashFactoryDialogView>();
        view.Root = obj;
        // Offsets of -560, 0 and 560 space the three service widgets evenly along one row.
        view._engineRepairWidget = CarServiceUiTemplates.EngineWidget(card, -560f, 60f);
        view._suspensionRepairWidget = CarServiceUiTemplates.SuspensionWidget(card, 0f, 60f);
        view._fuelTankRefuelWidget = CarServiceUiTemplates.GasStationWidget(card, 560f, 60f);
        // Shares the widgets' vertical offset of 60 because the view shows either this hint or the
        // widgets. It starts empty and gets its text in Refresh; its width is 1760 - 120 = 1640.
        view._errorLabel = UiBuilder.Label(card, "ErrorLabel", string.Empty, UiStyle.HeadingSize, width - 120, 60, 6, UiStyle.TextSecondary, UiTextAlignment.Center, 0f, 60f);
        view._notificationWidget = CarServiceUiTemplates.Notice(card, -170f);
        float bottom = ScreenParts.BottomRow(height);
        view._respawnButton = UiBuilder.Button(card, "RespawnButton", "ui-trash_factory_respawn", 360, 4, x: -220f, y: bottom).GetSceneObject();
        view._closeButton = UiBuilder.Button(card, "CloseButton", "ui-close", 300, 4, UiStyle.Neutral, 220f, bottom).GetSceneObject();
        return obj;
    }
}
