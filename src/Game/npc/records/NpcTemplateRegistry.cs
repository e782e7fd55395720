using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;

namespace Coastborne.Game.Npc.Records;

/// <summary>The NPC kinds and the keys of their templates in "Animals.json".</summary>
public sealed class NpcTemplateRegistry
{
    private readonly Dictionary<NpcType, string> keysByType = new();
    private readonly Dictionary<string, NpcType> typesByKey = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    /// <summary>Builds the kind to key table; a second call changes nothing.</summary>
    public void Initialize()
    {
        if (IsInitialized) return;
        Add(NpcType.Bear, "bear");
        Add(NpcType.Boar, "boar");
        Add(NpcType.Deer, "deer");
        Add(NpcType.Rabbit, "rabbit");
        Add(NpcType.Wolf, "wolf");
        Add(NpcType.Fox, "fox");
        Add(NpcType.Mutant, "mutant");
        Add(NpcType.Zombie, "zombie");
        Add(NpcType.HumanoidEnemy1, "humanoid_enemy_1");
        Add(NpcType.HumanoidEnemy2, "humanoid_enemy_2");
        Add(NpcType.HumanoidEnemy3, "humanoid_enemy_3");
        Add(NpcType.HumanoidRaider, "humanoid_raider");
        Add(NpcType.DroneScout, "drone_scout");
        Add(NpcType.DroneWarrior, "drone_warrior");
        // The only kind whose key is not its own name.
        Add(NpcType.Cockroach, "mutant_2");
        Add(NpcType.OceanFish1, "ocean_fish_1");
        Add(NpcType.OceanFish2, "ocean_fish_2");
        IsInitialized = true;
    }

    public const string NoneKey = "None";
    public const string TemplateNotFoundMessage = "Template not found : ";

    /// <summary>The template key of a kind, "None" for a kind without one.</summary>
    public string GetKey(NpcType type) => keysByType.GetValueOrDefault(type) ?? NoneKey;

    /// <summary>
    /// The record of a kind; a kind the data lacks is logged once and answers null, so one missing row skips its
    /// spawns instead of breaking every spawner.
    /// </summary>
    public NpcTemplateData? GetTemplate(NpcType type)
    {
        string key = GetKey(type);
        if (GameDataModel.Animals.TryGetValue(key, out var template)) return template;
        if (reportedMissing.Add(key)) Log.Error(TemplateNotFoundMessage + key);
        return null;
    }

    /// <summary>The kind of a template key, <see cref="NpcType.None"/> when unknown.</summary>
    public NpcType GetType(string key) => typesByKey.GetValueOrDefault(key, NpcType.None);

    private void Add(NpcType type, string key)
    {
        keysByType[type] = key;
        typesByKey[key] = type;
    }
}
