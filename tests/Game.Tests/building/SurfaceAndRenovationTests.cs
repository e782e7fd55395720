/*
 * Checks which finishes a building piece accepts, how they are saved and restored, and how the
 * renovation tool paints a side. Each piece has three numbered sides: a data component holds them,
 * a logic component applies items to them, and a view controller on each child object shows the
 * material. The tool tests aim at side 0, send use commands through the static dispatcher and
 * advance time by ticking the tool by hand. The catalog, dispatcher, current plot and UI event bus
 * are shared state, so the constructor prepares them before any piece is created.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Parts;
using Coastborne.Game.Building.Surfaces;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.Building;

public sealed class SurfaceAndRenovationTests : PlotTest, IUiEventListener
{
    /// <summary>
    /// The fragment starts with a comma and ends with an extra closing brace because it is spliced
    /// into another JSON object. supported_surface_types works as a bit mask: 4 covers walls, 2
    /// covers floors and 6 covers both.
    /// </summary>
    private const string PaintsJson = """
        ,"paints": {
          "wallpaper": { "names": ["wallpaper"], "item_category": "house_renovation_item", "inventory_layer": "building_plot", "max_in_slot": 10,
            "surface_changing_properties": { "material_name": "no_such_material", "supported_surface_types": 4 } },
          "boards": { "names": ["boards"], "item_category": "house_renovation_item", "inventory_layer": "building_plot", "max_in_slot": 10,
            "surface_changing_properties": { "material_name": "boards", "supported_surface_types": 2 } },
          "primer": { "names": ["primer"], "item_category": "house_renovation_item", "inventory_layer": "building_plot", "max_in_slot": 10,
            "surface_changing_properties": { "material_name": "primer", "supported_surface_types": 6 } } }
        }
        """;

    /// <summary>
    /// Names of crosshair events in arrival order, so a test can check both that one occurred and
    /// which came last.
    /// </summary>
    private readonly List<string> crosshair = new();

    public SurfaceAndRenovationTests()
    {
        // The catalog is cleared before the archive is opened, so items read earlier cannot hide
        // the ones defined here.
        ItemCatalog.ResetForTests();
        // TrimEnd and [..^1] drop the closing brace of ItemsJson; PaintsJson then adds its own
        // section and puts the brace back. ItemsJson must therefore end in the brace of its root
        // object.
        TestArchive.Open(("Items.json", ItemsJson.TrimEnd()[..^1] + PaintsJson));
        ActionCommandDispatcher.ResetForTests();
        DefineEntity("panel", root => Sides(root));
        DefineEntity("brick_panel", root => Sides(root), """{"construction_detail_properties":{"common_applied_surface_item_name":"primer"}}""");
        CreatePlot();
        PlayerConstructionsManager.SetCurrentPlot(Plot);
        UiEventBus.Instance.Subscribe(UiEventType.CrosshairEvents, this);
    }

    public override void Dispose()
    {
        // The bus is a shared instance and would otherwise go on delivering events to this
        // finished test object.
        UiEventBus.Instance.Unsubscribe(UiEventType.CrosshairEvents, this);
        ActionCommandDispatcher.ResetForTests();
        base.Dispose();
    }

    void IUiEventListener.OnUiEvent(UiEvent uiEvent) => crosshair.Add(uiEvent.Name);

    /// <summary>
    /// Sides 0 and 1 are walls and side 2 is a floor. Wallpaper (4) fits only the walls, primer (6
    /// = 4 + 2) fits both kinds, and boards (2) is turned away from wall 1.
    /// </summary>
    [Theory]
    [InlineData("wallpaper", 0, true)]
    [InlineData("wallpaper", 2, false)]
    [InlineData("primer", 0, true)]
    [InlineData("primer", 2, true)]
    [InlineData("boards", 1, false)]
    public void AnItemFitsTheSidesOfItsSurfaceTypes(string item, int side, bool fits) =>
        Assert.Equal(fits, Surfaces(Panel()).CanApplyItem(side, Item(item)));

    /// <summary>
    /// Wallpaper fits a bare side 0, so the refusal here comes only from the side already having
    /// it.
    /// </summary>
    [Fact]
    public void TheItemASideAlreadyHas_IsRefused()
    {
        var surfaces = Surfaces(Panel());
        surfaces.SetSurfaceItem(0, Item("wallpaper"));
        Assert.False(surfaces.CanApplyItem(0, Item("wallpaper")));
    }

    /// <summary>
    /// One saved name for three sides fills side 0 and leaves side 1 with the null item. Adding
    /// four more makes five names, and the second Restore cuts the saved list back to three, one
    /// per side.
    /// </summary>
    [Fact]
    public void ASaveWithFewerNamesThanSides_LeavesTheRestBare_AndExtraNamesAreIgnored()
    {
        var panel = Panel();
        panel.GetSaveModel<ConstructionSurfaceDataSaveModel>()!.AppliedItems.Clear();
        panel.GetSaveModel<ConstructionSurfaceDataSaveModel>()!.AppliedItems.AddRange(["wallpaper"]);
        panel.GetDataComponent<ConstructionSurfaceDataComponent>()!.Restore();
        var surfaces = Surfaces(panel);
        Assert.Equal("wallpaper", surfaces.GetSurfaceItem(0).GetName());
        Assert.True(surfaces.GetSurfaceItem(1).IsNull);

        panel.GetSaveModel<ConstructionSurfaceDataSaveModel>()!.AppliedItems.AddRange(["boards", "boards", "primer", "primer"]);
        panel.GetDataComponent<ConstructionSurfaceDataComponent>()!.Restore();
        Assert.Equal(3, panel.GetSaveModel<ConstructionSurfaceDataSaveModel>()!.AppliedItems.Count);
    }

    /// <summary>
    /// The finish is set between creation and the first restore, when there is no saved list to
    /// read it from. Restoring must keep it and not reset the side to bare.
    /// </summary>
    [Fact]
    public void ANewPieceFinishedBeforeItsFirstRestore_KeepsAndSavesTheFinish()
    {
        var panel = Registry.CreateEntityByTemplateName("panel", null, false)!;
        Surfaces(panel).SetSurfaceItem(1, Item("primer"));

        Registry.RestorePendingEntities();
        panel.GetDataComponent<ConstructionSurfaceDataComponent>()!.WriteSave();

        Assert.Equal("primer", Surfaces(panel).GetSurfaceItem(1).GetName());
        // Bare sides are saved under the null item's name, which is mapped to an empty string here
        // so the expected list stays readable. Positions matter: the index in the list is the side
        // number.
        Assert.Equal(["", "primer", ""], panel.GetSaveModel<ConstructionSurfaceDataSaveModel>()!.AppliedItems.Select(n => n == NullItemBase.Instance.GetName() ? "" : n));
    }

    /// <summary>
    /// The common item from the template wins over a finish set on a single side. Since the sides
    /// cannot differ, there is no save model for them at all, and callers must expect null.
    /// </summary>
    [Fact]
    public void APieceWithACommonItem_ShowsItOnEverySide_AndSavesNoSides()
    {
        var brick = Registry.CreateEntityByTemplateName("brick_panel", null, false)!;
        Registry.RestorePendingEntities();
        var surfaces = Surfaces(brick);
        surfaces.SetSurfaceItem(0, Item("wallpaper"));

        Assert.Equal("primer", surfaces.GetSurfaceItem(0).GetName());
        Assert.Equal("primer", surfaces.GetSurfaceItem(2).GetName());
        Assert.Null(brick.GetSaveModel<ConstructionSurfaceDataSaveModel>());
    }

    /// <summary>
    /// The wallpaper's material name matches no material. Setting the item succeeds, and the
    /// missing material is reported when the view applies it, with the name appended to the
    /// message.
    /// </summary>
    [Fact]
    public void AMaterialThatDoesNotExist_IsLogged()
    {
        var panel = Panel();
        var view = panel.SceneObject.Transform.Find("Side0")!.SceneObject.GetComponent<ConstructionSurfaceViewController>()!;
        view.Bind(Surfaces(panel));
        Surfaces(panel).SetSurfaceItem(0, Item("wallpaper"));

        view.ApplyMaterial();

        Assert.True(Log.Contains(LogLevel.Error, ConstructionSurfaceViewController.BrokenMaterialMessage + "no_such_material"));
    }

    /// <summary>
    /// Sixteen ticks of 0.1 make 1.6 seconds, just past the 1.5 needed, so float rounding at the
    /// exact limit does not matter. One of the two wallpapers on the plot is used up, and the
    /// progress display must be the last thing hidden.
    /// </summary>
    [Fact]
    public void HoldingUseForOneAndAHalfSeconds_PaintsTheSide_FromThePlotsInventory()
    {
        Plot.AddItems(Item("wallpaper"), 2);
        var (panel, tool) = Renovating("wallpaper");

        ActionCommandDispatcher.Execute<UsePressedCommand>();
        for (int i = 0; i < 16; i++) tool.Tick(0.1f);

        Assert.Equal("wallpaper", Surfaces(panel).GetSurfaceItem(0).GetName());
        Assert.True(Log.Contains(LogLevel.Info, $"Renovated \"panel\" side 0 with \"wallpaper\" on \"{Plot.GetUniqueId()}\""));
        Assert.Equal(1, Coastborne.Game.Inventory.InventoryOperations.CountItem(Plot.GetPlotInventory(), Item("wallpaper")));
        Assert.Contains(UiEventNames.CrosshairEvents.ShowInteractionProgress, crosshair);
        Assert.Equal(UiEventNames.CrosshairEvents.HideInteractionProgress, crosshair[^1]);
    }

    /// <summary>
    /// The first hold lasts 1.4 seconds and the second 0.3. If progress survived the release, the
    /// sum of 1.7 would pass the 1.5 limit and paint the side.
    /// </summary>
    [Fact]
    public void ReleasingUseEarly_AppliesNothing_AndTheNextHoldStartsOver()
    {
        Plot.AddItems(Item("wallpaper"), 2);
        var (panel, tool) = Renovating("wallpaper");

        ActionCommandDispatcher.Execute<UsePressedCommand>();
        for (int i = 0; i < 14; i++) tool.Tick(0.1f);
        ActionCommandDispatcher.Execute<UseReleasedCommand>();
        tool.Tick(0.1f);
        ActionCommandDispatcher.Execute<UsePressedCommand>();
        for (int i = 0; i < 3; i++) tool.Tick(0.1f);

        Assert.True(Surfaces(panel).GetSurfaceItem(0).IsNull);
    }

    /// <summary>
    /// The tool is set up with the item, but the plot's inventory is empty. The hold is as long as
    /// in the successful case, so only the missing stock can stop it.
    /// </summary>
    [Fact]
    public void ACompletedHoldWithoutTheItemOnThePlot_ChangesNothing()
    {
        var (panel, tool) = Renovating("wallpaper");

        ActionCommandDispatcher.Execute<UsePressedCommand>();
        for (int i = 0; i < 16; i++) tool.Tick(0.1f);

        Assert.True(Surfaces(panel).GetSurfaceItem(0).IsNull);
    }

    /// <summary>
    /// Binds the view of side 0 to the piece's surfaces, then aims the tool at that same object.
    /// The tool gets its item before it is activated, and the tests send use commands only after
    /// that.
    /// </summary>
    private (EntityController Panel, RenovationController Tool) Renovating(string item)
    {
        var panel = Panel();
        var view = panel.SceneObject.Transform.Find("Side0")!.SceneObject.GetComponent<ConstructionSurfaceViewController>()!;
        view.Bind(Surfaces(panel));
        var tool = new RenovationController(new AimAt(view.SceneObject));
        tool.Setup(Item(item));
        tool.Activate();
        return (panel, tool);
    }

    /// <summary>
    /// The piece is fully restored on return; a test that needs the state before the first restore
    /// creates its own.
    /// </summary>
    private EntityController Panel()
    {
        var panel = Registry.CreateEntityByTemplateName("panel", null, false)!;
        Registry.RestorePendingEntities();
        return panel;
    }

    private static ConstructionSurfaceLogicComponent Surfaces(EntityController entity) => entity.GetLogicComponent<ConstructionSurfaceLogicComponent>()!;

    /// <summary>
    /// The order of the surface list and the SurfaceId of each child must agree, because the index
    /// is what ties a view to its side. Tests also find the children by the name "Side" plus that
    /// index.
    /// </summary>
    private static void Sides(SceneObject root)
    {
        root.AddComponent<ConstructionSurfaceDataComponent>().Surfaces =
            [new SurfaceData(ConstructionSurfaceType.Wall), new SurfaceData(ConstructionSurfaceType.Wall), new SurfaceData(ConstructionSurfaceType.Floor)];
        root.AddComponent<ConstructionSurfaceLogicComponent>();
        root.AddComponent<SaveLogicComponent>();
        for (int i = 0; i < 3; i++)
        {
            var side = new SceneObject("Side" + i, root);
            side.AddComponent<Engine.Rendering.MeshRenderer>();
            side.AddComponent<BoxCollider>().Refresh();
            side.AddComponent<ConstructionSurfaceViewController>().SurfaceId = i;
        }
    }

    /// <summary>
    /// Reports a hit on the target whatever the range, layer mask or trigger flag, so the tool
    /// tests do not depend on a camera or a physics scene query.
    /// </summary>
    private sealed class AimAt(SceneObject target) : IPlacementAim
    {
        public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit hit)
        {
            hit = new PhysicsHit(target.GetComponent<BoxCollider>()!.Collider!, Vector3.Zero, Vector3.UnitZ, 1f);
            return true;
        }

        public (Vector3 Position, Quaternion Rotation) InHand(float ahead) => (Vector3.Zero, Quaternion.Identity);
    }
}
