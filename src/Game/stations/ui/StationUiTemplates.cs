using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Stations.Bed;
using Coastborne.Game.Stations.Garden;
using Coastborne.Game.Stations.Pets;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Items;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.Ui;

/// <summary>The placed objects' dialogs and the blocks they show in the inventory screen.</summary>
public static class StationUiTemplates
{
    private const int Depth = InventoryScreenTemplates.Depth;
    private const float TopY = InventoryScreenTemplates.TopY;

    public static void RegisterAll()
    {
        UiTemplates.Register(UiSleepOnBedView.TemplateName, SleepDialogTemplate.Build);
        UiTemplates.Register(GardenBedViewComponent.PanelTemplate, GardenBed);
        UiTemplates.Register(PetHouseLogicComponent.PetPanelTemplate, PetHouse);
    }

    private static SceneObject GardenBed()
    {
        var obj = new SceneObject(GardenBedViewComponent.PanelTemplate);
        var view = obj.AddComponent<GardenBedPanel>();
        view.SourceInventoryPanel = InventoryScreenTemplates.Grid(obj, "SeedGrid", "ui-garden_bed_seed", 0f, TopY, 1);
        view.OutputInventoryPanel = InventoryScreenTemplates.Grid(obj, "HarvestGrid", "ui-garden_bed_harvest", 0f, TopY - 230f, 4);
        view.PlantSeedsButton = UiBuilder.Button(obj, "PlantSeedsButton", "ui-garden_bed_plant", 300, Depth + 4, y: -300f).GetSceneObject();
        view.HarvestButton = UiBuilder.Button(obj, "HarvestButton", "ui-garden_bed_harvest_button", 300, Depth + 4, y: -300f).GetSceneObject();
        view.ConvertStatusWidget = Status(obj);
        return obj;
    }

    private static GardenBedProcessingStatusWidget Status(SceneObject parent)
    {
        const int width = 360;
        var obj = UiBuilder.Object("ConvertStatusWidget", parent, 0f, -110f);
        var status = obj.AddComponent<GardenBedProcessingStatusWidget>();
        status.Root = obj;
        UiBuilder.Sprite(obj, "Track", UiSpriteLibrary.Bar, width, 16, Depth + 3, UiStyle.SliderTrack);
        var fill = UiBuilder.Sprite(obj, "Fill", UiSpriteLibrary.Bar, width, 16, Depth + 4, UiStyle.Accent, UiSpriteType.Filled);
        fill.FillDirection = UiFillDirection.Horizontal;
        status.ProgressFill = fill;
        status.TimeLeftLabel = UiBuilder.Label(obj, "TimeLeft", string.Empty, UiStyle.BodySize, width, 36, Depth + 4, alignment: UiTextAlignment.Center, y: 34f);
        var skip = UiBuilder.Button(obj, "SkipButton", "ui-skip", 220, Depth + 4, y: -56f);
        status.SkipButton = skip.GetSceneObject();
        status.SkipPriceLabel = UiBuilder.Label(obj, "SkipPrice", string.Empty, UiStyle.CaptionSize, 120, 30, Depth + 6, UiStyle.Accent, UiTextAlignment.Left, x: 130f, y: -56f);
        return status;
    }

    private static SceneObject PetHouse()
    {
        var obj = new SceneObject(PetHouseLogicComponent.PetPanelTemplate);
        var view = obj.AddComponent<PetPanel>();
        view.FeederPanel = InventoryScreenTemplates.Grid(obj, "FeederGrid", "ui-pet_feeder", 0f, TopY, 1);
        view.PetStatusLabel = UiBuilder.Label(obj, "PetStatus", string.Empty, UiStyle.BodySize, 400, 40, Depth + 4, UiStyle.TextSecondary, UiTextAlignment.Center, y: TopY - 200f);
        return obj;
    }
}
