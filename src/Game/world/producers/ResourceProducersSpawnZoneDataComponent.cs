/*
 * Holds a spawn zone's settings and its running state for the logic component, which reads the
 * rules and stamps SpawnTime when it respawns. Restore must run before WriteSave has any effect,
 * and of this state only the spawn time goes into the save model.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.World.Utils;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.World.Producers;

/// <summary>A producer spawn zone's area, rules and cool-down, when it last spawned and the producers it keeps.</summary>
public sealed class ResourceProducersSpawnZoneDataComponent : EntityDataComponent
{
    /// <summary>
    /// Null until Restore finds or creates it.
    /// </summary>
    private ResourceProducersSpawnZoneDataSaveModel? saveModel;

    public float CooldownHours { get; set; } = 6f;

    public TerrainLevelZone? SelfZone { get; set; }

    public List<SerializedResourceProducerSpawnType> SpawnTemplates { get; set; } = new();

    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public List<EntityController> ChildResourceProducers { get; } = new();

    /// <summary>
    /// A zone assigned beforehand is kept; otherwise the one on the same scene object is taken.
    /// </summary>
    public override void OnInit() => SelfZone ??= SceneObject.GetComponent<TerrainLevelZone>();

    public override void Restore()
    {
        saveModel = Owner!.GetSaveModel<ResourceProducersSpawnZoneDataSaveModel>();
        if (saveModel is null)
        {
            // With nothing saved, a new model is attached to the owner so that WriteSave has one
            // to fill, and the time stays at "never".
            saveModel = new ResourceProducersSpawnZoneDataSaveModel();
            Owner.SetSaveModel(saveModel);
            SpawnTime = DateTime.MinValue;
            return;
        }
        SpawnTime = WorldDateTime.FromBinary(saveModel.LastSpawnTime);
    }

    public override void WriteSave()
    {
        if (saveModel is not null) saveModel.LastSpawnTime = WorldDateTime.ToBinary(SpawnTime);
    }
}
