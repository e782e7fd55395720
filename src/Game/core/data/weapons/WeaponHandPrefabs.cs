using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Weapons;

/// <summary>"hand_weapon_prefabs": the weapon's object templates in the world and in the hand.</summary>
public sealed class WeaponHandPrefabs
{
    public const string Key = "hand_weapon_prefabs";

    public WeaponHandPrefabs(JsonNode entry)
    {
        if (entry.Find(Key) is not { } block) return;
        WorldPrefab = block.GetString("world_prefab", string.Empty);
        InHandPrefab = block.GetString("in_hand_prefab", string.Empty);
    }

    /// <summary>Null when the entry has no "hand_weapon_prefabs".</summary>
    public string? WorldPrefab { get; set; }

    public string? InHandPrefab { get; set; }
}
