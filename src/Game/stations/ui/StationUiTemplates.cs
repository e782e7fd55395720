/*
 * Supplies the factories for the dialogs and panels of placed objects: beds, garden beds, pet
 * houses, crafting and resource stations, and the repair bench. RegisterAll hands them to
 * UiTemplates by template name, and a panel is put together when its factory runs. A factory
 * creates a root object, adds the view component, builds sprites, labels, buttons and slot grids,
 * and stores references to them in the view's fields. Panels for the inventory screen take their
 * layers from its Depth and hang their upper parts from its TopY. Click handlers and live values
 * are not attached here, and a field left unset means the panel lacks that part.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Art;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Engine.Ui.Text;
using Coastborne.Game.Stations.Bed;
using Coastborne.Game.Stations.Benches;
using Coastborne.Game.Stations.Conversion;
using Coastborne.Game.Stations.Garden;
using Coastborne.Game.Stations.Pets;
using Coastborne.Game.Stations.Recipes;
using Coastborne.Game.Player.Ui.Templates;
using Coastborne.Game.Stations.Resources;
using Coastborne.Game.Ui;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Ui.Templates;

namespace Coastborne.Game.Stations.Ui;

/// <summary>The placed objects' dialogs and the blocks they show in the inventory screen.</summary>
public static class StationUiTemplates
{
    /// <summary>
    /// Shared with the inventory screen, so the panels layer against its own parts. Offsets are
    /// added to it: a fill sits one layer above its track, for example +4 over +3.
    /// </summary>
    private const int Depth = InventoryScreenTemplates.Depth;
    private const float TopY = InventoryScreenTemplates.TopY;

    /// <summary>
    /// Station and resource panels are wrapped in lambdas because their builders need arguments and
    /// a factory takes none. The name inside the lambda must equal the registered one, since it
    /// becomes the root object's name and, for stations, the view's TemplateName.
    /// </summary>
    public static void RegisterAll()
    {
        UiTemplates.Register(UiSleepOnBedView.TemplateName, SleepDialogTemplate.Build);
        UiTemplates.Register(GardenBedViewComponent.PanelTemplate, GardenBed);
        UiTemplates.Register(PetHouseLogicComponent.PetPanelTemplate, PetHouse);
        UiTemplates.Register(CampfirePanel, () => StationPanel(CampfirePanel, StationKind.Fire));
        UiTemplates.Register(WorkbenchPanel, () => StationPanel(WorkbenchPanel, StationKind.Bench));
        UiTemplates.Register(TanningRackPanel, () => StationPanel(TanningRackPanel, StationKind.Bench));
        UiTemplates.Register(FurnacePanel, () => StationPanel(FurnacePanel, StationKind.Fire));
        UiTemplates.Register(OvenPanel, () => StationPanel(OvenPanel, StationKind.Fire));
        UiTemplates.Register(FireplacePanel, () => StationPanel(FireplacePanel, StationKind.FireOnly));
        UiTemplates.Register(GunbenchPanel, () => StationPanel(GunbenchPanel, StationKind.Bench));
        UiTemplates.Register(MotherbenchPanel, () => StationPanel(MotherbenchPanel, StationKind.Blueprint));
        UiTemplates.Register(ElectricOvenPanel, () => StationPanel(ElectricOvenPanel, StationKind.Electric));
        UiTemplates.Register(UiRepairbenchPanelView.TemplateName, RepairbenchPanel);
        UiTemplates.Register(UiAllCraftRecipesView.TemplateName, AllRecipes);
        UiTemplates.Register(UiCraftRecipesListItemView.TemplateName, RecipeRow);
        UiTemplates.Register(WellPanel, () => ResourcePanel(WellPanel, "ui-drink_water", "ui-fill_bottle", percent: true));
        UiTemplates.Register(OilRefineryPanel, () => ResourcePanel(OilRefineryPanel, "ui-get_gasoline", null, percent: false));
    }

    public const string WellPanel = "WellPanel";
    public const string OilRefineryPanel = "OilRefineryPanel";

    /// <summary>
    /// Shared by the list in AllRecipes and by RecipeRow, so both must be changed through these
    /// constants. A row is drawn 8 smaller each way, 632 by 82, which leaves a gap between
    /// neighbours.
    /// </summary>
    private const int RowWidth = 640;
    private const int RowHeight = 90;

    /// <summary>
    /// A dialog of its own, so it stands on a card and layers from HudStyle.DialogDepth instead of
    /// the inventory screen's Depth. The list is 420 high: with rows of 90 it has room for 4 whole
    /// rows and part of a fifth.
    /// </summary>
    private static SceneObject AllRecipes()
    {
        var (obj, card) = PlayerDialogTemplates.Card(UiAllCraftRecipesView.TemplateName, "ui-all_recipes", 760, 640);
        var view = obj.AddComponent<UiAllCraftRecipesView>();
        view.Root = obj;
        var listObject = UiBuilder.Object("RecipesList", card);
        var list = listObject.AddComponent<UiScrollableCraftRecipesListPanel>();
        var (scrollView, bar, wrapper) = UiBuilder.EndlessList(listObject, "List", -20f, -10f, RowWidth, 420, HudStyle.DialogDepth + 5, RowHeight);
        list.ScrollView = scrollView;
        list.ScrollBar = bar;
        list.ScrollListWrapper = wrapper;
        view.ScrollableCraftRecipesListPanel = list;
        // The 640 repeats the card height passed to Card above and must change with it. From the
        // centre, -320 is the bottom edge; the padding and half a button lift the button clear of
        // it.
        view.CloseButton = UiBuilder.Button(card, "CloseButton", "ui-close", 240, 4, UiStyle.Neutral, y: -640 / 2f + UiStyle.Padding + UiStyle.ButtonHeight / 2f).GetSceneObject();
        return obj;
    }

    /// <summary>
    /// One row of the all-recipes list, registered as a template of its own. Its depths are small
    /// plain numbers, 1 for the background and 3 for the texts, not offsets from Depth.
    /// </summary>
    private static SceneObject RecipeRow()
    {
        var obj = new SceneObject(UiCraftRecipesListItemView.TemplateName);
        obj.AddComponent<UiWidget>().SetSize(RowWidth - 8, RowHeight - 8);
        obj.AddComponent<UiCollider>();
        obj.AddComponent<UiDragScrollView>();
        var row = obj.AddComponent<UiCraftRecipesListItemView>();
        row.Root = obj;
        UiBuilder.Sprite(obj, "Background", UiSpriteLibrary.Panel, RowWidth - 8, RowHeight - 8, 1, UiStyle.ListRow);
        // Both texts are 600 wide in a row of 632, a margin of 16 at either side. The name spans y
        // from -2 to 34 and the ingredients from -33 to -3, so the two lines do not overlap.
        row.ItemNameLabel = UiBuilder.Label(obj, "ItemName", string.Empty, UiStyle.BodySize, RowWidth - 40, 36, 3, alignment: UiTextAlignment.Left, y: 16f);
        row.RecipeItemsLabel = UiBuilder.Label(obj, "RecipeItems", string.Empty, UiStyle.CaptionSize, RowWidth - 40, 30, 3, UiStyle.TextSecondary, UiTextAlignment.Left, y: -18f);
        return obj;
    }

    /// <summary>
    /// The number of cells is fixed, whatever a recipe needs; at 88 a cell the row takes 352.
    /// </summary>
    private const int RecipeItemCount = 4;
    private const int RecipeItemCell = 88;

    /// <summary>A row of ingredient cells: icon, held amount and "/" the amount needed under it.</summary>
    private static UiRecipeItemsGridView RecipeItems(SceneObject parent, float y)
    {
        var obj = UiBuilder.Object("RecipeItems", parent, 0f, y);
        var grid = obj.AddComponent<UiRecipeItemsGridView>();
        for (int i = 0; i < RecipeItemCount; i++)
        {
            // Centres the row on its parent: four cells land at x = -132, -44, 44 and 132. The 2f
            // matters, because integer division would turn 3 / 2 into 1 and push the row half a
            // cell to the right.
            var cell = UiBuilder.Object("RecipeItem_" + i, obj, (i - (RecipeItemCount - 1) / 2f) * RecipeItemCell, 0f);
            var item = cell.AddComponent<ResourceListItemView>();
            // Set before the icon is built, because the icon takes its size from it.
            item.MaxIconSize = 48;
            item.BackgroundSprite = UiBuilder.Sprite(cell, "Background", UiSpriteLibrary.Panel, RecipeItemCell - 8, RecipeItemCell - 8, Depth + 3);
            item.ItemIcon = UiBuilder.Sprite(cell, "Icon", ItemIconLibrary.DefaultSpriteName, item.MaxIconSize, item.MaxIconSize, Depth + 4, null, UiSpriteType.Simple, y: 10f);
            item.ItemIcon.Atlas = UiAtlasLibrary.Get(Core.Utils.ItemIconHelper.DefaultAtlasName);
            // This box spans x from -44 to 0 and is right-aligned; the next spans 0 to 44 and is
            // left-aligned. The amounts therefore meet at the cell's centre and read as one text,
            // such as 3/5.
            item.HaveAmountLabel = UiBuilder.Label(cell, "Have", string.Empty, UiStyle.CaptionSize, 44, 26, Depth + 5, alignment: UiTextAlignment.Right, x: -22f, y: -27f);
            item.NeedAmountLabel = UiBuilder.Label(cell, "Need", string.Empty, UiStyle.CaptionSize, 44, 26, Depth + 5, UiStyle.TextSecondary, UiTextAlignment.Left, x: 22f, y: -27f);
            // Called once the sprites and labels are assigned, so that the cell is reset with its
            // parts in place.
            item.Clear();
            grid.ItemViews.Add(item);
        }
        return grid;
    }

    /// <summary>The count slider: its track, fill and knob, and the count to its right.</summary>
    internal static CountSliderWidget CountSlider(SceneObject parent, float y, int depth = Depth)
    {
        // The track, centred at -30, spans -180 to 120, and the label, 80 wide at 170, spans 130
        // to 210. Widening the track by more than the gap of 10 means moving the label too.
        const int width = 300;
        var obj = UiBuilder.Object("CountSliderWidget", parent, 0f, y);
        var widget = obj.AddComponent<CountSliderWidget>();
        widget.Root = obj;
        var track = UiBuilder.Object("CountSlider", obj, -30f, 0f);
        track.AddComponent<UiWidget>().SetSize(width, 48);
        track.AddComponent<UiCollider>();
        UiBuilder.Sprite(track, "Background", UiSpriteLibrary.Bar, width, 12, depth + 4, UiStyle.SliderTrack);
        var fill = UiBuilder.Sprite(track, "Fill", UiSpriteLibrary.Bar, width, 12, depth + 5, UiStyle.Accent, UiSpriteType.Filled);
        fill.FillDirection = UiFillDirection.Horizontal;
        var knob = UiBuilder.Sprite(track, "Knob", UiSpriteLibrary.Knob, 36, 36, depth + 6, UiStyle.TextPrimary, UiSpriteType.Simple);
        var slider = track.AddComponent<UiSlider>();
        slider.Foreground = fill;
        slider.Thumb = knob.Transform;
        widget.CountSlider = slider;
        widget.CountLabel = UiBuilder.Label(obj, "CountLabel", "1", UiStyle.BodySize, 80, 40, depth + 4, UiStyle.Accent, UiTextAlignment.Center, x: 170f);
        return widget;
    }

    /// <summary>
    /// Builds a panel with a stock bar, one or two buttons and a results grid. A null secondKey
    /// leaves SecondButton unset and the space at TopY - 210 empty, because the grid keeps its
    /// place. The first button's object name also depends on secondKey, not on name: any panel with
    /// two keys gets a DrinkWaterButton.
    /// </summary>
    private static SceneObject ResourcePanel(string name, string firstKey, string? secondKey, bool percent)
    {
        var obj = new SceneObject(name);
        var view = obj.AddComponent<UiResourceStationPanelView>();
        view.ShowsPercent = percent;
        UiBuilder.Sprite(obj, "StockTrack", UiSpriteLibrary.Bar, 360, 16, Depth + 3, UiStyle.SliderTrack, y: TopY - 20f);
        var fill = UiBuilder.Sprite(obj, "StockFill", UiSpriteLibrary.Bar, 360, 16, Depth + 4, UiStyle.Accent, UiSpriteType.Filled, y: TopY - 20f);
        fill.FillDirection = UiFillDirection.Horizontal;
        view.FillProgressBar = fill;
        view.PercentLabel = UiBuilder.Label(obj, "PercentLabel", string.Empty, UiStyle.BodySize, 200, 40, Depth + 4, alignment: UiTextAlignment.Center, y: TopY - 60f);
        view.FirstButton = UiBuilder.Button(obj, secondKey is null ? "GetGasolineButton" : "DrinkWaterButton", firstKey, 260, Depth + 4, y: TopY - 130f).GetSceneObject();
        if (secondKey is not null) view.SecondButton = UiBuilder.Button(obj, "FillBottleButton", secondKey, 260, Depth + 4, y: TopY - 210f).GetSceneObject();
        view.DestinationInventorySlotsPanel = InventoryScreenTemplates.Grid(obj, "DestinationGrid", "ui-station_results", 0f, TopY - 280f, 1);
        return obj;
    }

    /// <summary>
    /// Each of these values is a registration key, the panel's root object name and the view's
    /// TemplateName at once.
    /// </summary>
    public const string CampfirePanel = "CampfirePanel";
    public const string WorkbenchPanel = "WorkbenchPanel";
    public const string TanningRackPanel = "TanningRackPanel";
    public const string FurnacePanel = "FurnacePanel";
    public const string OvenPanel = "OvenPanel";
    public const string FireplacePanel = "FireplacePanel";
    public const string GunbenchPanel = "GunbenchPanel";
    public const string MotherbenchPanel = "MotherbenchPanel";
    public const string ElectricOvenPanel = "ElectricOvenPanel";

    /// <summary>
    /// Decides which controls StationPanel builds; RegisterAll picks the kind for each template.
    /// </summary>
    private enum StationKind
    {
        /// <summary>Recipes from the player's pockets.</summary>
        Bench,

        /// <summary>Recipes while a fire burns: fuel slot and fire button too.</summary>
        Fire,

        /// <summary>Only a fire: fuel slot and fire button.</summary>
        FireOnly,

        /// <summary>The recipe a blueprint in the input slot unlocks.</summary>
        Blueprint,

        /// <summary>Recipes while switched on to the power: an on/off button, no fuel.</summary>
        Electric,
    }

    /// <summary>The recipe chooser on top, the run in progress, the buttons, then the results' slots (and the fuel slot at a fire).</summary>
    private static SceneObject StationPanel(string name, StationKind kind)
    {
        // True for both kinds that burn fuel. FireOnly returns early below, so from there on it
        // means Fire.
        bool fire = kind is StationKind.Fire or StationKind.FireOnly;
        var obj = new SceneObject(name);
        var view = obj.AddComponent<UiStationPanelView>();
        view.TemplateName = name;
        // A station without recipes ends here. The view's chooser, progress, start and results
        // fields stay unset, so code that reads them must allow for that.
        if (kind == StationKind.FireOnly)
        {
            // The fireplace's button reads its own keys.
            view.StartFireKey = "start_fire";
            view.StopFireKey = "stop_fire";
            view.FireButton = UiBuilder.Button(obj, "FireButton", "start_fire", 200, Depth + 4, UiStyle.Neutral, y: TopY - 60f);
            // With no results grid beside it, the fuel slot can stand in the centre.
            FuelSlot(obj, view, 0f);
            return obj;
        }
        // The title spans -140 to 140. The arrow buttons, 70 wide at -180 and 180, begin 5 beyond
        // it, so a wider title would run into them.
        view.RecipeTitle = UiBuilder.Label(obj, "RecipeTitle", string.Empty, UiStyle.BodySize, 280, 40, Depth + 4, alignment: UiTextAlignment.Center, y: TopY - 10f);
        view.RecipeItemsView = RecipeItems(obj, TopY - 95f);
        // ChooserParts gathers the objects used to choose and start a recipe as one list for the
        // view. They are added as they are built, and the title is not among them.
        view.ChooserParts.Add(view.RecipeItemsView.SceneObject);
        if (kind == StationKind.Blueprint)
        {
            // The blueprint determines the recipe, so its slot takes the room of the count slider,
            // and the arrows and the all-recipes button are left out. Those four view fields stay
            // unset for this kind.
            view.BlueprintInventorySlotsPanel = InventoryScreenTemplates.Grid(obj, "BlueprintGrid", "ui-motherbench_blueprint", 0f, TopY - 130f, 1);
        }
        else
        {
            view.SwitchRecipeLeftButton = UiBuilder.Button(obj, "SwitchRecipeLeftButton", "ui-arrow_left", 70, Depth + 4, x: -180f, y: TopY - 10f).GetSceneObject();
            view.SwitchRecipeRightButton = UiBuilder.Button(obj, "SwitchRecipeRightButton", "ui-arrow_right", 70, Depth + 4, x: 180f, y: TopY - 10f).GetSceneObject();
            view.ShowAllRecipesButton = UiBuilder.Button(obj, "ShowAllRecipesButton", "ui-all_recipes", 200, Depth + 4, UiStyle.Neutral, x: 0f, y: TopY - 530f).GetSceneObject();
            view.CountSlider = CountSlider(obj, TopY - 150f);
            view.ChooserParts.AddRange([view.SwitchRecipeLeftButton, view.SwitchRecipeRightButton, view.ShowAllRecipesButton, view.CountSlider.SceneObject]);
        }
        // Same place and size as the fill but one layer lower, so it shows wherever the fill does
        // not reach.
        var track = UiBuilder.Sprite(obj, "ProgressTrack", UiSpriteLibrary.Bar, 360, 14, Depth + 3, UiStyle.SliderTrack, y: TopY - 205f);
        var fill = UiBuilder.Sprite(obj, "ProgressFill", UiSpriteLibrary.Bar, 360, 14, Depth + 4, UiStyle.Accent, UiSpriteType.Filled, y: TopY - 205f);
        fill.FillDirection = UiFillDirection.Horizontal;
        view.ProcessingFillSprite = fill;
        // Shifted left to share its line with the skip button: the label spans -200 to 80, the
        // button 115 to 225.
        view.ProgressLabel = UiBuilder.Label(obj, "ProgressLabel", string.Empty, UiStyle.CaptionSize, 280, 30, Depth + 4, alignment: UiTextAlignment.Center, x: -60f, y: TopY - 240f);
        view.SkipButton = UiBuilder.Button(obj, "SkipButton", "ui-skip", 110, Depth + 4, UiStyle.Neutral, x: 170f, y: TopY - 240f);
        // The progress label is left out of this list, so whatever is done to ProgressParts does
        // not touch it.
        view.ProgressParts.AddRange([track.SceneObject, fill.SceneObject, view.SkipButton.GetSceneObject()]);
        // Cooking kinds have a second button on the start row. Start then moves to -110, spanning
        // -210 to -10, and the fire or power button spans 10 to 210. Bench and Blueprint have
        // Start alone, in the centre.
        bool cooks = fire || kind == StationKind.Electric;
        var start = UiBuilder.Button(obj, "StartButton", cooks ? "ui-cook" : "ui-create", 200, Depth + 4, x: cooks ? -110f : 0f, y: TopY - 290f);
        view.StartButton = start.GetSceneObject();
        // Bench and Blueprint give the view the button itself as well as its scene object; for
        // cooking kinds CreateButton stays unset.
        if (!cooks) view.CreateButton = start;
        view.ChooserParts.Add(view.StartButton);
        // The two fire keys are not assigned for this kind, so the view's own values stay in
        // force.
        if (fire) view.FireButton = UiBuilder.Button(obj, "FireButton", "ui-start_fire", 200, Depth + 4, UiStyle.Neutral, x: 110f, y: TopY - 290f);
        // The power switch reuses the fire button and its two keys, so the view reaches both
        // through the same fields. The button's first caption repeats StartFireKey; change them
        // together.
        if (kind == StationKind.Electric)
        {
            view.StartFireKey = "ui-switch_on";
            view.StopFireKey = "ui-switch_off";
            view.FireButton = UiBuilder.Button(obj, "FireButton", "ui-switch_on", 200, Depth + 4, UiStyle.Neutral, x: 110f, y: TopY - 290f);
        }
        // Blueprint gets no results grid. At a fire the grid's last argument drops from 4 to 2 and
        // it shifts to -60, making room for the fuel slot at 150. An electric station has no fuel
        // slot and keeps 4 in the centre.
        if (kind != StationKind.Blueprint)
            view.DestinationInventorySlotsPanel = InventoryScreenTemplates.Grid(obj, "DestinationGrid", "ui-station_results", fire ? -60f : 0f, TopY - 350f, fire ? 2 : 4);
        if (fire) FuelSlot(obj, view, 150f);
        return obj;
    }

    /// <summary>
    /// Adds the fuel slot and its gauge at one shared x. The slot's y equals that of the results
    /// grid in StationPanel, so the two line up and must move together. The gauge sits 140 lower
    /// and has no track behind it.
    /// </summary>
    private static void FuelSlot(SceneObject obj, UiStationPanelView view, float x)
    {
        {
            view.FuelInventorySlotsPanel = InventoryScreenTemplates.Grid(obj, "FuelGrid", "ui-station_fuel", x, TopY - 350f, 1);
            var fuel = UiBuilder.Sprite(obj, "FuelFill", UiSpriteLibrary.Bar, 96, 10, Depth + 4, UiStyle.Accent, UiSpriteType.Filled, x: x, y: TopY - 490f);
            fuel.FillDirection = UiFillDirection.Horizontal;
            view.FuelFillSprite = fuel;
        }
    }

    /// <summary>The worn item's slot, its condition, the cost, the repair button and the mended item's slot.</summary>
    private static SceneObject RepairbenchPanel()
    {
        var obj = new SceneObject(UiRepairbenchPanelView.TemplateName);
        var view = obj.AddComponent<UiRepairbenchPanelView>();
        view.RecipeTitle = UiBuilder.Label(obj, "RecipeTitle", string.Empty, UiStyle.BodySize, 400, 40, Depth + 4, alignment: UiTextAlignment.Center, y: TopY - 10f);
        // The worn and the mended item sit at the same height, 110 to either side of the centre.
        view.SourceInventorySlotPanel = InventoryScreenTemplates.Grid(obj, "SourceGrid", "ui-repairbench_item", -110f, TopY - 60f, 1);
        view.DestinationInventorySlotsPanel = InventoryScreenTemplates.Grid(obj, "DestinationGrid", "ui-station_results", 110f, TopY - 60f, 1);
        UiBuilder.Sprite(obj, "ConditionTrack", UiSpriteLibrary.Bar, 360, 14, Depth + 3, UiStyle.SliderTrack, y: TopY - 250f);
        var bar = UiBuilder.Sprite(obj, "ConditionFill", UiSpriteLibrary.Bar, 360, 14, Depth + 4, UiStyle.Accent, UiSpriteType.Filled, y: TopY - 250f);
        bar.FillDirection = UiFillDirection.Horizontal;
        view.ConditionProgressBar = bar;
        // The lower texts are packed tightly. This label spans TopY - 295 to TopY - 265, and the
        // cost text begins right at TopY - 295 and runs down to TopY - 385. Making either taller
        // means moving its neighbours.
        view.ConditionPercentLabel = UiBuilder.Label(obj, "ConditionPercent", string.Empty, UiStyle.CaptionSize, 120, 30, Depth + 4, alignment: UiTextAlignment.Center, y: TopY - 280f);
        view.ResourcesLabel = UiBuilder.Label(obj, "Resources", string.Empty, UiStyle.CaptionSize, 400, 90, Depth + 4, UiStyle.TextSecondary, UiTextAlignment.Center, y: TopY - 340f);
        view.StartRepairButton = UiBuilder.Button(obj, "StartRepairButton", "ui-repair", 220, Depth + 4, y: TopY - 420f);
        return obj;
    }

    private static SceneObject GardenBed()
    {
        var obj = new SceneObject(GardenBedViewComponent.PanelTemplate);
        var view = obj.AddComponent<GardenBedPanel>();
        view.SourceInventoryPanel = InventoryScreenTemplates.Grid(obj, "SeedGrid", "ui-garden_bed_seed", 0f, TopY, 1);
        view.OutputInventoryPanel = InventoryScreenTemplates.Grid(obj, "HarvestGrid", "ui-garden_bed_harvest", 0f, TopY - 230f, 4);
        // Planting and harvesting share one spot and size, so the two buttons are meant to be
        // shown one at a time. Neither is hidden here. Their y is fixed, so they stay put if TopY
        // changes while the grids move.
        view.PlantSeedsButton = UiBuilder.Button(obj, "PlantSeedsButton", "ui-garden_bed_plant", 300, Depth + 4, y: -300f).GetSceneObject();
        view.HarvestButton = UiBuilder.Button(obj, "HarvestButton", "ui-garden_bed_harvest_button", 300, Depth + 4, y: -300f).GetSceneObject();
        view.ConvertStatusWidget = Status(obj);
        return obj;
    }

    /// <summary>
    /// Builds the growth bar with the time left above it and the skip button below. It hangs at a
    /// fixed -110, so its children's y values are relative to that: the skip button at -56 ends up
    /// at -166 in the panel.
    /// </summary>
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
        // The price spans x from 70 to 190 and so overlaps the right end of the skip button, which
        // reaches 110. Its depth of +6 against the button's +4 keeps it in front.
        status.SkipPriceLabel = UiBuilder.Label(obj, "SkipPrice", string.Empty, UiStyle.CaptionSize, 120, 30, Depth + 6, UiStyle.Accent, UiTextAlignment.Left, x: 130f, y: -56f);
        return status;
    }

    private static SceneObject PetHouse()
    {
        var obj = new SceneObject(PetHouseLogicComponent.PetPanelTemplate);
        var view = obj.AddComponent<PetPanel>();
        view.FeederPanel = InventoryScreenTemplates.Grid(obj, "FeederGrid", "ui-pet_feeder", 0f, TopY, 1);
        view.PetStatusLabel = UiBuilder.Label(obj, "PetStatus", string.Empty, UiStyle.BodySize, 400, 40, Depth + 4, UiStyle.TextSecondary, UiTextAlignment.Center, y: TopY - 200f);
        // Both need bars hang under this object, so one switch shows or hides them together. Their
        // y values are relative to it: 0 and -80 put them at TopY - 280 and TopY - 360.
        var needs = UiBuilder.Object("PetNeeds", obj, 0f, TopY - 280f);
        view.NeedsRoot = needs;
        view.EnergyProgress = NeedBar(needs, "Energy", "ui-pet_energy", 0f);
        view.HungerProgress = NeedBar(needs, "Hunger", "ui-pet_hunger", -80f);
        // The bars start hidden and appear when NeedsRoot is activated. The status label is
        // outside this object and is not affected.
        needs.SetActive(false);
        return obj;
    }

    /// <summary>A captioned bar of one of the pet's needs.</summary>
    private static UiSprite NeedBar(SceneObject parent, string name, string captionKey, float y)
    {
        const int width = 320;
        // The name is a prefix: "Energy" gives EnergyCaption, EnergyTrack and EnergyFill. The
        // caption spans y + 11 to y + 41, just clear of the bar, whose top is at y + 7.
        UiBuilder.LocalizedLabel(parent, name + "Caption", captionKey, UiStyle.CaptionSize, width, 30, Depth + 4, UiStyle.TextSecondary, UiTextAlignment.Left, 0f, y + 26f);
        UiBuilder.Sprite(parent, name + "Track", UiSpriteLibrary.Bar, width, 14, Depth + 3, UiStyle.SliderTrack, y: y);
        var fill = UiBuilder.Sprite(parent, name + "Fill", UiSpriteLibrary.Bar, width, 14, Depth + 4, UiStyle.Accent, UiSpriteType.Filled, y: y);
        fill.FillDirection = UiFillDirection.Horizontal;
        // The caller gets the fill alone, as the part that shows the need's level.
        return fill;
    }
}
