using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Habitats;

/// <summary>A habitat's tunables (surface, cooldown, spawn list), its saved spawn time and explored flag, and its placers.</summary>
public sealed class HabitatDataComponent : EntityDataComponent
{
    public HabitatNavMeshSurface? NavMeshSurface { get; set; }

    public float CooldownHours { get; set; }

    public List<SerializedBasicLifeFormSpawnObject> SpawnList { get; set; } = new();

    public int SpawnTemplateVersion { get; set; }

    /// <summary>The entity template of the placers it scatters.</summary>
    public string PlacerTemplate { get; set; } = HabitatZonePlacerLogicComponent.TemplateName;

    public ExplorableNpcSpawnZone? ExplorableZone { get; set; }

    public SceneObject? RootObject { get; set; }

    /// <summary>UTC time of the last spawn; <see cref="DateTime.MinValue"/> means never.</summary>
    public DateTime SpawnTime { get; set; } = DateTime.MinValue;

    public bool ExploredByPlayer { get; set; }

    public int NavMeshAreaMask { get; set; } = -1;

    public PhysicsBounds Bounds { get; set; }

    public IZoneShape? LevelZone { get; set; }

    public float MaxBoundsExtent { get; set; }

    public List<HabitatZonePlacerLogicComponent> SpawnedPlacers { get; } = new();

    private SpawnZoneSaveModel? model;

    public override void OnInit() => RootObject = SceneObject;

    public override void Restore()
    {
        model = Owner!.GetSaveModel<SpawnZoneSaveModel>();
        if (model is null)
        {
            model = new SpawnZoneSaveModel();
            Owner.SetSaveModel(model);
            SpawnTime = DateTime.MinValue;
            return;
        }
        SpawnTime = FromBinary(model.SpawnTimeBinary);
        ExploredByPlayer = model.IsExplored;
        if (model.SpawnTemplateVersion < SpawnTemplateVersion) SpawnTime = DateTime.MinValue;
    }

    public override void WriteSave()
    {
        if (model is null) return;
        model.SpawnTimeBinary = ToBinary(SpawnTime);
        model.IsExplored = ExploredByPlayer;
        model.SpawnTemplateVersion = SpawnTemplateVersion;
    }

    /// <summary>100-ns ticks with bit 62 set for a UTC time; 0 is the minimum date.</summary>
    public static long ToBinary(DateTime time) => time == DateTime.MinValue ? 0L : DateTime.SpecifyKind(time, DateTimeKind.Utc).ToBinary();

    public static DateTime FromBinary(long value) => value == 0L ? DateTime.MinValue : DateTime.FromBinary(value).ToUniversalTime();
}
