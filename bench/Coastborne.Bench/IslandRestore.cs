using System.Diagnostics;
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.View;
using Coastborne.Game.Ui.Screens;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Producers;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Bench;

/// <summary>
/// A returning player's restore of a busy city: the shipped game booted headless, the player carried to the city's
/// park, 1,000 world items laid on the ground and 2,000 producers (trees and rocks) stood round him, the world saved
/// as at quit; then the game booted again from that save, and the scene's restore timed step by step (the saved
/// entities made, each logic layer, the views), the entities it changed by template, and the first frames of play
/// after it. `dotnet run -c Release --project bench/Coastborne.Bench -- island-restore`.
/// </summary>
public static class IslandRestore
{
    public const string Command = "island-restore";
    public const int LyingItems = 1000;
    public const int Producers = 2000;
    private const float ItemSpacing = 1f;
    private const float ProducerSpacing = 2.5f;

    private static readonly string[] ProducerTemplates =
    [
        ResourceProducerObjects.PineTemplate, ResourceProducerObjects.BroadleafTemplate, ResourceProducerObjects.LimestoneTemplate,
        ResourceProducerObjects.ClayTemplate, ResourceProducerObjects.MetalOreTemplate,
    ];

    public static void Run()
    {
        Log.MinimumLevel = LogLevel.Error;
        string folder = Directory.CreateTempSubdirectory("coastborne-island-restore-").FullName;
        try
        {
            int saved = SaveABusyCity(folder, out var savedCensus);
            StartupBenchHost.Reset();
            var timer = new RestoreTimer();
            Log.MinimumLevel = LogLevel.Info;
            Log.AddSink(timer.OnLog);
            FrameDriver driver;
            try
            {
                driver = StartupBenchHost.BootToLocation(folder, skipPause: true, out _, withPlayer: true);
            }
            finally
            {
                Log.RemoveSink(timer.OnLog);
                Log.MinimumLevel = LogLevel.Error;
            }
            int restored = EntityCount();
            string firstFrames = PlayFirstFrames(driver);
            Console.WriteLine($"island-restore: {LyingItems} world items and {Producers} producers laid in the city; {saved} entities in the saved scene, {restored} after its restore");
            Console.WriteLine(timer.Summary());
            Console.WriteLine(CensusDifference(savedCensus, Census()));
            Console.WriteLine(firstFrames);
        }
        finally
        {
            StartupBenchHost.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The first boot: a new game, the player and the things round him in the city's park, saved as at quit.</summary>
    private static int SaveABusyCity(string folder, out Dictionary<string, int> census)
    {
        var driver = StartupBenchHost.BootToLocation(folder, skipPause: true, out _, withPlayer: true);
        var layout = IslandLayouts.PlayerBigIsland;
        var ground = new HeightSampler(layout.Heightmap);
        var park = layout.Blocks[CityPlanner.BlocksZ / 2 * CityPlanner.BlocksX + CityPlanner.BlocksX / 2].Bounds;
        var centre = new Vector3(park.Center.X, 0f, park.Center.Y);
        Vector3 OnGround(float x, float z) => new(x, ground.GetHeight(x, z) + 0.2f, z);

        var player = SceneManager.FindFirst<PlayerViewController>() ?? throw new InvalidOperationException("No player in the booted game");
        var stand = OnGround(centre.X, centre.Z);
        player.Movement?.TeleportBody(stand);
        player.Transform.Position = stand;

        var wood = ItemCatalog.Instance.GetItem("wood");
        int side = (int)MathF.Ceiling(MathF.Sqrt(LyingItems));
        for (int i = 0; i < LyingItems; i++)
        {
            var at = OnGround(centre.X + (i % side - side / 2) * ItemSpacing, centre.Z + (i / side - side / 2) * ItemSpacing);
            WorldItemsSpawnController.CreateWorldItem(ItemHolderFactory.Instance.CreateWithAmount(wood, 1 + i % 9), at, Vector3.Zero, savable: true);
        }

        var entities = LevelManager.Instance?.EntitiesManager ?? throw new InvalidOperationException("The booted level has no entity registry");
        side = (int)MathF.Ceiling(MathF.Sqrt(Producers));
        for (int i = 0; i < Producers; i++)
        {
            if (entities.CreateEntityByTemplateName(ProducerTemplates[i % ProducerTemplates.Length], null, false) is not { } producer)
                throw new InvalidOperationException($"Producer template \"{ProducerTemplates[i % ProducerTemplates.Length]}\" is missing");
            // A ring of producers round the lying items, as a forest and quarry at the edge of the city would stand.
            float x = centre.X + (i % side - side / 2) * ProducerSpacing;
            float z = centre.Z + (i / side - side / 2) * ProducerSpacing;
            producer.Transform.Position = OnGround(x, z);
            PhysicsSystem.SyncColliders(producer.SceneObject);
        }
        entities.RestorePendingEntities();
        // A few frames in the park, so the player's place is what the save keeps, as after a walk there.
        for (int frame = 0; frame < 10; frame++)
        {
            InputDevices.State.BeginFrame();
            driver.RunFrame(StartupBenchHost.FrameTime);
        }
        int count = EntityCount();
        census = Census();
        var saves = GameManager.Instance?.WorldSaveController ?? throw new InvalidOperationException("The booted game has no world save");
        if (!saves.SaveForQuit()) throw new InvalidOperationException("The world could not be saved");
        return count;
    }

    /// <summary>
    /// The frames right after the loading screen, where what the restore left for play (views lent by the LOD
    /// manager's first passes, colliders) would show as a slow frame.
    /// </summary>
    private static string PlayFirstFrames(FrameDriver driver)
    {
        const int frames = 120;
        double worst = 0, total = 0;
        int worstAt = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            InputDevices.State.BeginFrame();
            driver.RunFrame(StartupBenchHost.FrameTime);
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            total += milliseconds;
            if (milliseconds > worst) (worst, worstAt) = (milliseconds, frame);
        }
        string made = LevelManager.Instance?.EntityViewPool is EntityViewPoolManager pool ? $"; {pool.CreatedCount} pooled views made" : string.Empty;
        return $"First {frames} frames after the restore: average {total / frames:F2} ms, worst {worst:F1} ms at frame {worstAt}{made}";
    }

    private static int EntityCount() => SceneManager.FindAll<EntityController>(includeInactive: true).Count;

    /// <summary>The scene's entities by template, the ones the save keeps apart from those it does not.</summary>
    private static Dictionary<string, int> Census()
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entity in SceneManager.FindAll<EntityController>(includeInactive: true))
        {
            string key = (entity.IsRegisteredForSave ? "saved " : "unsaved ") + entity.TemplateName;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    }

