using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Scene;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Constructions;
using Coastborne.Game.Building.Placement;
using Coastborne.Game.Building.Plots;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.World;
using T = Coastborne.Game.Entities.Properties.ConstructionObjectType;
using C = Coastborne.Game.Building.Plots.BuildingPlotCell;

namespace Coastborne.Bench;

/// <summary>
/// A 20 × 4 × 20 plot holding a three-storey house of about 3,000 pieces (foundations, a wall on every cell's +z
/// side, ceilings over each storey and railings round the roof): the slot markers shown for one piece type after the
/// first showing, the scene saved, and the scene restored with every piece back in its slot and the supports rebuilt.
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

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        PlayerConstructionsManager.ResetForTests();
        var archive = ShippedArchive.Open();
        AssetResourcesManager.LoadNameMapsFrom(archive);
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

    [IterationCleanup(Target = nameof(RestoreTheScene))]
    public void ReleaseTheRestoredScene()
    {
        restored?.Release();
        restoredPlot?.Destroy();
        SceneRuntime.FlushDestroys();
        registry = LevelEntitiesManager.Create(Find);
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

    private void Put(string name, int x, int level, int z, int face)
    {
        var slot = plot.GetPlacer(x, level, z, face) ?? plot.GetOrCreatePlacer(plot.GetCell(x, level, z), face, null);
        if (slot is null || slot.HasConstruction()) return;
        if (ConstructionObjects.CreateConstructionObject(name, plot) is { } piece) plot.PlaceConstruction(slot, piece, 0);
    }
}
