using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.World.Zones;

/// <summary>What a world-items zone scatters, how often it rolls again, and the placers of its last roll.</summary>
public sealed class WorldItemsSpawnZoneDataComponent : EntityDataComponent
{
    public List<SerializedWorldItemSpawnType> SpawnList { get; set; } = new();

    public float CooldownHours { get; set; } = 6f;

    /// <summary>
    /// Set, the zone rolls on a stream of its own from this seed, so what it lays does not hang on what other zones
    /// drew before it; unset, it draws from the game's shared random.
    /// </summary>
    public int? OwnStreamSeed { get; set; }

    public List<WorldItemPlacer> Placers { get; } = new();

    public SceneObject? RootObject { get; private set; }

    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    private List<SpawnZonePlacerSaveData> saved = new();

    public override void OnInit() => RootObject = SceneObject;

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<SpawnZoneSaveModel>();
        if (model is null)
        {
            Owner.SetSaveModel(new SpawnZoneSaveModel());
            SpawnTime = DateTime.MinValue;
            saved = new List<SpawnZonePlacerSaveData>();
            return;
        }
        SpawnTime = WorldDateTime.FromBinary(model.SpawnTimeBinary);
        saved = model.Placers;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<SpawnZoneSaveModel>();
        if (model is null) return;
        model.SpawnTimeBinary = WorldDateTime.ToBinary(SpawnTime);
        model.Placers.Clear();
        foreach (var placer in Placers)
        {
            if (!placer.IsEmpty) model.Placers.Add(placer.CreateSaveData());
        }
    }

    public IReadOnlyList<SpawnZonePlacerSaveData> GetSavedPlacers() => saved;
}