    private static string CensusDifference(Dictionary<string, int> before, Dictionary<string, int> after)
    {
        var changes = before.Keys.Union(after.Keys).Order(StringComparer.Ordinal)
            .Select(key => (key, change: after.GetValueOrDefault(key) - before.GetValueOrDefault(key)))
            .Where(entry => entry.change != 0)
            .Select(entry => $"{entry.key} {entry.change:+#;-#}");
        string listed = string.Join(", ", changes);
        return $"Entities by template after the restore against the save: {(listed.Length == 0 ? "no change" : listed)}";
    }

    /// <summary>
    /// Times the scene restore from the loader's steps: the registry is told to report its steps once the world
    /// document is read, and the restore ends where the location's loading step begins.
    /// </summary>
    private sealed class RestoreTimer
    {
        private readonly Dictionary<string, double> stepMilliseconds = new(StringComparer.Ordinal);
        private readonly List<string> order = [];
        private long stepStart;
        private long restoreStart;
        private double restoreMilliseconds = double.NaN;

        public void OnLog(LogMessage message)
        {
            string text = message.Text;
            if (text == LoaderScreen.StepLogPrefix + LevelManager.LoaderSteps.WorldDocument && LevelManager.Instance?.EntitiesManager is { } entities)
                entities.RestoreStepDone = OnStep;
            else if (text == LoaderScreen.StepLogPrefix + LevelManager.LoaderSteps.SceneRestore)
                restoreStart = stepStart = Stopwatch.GetTimestamp();
            else if (text == LoaderScreen.StepLogPrefix + LevelManager.LoaderSteps.LocationLoaded && restoreStart != 0)
            {
                restoreMilliseconds = Stopwatch.GetElapsedTime(restoreStart).TotalMilliseconds;
                if (LevelManager.Instance?.EntitiesManager is { } done) done.RestoreStepDone = null;
            }
        }

        private void OnStep(string step)
        {
            if (restoreStart == 0) return;
            long now = Stopwatch.GetTimestamp();
            double milliseconds = Stopwatch.GetElapsedTime(stepStart, now).TotalMilliseconds;
            stepStart = now;
            if (!stepMilliseconds.TryAdd(step, milliseconds)) stepMilliseconds[step] += milliseconds;
            else order.Add(step);
        }

        public string Summary()
        {
            var steps = order.Where(step => stepMilliseconds[step] >= 0.5).Select(step => $"{step} {stepMilliseconds[step]:F1} ms");
            return $"Restore: scene {restoreMilliseconds:F1} ms; by step: {string.Join(", ", steps)} (steps under 0.5 ms left out)";
        }
    }
}
