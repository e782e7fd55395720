/*
 * Decides on restore whether a zone gets its saved placers back or a fresh roll, and registers
 * each placer with the space grid. The data component must already hold the restored spawn time
 * and saved records when OnRestore runs. From then on the grid cells make placers lay or remove
 * their items, until OnDestroy releases them.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Zones;

/// <summary>Rebuilds a zone's saved placers while its cool-down runs, and rolls new ones once it has passed.</summary>
public sealed class WorldItemsSpawnZoneLogicComponent : EntityLogicComponent
{
    private WorldItemsSpawnZoneDataComponent? data;
    private TriangulateZoneApi? shape;

    /// <summary>The level's space grid, taken from the level manager at restore when not set.</summary>
    public SpacePartitioningGrid? Grid { get; set; }

    public int PlacerCount => data?.Placers.Count ?? 0;

    // Counted at level start without walking the scene.
    public WorldItemsSpawnZoneLogicComponent() => SceneMembers<WorldItemsSpawnZoneLogicComponent>.Join(this);

    public override void OnInit() => data = Owner?.GetDataComponent<WorldItemsSpawnZoneDataComponent>();

    public override void OnRestore()
    {
        if (data is null) return;
        shape = Owner?.GetLogicComponent<TriangulateZoneApi>();
        Grid ??= LevelManager.Instance?.SpaceGrid as SpacePartitioningGrid;
        double elapsed = WorldDateTime.SecondsSince(data.SpawnTime, WorldDateTime.Now);
        // A cool-down of 6 hours is 21600 s: at 21599 s the saved placers return, at 21600 s the
        // zone rolls anew.
        if (elapsed < data.CooldownHours * 3600.0) RestorePlacers();
        else RespawnPlacers();
    }

    public override void OnDestroy()
    {
        SceneMembers<WorldItemsSpawnZoneLogicComponent>.Leave(this);
        if (data is null) return;
        foreach (var placer in data.Placers) placer.Release();
    }

    private void RestorePlacers()
    {
        foreach (var record in data!.GetSavedPlacers()) AddPlacer(new WorldItemPlacer(record.Position, record.ObjectName, record.IsEmpty));
    }

    private void RespawnPlacers()
    {
        data!.SpawnTime = WorldDateTime.Now;
        RollPlacers();
        Owner?.RegisterForSave();
    }

    private void RollPlacers()
    {
        if (shape is null)
        {
            Log.Error($"World items zone {Name}: no zone shape to place in");
            return;
        }
        // A seeded stream restarts at every roll, so an unchanged zone gets the same layout each
        // time. Chances and points share the stream, so changing one entry of the spawn list also
        // shifts the entries after it.
        var stream = data!.OwnStreamSeed is { } seed ? new Random(seed) : null;
        foreach (var type in data.SpawnList)
        {
            for (int i = 0; i < type.Attempts; i++)
            {
                // r in [0, 100): a chance of 0 never places, 100 always does.
                int roll = stream?.Next(0, 10_000) ?? GameRandom.Range(0, 10_000);
                // For a chance of 70, a roll of 6999 gives 69.99 and places, while 7000 gives 70
                // and is skipped.
                if (roll / 100f >= type.Chance) continue;
                AddPlacer(new WorldItemPlacer(shape.GetRandomPoint(stream), type.ObjectName, isEmpty: false));
            }
        }
    }

    private void AddPlacer(WorldItemPlacer placer)
    {
        placer.RootObject = data!.RootObject;
        data.Placers.Add(placer);
        // Without a grid the placer is still listed and can be saved, but it joins no cell to
        // activate it.
        placer.RegisterInGrid(Grid);
    }
}
