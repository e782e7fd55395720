using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Locations;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.World.Zones;

namespace Coastborne.Game.Npc.Rebels;

/// <summary>A rebel base's tunables (cooldown, wave bounds, speaker, campfire, surface), its saved last wave and its placers.</summary>
public sealed class RebelBaseLocationDataComponent : EntityDataComponent
{
    public int CooldownMinutes { get; set; } = 30;

    public SceneObject? CharactersSpawnRoot { get; set; }

    public int MinCharactersAmount { get; set; } = 3;

    public int MaxCharactersAmount { get; set; } = 5;

    public int SpawnTemplateVersion { get; set; } = 1;

    /// <summary>Reinforcement groups one alert may call, so a player camping by the gate does not meet an endless stream.</summary>
    public int MaxReinforcementGroupsPerAlert { get; set; } = 2;

    public RebelBaseCampfire? Campfire { get; set; }

    public AlertSpeakerLogicComponent? AlertSpeaker { get; set; }

    public HabitatNavMeshSurface? NavMeshSurface { get; set; }

    public bool IsActivated { get; set; }

    public bool IsAlertEnabled { get; set; }

    public int ReinforcementGroupsThisAlert { get; set; }

    public LocationScenariosLogicComponent? ScenariosLogic { get; set; }

    /// <summary>UTC time of the last wave; <see cref="DateTime.MinValue"/> means never.</summary>
    public DateTime LastSpawnTime { get; set; } = DateTime.MinValue;

    public int MaxAvailableUnitsCount { get; set; }

    public List<RebelBaseZonePlacerLogicComponent> SpawnedPlacers { get; } = new();

    /// <summary>The kinds a wave member is drawn from: a raider half the time, each enemy kind a sixth.</summary>
    public NpcType[] NpcTemplates { get; } =
        [NpcType.HumanoidEnemy1, NpcType.HumanoidEnemy2, NpcType.HumanoidEnemy3, NpcType.HumanoidRaider, NpcType.HumanoidRaider, NpcType.HumanoidRaider];

    public float NewWaveCheckTimer { get; set; } = RebelBaseLocationLogicComponent.CheckInterval;

    public TerrainLevelZone? TerrainZone { get; set; }

    public int NavMeshAreaMask { get; set; } = -1;

    public PhysicsBounds Bounds { get; set; }

    /// <summary>
    /// What the base draws from (a wave's size, points and kinds, reinforcements): the bases' own stream, so the wave
    /// a seed gives never depends on what else drew before; a test may give its own.
    /// </summary>
    public RandomStream Random { get; set; } = GameRandom.Stream(RandomStreamName);

    public const string RandomStreamName = "rebel_base";

    private RebelBaseComponentSaveModel? model;

    public override void OnInit() => CharactersSpawnRoot ??= SceneObject;

    public override void Restore()
    {
        model = Owner!.GetSaveModel<RebelBaseComponentSaveModel>();
        if (model is null)
        {
            model = new RebelBaseComponentSaveModel();
            Owner.SetSaveModel(model);
            LastSpawnTime = DateTime.MinValue;
            MaxAvailableUnitsCount = DrawWaveSize();
            return;
        }
        LastSpawnTime = HabitatDataComponent.FromBinary(model.LastSpawnTimeBinary);
        MaxAvailableUnitsCount = model.AvailableUnitsCount;
        if (model.SpawnTemplateVersion >= SpawnTemplateVersion) return;
        LastSpawnTime = DateTime.MinValue;
        MaxAvailableUnitsCount = DrawWaveSize();
    }

    public override void WriteSave()
    {
        if (model is null) return;
        model.LastSpawnTimeBinary = HabitatDataComponent.ToBinary(LastSpawnTime);
        model.AvailableUnitsCount = MaxAvailableUnitsCount;
        model.SpawnTemplateVersion = SpawnTemplateVersion;
    }

    /// <summary>Min up to but not including max; bounds the wrong way round give waves of min (with a warning).</summary>
    public int DrawWaveSize()
    {
        int min = MinCharactersAmount, max = MaxCharactersAmount;
        if (max < min)
        {
            Engine.Services.Log.Warning($"Rebel base \"{Owner?.UniqueId}\": wave bounds {min}..{max} run backwards; waves of {min}");
            return min;
        }
        return max > min ? Random.Range(min, max) : min;
    }
}
