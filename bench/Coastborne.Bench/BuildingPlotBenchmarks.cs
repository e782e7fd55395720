using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Furniture;
using Coastborne.Game.Building.Placement;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Building.Records;
using Coastborne.Game.Combat.Building;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.World;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Bench;

/// <summary>
/// A 20 × 4 × 20 plot holding a three-storey house of about 3,000 pieces (foundations, a wall on every cell's +z
/// side, ceilings over each storey and railings round the roof): the slot markers shown for one piece type after the
/// first showing, the construction tool's aim and the furniture preview's free check inside the house, the scene
/// saved, the scene restored with every piece back in its slot and the supports rebuilt, the first physics step after
/// that restore, and the restored scene taken down.
/// </summary>
[MemoryDiagnoser]
public class BuildingPlotBenchmarks
{
    private const int Size = 20;
    private const int Storeys = 3;

    private LevelEntitiesManager registry = null!;
    private BuildingPlotLogicComponent plot = null!;
    private LevelEntitiesManager? restored;
    private SceneObject? restoredPlot;
    private string savedScene = string.Empty;
    private int pieces;
    private readonly RayAim aim = new();
    private ConstructionItemController pieceTool = null!;
    private (Vector3 Origin, Vector3 Direction)[] aims = [];
    private int aimIndex;
    private FurnitureObjectTemplateController furniturePreview = null!;
    private Vector3[] furnitureSpots = [];
    private int furnitureIndex;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        PlayerConstructionsManager.ResetForTests();
        var archive = ShippedArchive.Open();
        AssetResourcesManager.LoadNameMapsFrom(archive);
        // The game's tables, as the game reads them: a piece's price needs its construction template.
        _ = new GameDataModel(archive);
        WorldSaveModels.Register();
        WorldTemplates.RegisterAll();
        BuildingSaveModels.Register();
        ConstructionObjects.RegisterTemplates();
        BuildingPlotObjects.RegisterTemplates();
        registry = NewRegistry();
        plot = NewPlot(null);
        registry.Restore(null);
        BuildHouse();
        registry.RestorePendingEntities();
        pieces = plot.CountPieces();
        savedScene = JsonPrinter.Print(registry.Save().ToJson());
        // The first showing makes the markers; the measured ones reuse them.
        plot.ShowPlacers(T.Wall);
        plot.ShowPlacers(T.Railing);
        SetUpPieceAim();
        SetUpFurnitureCheck();
        Console.WriteLine($"// Plot of {Size}×{Storeys + 1}×{Size} cells: {pieces} pieces, {plot.Data.ActivePlacers.Count} slots, save {savedScene.Length} characters");
    }

    [Benchmark]
    public int ShowPlacersForWalls()
    {
        plot.ShowPlacers(T.Wall);
        return plot.Data.PlacedPlacerViews.Count;
    }

    [Benchmark]
    public int ShowPlacersForRailings()
    {
        plot.ShowPlacers(T.Railing);
        return plot.Data.PlacedPlacerViews.Count;
    }

    [Benchmark]
    public int ShowPlacersForRoofEdges()
    {
        plot.ShowPlacers(T.RoofEdge);
        return plot.Data.PlacedPlacerViews.Count;
    }

    /// <summary>One frame of the wall tool aiming from inside the house at a free side slot, a different one each frame.</summary>
    [Benchmark]
    public bool AimAPiecePreview()
    {
        var (origin, direction) = aims[aimIndex++ % aims.Length];
        aim.Set(origin, direction);
        pieceTool.Tick(0.0166667f);
        return pieceTool.IsValid;
    }

    /// <summary>The table preview's free check on the ground floor among the walls, at one of two spots in turn.</summary>
    [Benchmark]
    public bool CheckAFurnitureSpotIsFree()
    {
        furniturePreview.Transform.Position = furnitureSpots[furnitureIndex++ % furnitureSpots.Length];
        return furniturePreview.UpdateIsFree();
    }

    /// <summary>One physics step with the house standing and the wall slots shown, as in construction mode.</summary>
    [Benchmark]
    public int StepPhysicsWithTheSlotsShown()
    {
        PhysicsSystem.Step(0.02f);
        return PhysicsSystem.World.TriggerCount;
    }

    [Benchmark]
    public int SaveTheScene() => JsonPrinter.Print(registry.Save().ToJson()).Length;

    [IterationSetup(Target = nameof(RestoreTheScene))]
    public void PlaceThePlotAgain()
    {
        PlayerConstructionsManager.ResetForTests();
        restored = NewRegistry();
        restoredPlot = NewPlot(null).SceneObject;
    }

    /// <summary>Reads the saved scene and restores the plot and its pieces, each returning to its slot.</summary>
    [Benchmark]
    public int RestoreTheScene()
    {
        var scene = new SceneSaveModel(JsonNode.Parse("{\"LevelEntitiesManagerSaveModel\":" + savedScene + "}"), "Bench");
        restored!.Restore(scene);
        return restoredPlot!.GetComponent<BuildingPlotLogicComponent>()!.CountPieces();
    }

    [IterationSetup(Target = nameof(StepOnceAfterARestore))]
    public void RestoreASceneToStep() => RestoreASceneToRelease();

    /// <summary>The first physics step after the restore: it moves whatever body was not made where its piece stands.</summary>
    [Benchmark]
    public int StepOnceAfterARestore()
    {
        PhysicsSystem.Step(0.02f);
        return PhysicsSystem.World.TriggerCount;
    }

    [IterationCleanup(Targets = [nameof(RestoreTheScene), nameof(ReleaseARestoredScene), nameof(StepOnceAfterARestore)])]
    public void ReleaseTheRestoredScene()
    {
        if (restored is not null) TakeDownTheRestoredScene();
        registry = LevelEntitiesManager.Create(Find);
    }

    [IterationSetup(Target = nameof(ReleaseARestoredScene))]
    public void RestoreASceneToRelease()
    {
        PlaceThePlotAgain();
        RestoreTheScene();
    }

    /// <summary>Takes the restored house down again, as leaving the level does: every piece, view and collider body destroyed.</summary>
    [Benchmark]
    public int ReleaseARestoredScene() => TakeDownTheRestoredScene();

    private int TakeDownTheRestoredScene()
    {
        restored!.Release();
        restored = null;
        restoredPlot?.Destroy();
        SceneRuntime.FlushDestroys();
        return PhysicsSystem.World.Bodies.Count;
    }

    private void SetUpPieceAim()
    {
        PlayerConstructionsManager.SetCurrentPlot(plot);
        var wall = new ConstructionTemplate("wooden_wall", JsonNode.Parse("{\"entity_name\":\"wooden_wall\",\"recipe\":{}}"));
        pieceTool = new ConstructionItemController(aim);
        pieceTool.Setup(wall, Find("wooden_wall", false));
        pieceTool.Activate();
        PhysicsSystem.SyncColliders(plot.SceneObject);
        for (int i = 0; i < 3; i++) PhysicsSystem.Step(0.02f);
        var across = Vector3.Normalize(plot.LocalToWorldPoint(Vector3.UnitX) - plot.LocalToWorldPoint(Vector3.Zero));
        var sides = new List<(Vector3, Vector3)>();
        foreach (var (x, level, z) in new[] { (5, 1, 5), (6, 1, 5), (9, 2, 12), (12, 0, 7) })
        {
            var slot = plot.GetPlacer(x, level, z, C.FacePosX);
            if (slot is null) continue;
            // From inside the cell, 1.4 m short of the side it aims at.
            sides.Add((plot.GetPlacerWorldPosition(slot) - across * 1.4f, across));
        }
        aims = sides.ToArray();
        int found = 0;
        foreach (var (origin, direction) in aims)
        {
            aim.Set(origin, direction);
            if (pieceTool.FindPlacer() is { } placer && placer.IsFree()) found++;
        }
        Console.WriteLine($"// Piece aim: {found} of {aims.Length} aims find a free wall slot; {PhysicsSystem.World.TriggerCount} triggers, {PhysicsSystem.World.Bodies.Count} bodies");
    }

    private void SetUpFurnitureCheck()
    {
        furniturePreview = FurnitureObjects.Preview("wooden_table", FurnitureObjects.BoundsOf(FurnitureObjects.Kinds["wooden_table"]));
        furniturePreview.Initialize(EntityPropertiesFurniture.DefaultRaycastLayerMask);
        var spots = new List<Vector3>();
        foreach (var (x, z) in new[] { (5, 5), (6, 9) })
        {
            var above = plot.LocalToWorldPoint(new Vector3((x + 0.5f) * 3f, 2.5f, (z + 0.5f) * 3f));
            if (PhysicsSystem.World.Raycast(above, -Vector3.UnitY, 5f, out var floor)) spots.Add(floor.Point + Vector3.UnitY * 0.01f);
        }
        furnitureSpots = spots.ToArray();
        int free = 0;
        foreach (var spot in furnitureSpots)
        {
            furniturePreview.Transform.Position = spot;
            if (furniturePreview.UpdateIsFree()) free++;
        }
        Console.WriteLine($"// Furniture check: {free} of {furnitureSpots.Length} floor spots free");
    }

    private static LevelEntitiesManager NewRegistry() => LevelEntitiesManager.Create(Find);

    private static EntityTemplate? Find(string name, bool empty) => EntityTemplateCatalog.Instance.GetTemplate(name, empty);

    private static BuildingPlotLogicComponent NewPlot(SceneObject? parent) =>
        BuildingPlotObjects.Plot(parent ?? new SceneObject("Plots"), BuildingPlotObjects.TownPlotTemplate, "bench_plot@1", new Vector3(100f, 0f, 100f), 30f,
            new IntVector3(Size, Storeys + 1, Size), 1, barnBehind: true);

    private void BuildHouse()
    {
        for (int x = 0; x < Size; x++)
            for (int z = 0; z < Size; z++)
                Put("wooden_foundation", x, 0, z, C.FaceBottom);
        for (int level = 0; level < Storeys; level++)
        {
            for (int x = 0; x < Size; x++)
                for (int z = 0; z < Size; z++)
                    Put(level == 0 ? "brick_wall" : "wooden_wall", x, level, z, C.FacePosZ);
            for (int x = 0; x < Size; x++)
                for (int z = 0; z < Size; z++)
                    Put("wooden_ceiling", x, level, z, C.FaceTop);
        }
        for (int i = 0; i < Size; i++)
        {
            Put("wood_railing", i, Storeys, Size - 1, C.FacePosZ);
            Put("metal_railing", Size - 1, Storeys, i, C.FacePosX);
        }
    }

    /// <summary>The crosshair as a ray set before each frame.</summary>
    private sealed class RayAim : IPlacementAim
    {
        private Vector3 origin;
        private Vector3 direction = Vector3.UnitZ;

        public void Set(Vector3 from, Vector3 towards)
        {
            origin = from;
            direction = towards;
        }

        public bool Raycast(float distance, int layerMask, bool ignoreTriggers, out PhysicsHit hit) =>
            PhysicsSystem.World.Raycast(origin, direction, distance, out hit, layerMask, ignoreTriggers ? QueryTriggerMode.Ignore : QueryTriggerMode.Include);

        public (Vector3 Position, Quaternion Rotation) InHand(float ahead) => (origin + direction * ahead, Quaternion.Identity);
    }

    private void Put(string name, int x, int level, int z, int face)
    {
        var slot = plot.GetPlacer(x, level, z, face) ?? plot.GetOrCreatePlacer(plot.GetCell(x, level, z), face, null);
        if (slot is null || slot.HasConstruction()) return;
        if (ConstructionObjects.CreateConstructionObject(name, plot) is { } piece) plot.PlaceConstruction(slot, piece, 0);
    }
}
