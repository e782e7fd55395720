/*
 * Turns one entry of the melee weapon table into typed values for striking and mining. The
 * constructor reads the hand prefabs, then the data block, and derives the squared attack distance
 * from the value just read. IsSet becomes true only when the data block exists.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Weapons;

/// <summary>A striking or mining tool of "MeleeWeaponsData.json", named like its item.</summary>
public sealed class MeleeWeaponTemplate
{
    public const string DataKey = "melee_weapon_data";

    public MeleeWeaponTemplate(string name, JsonNode entry)
    {
        Name = name;
        HandPrefabs = new WeaponHandPrefabs(entry);
        // Without the data block numbers stay 0 and sounds stay empty; the fallbacks below, such
        // as an attack distance of 3, apply only to keys missing inside a present block.
        if (entry.Find(DataKey) is not { } data) return;
        MaxConditionPoints = data.GetFloat("max_condition_points", 1f);
        SelfdestroyPoints = data.GetFloat("selfdestroy_points", 1f);
        AttackTime = data.GetFloat("attack_time", 0f);
        HitEventTime = data.GetFloat("hit_event_time", 0f);
        // The table has no key of its own for the animation speed: it is the hit event time again.
        AttackSpeed = data.GetFloat("hit_event_time", 0f);
        AttackDistance = data.GetFloat("attack_distance", 3f);
        IsMining = data.GetBool("is_mining", false);
        StoneMiningHitPoints = data.GetFloat("stone_mining_hit_points", 1f);
        WoodMiningHitPoints = data.GetFloat("wood_mining_hit_points", 1f);
        AttackAirSound = data.GetString("attack_air_sound", string.Empty);
        AttackWoodSound = data.GetString("attack_wood_sound", string.Empty);
        AttackStoneSound = data.GetString("attack_stone_sound", string.Empty);
        AttackBodySound = data.GetString("attack_body_sound", string.Empty);
        CustomSound = data.GetString("custom_sound", string.Empty);
        // Must follow the reading of AttackDistance; the fallback distance of 3 gives 9 here.
        SqrAttackDistance = AttackDistance * AttackDistance;
        IsSet = true;
    }

    /// <summary>
    /// Holds each key the constructor reads from the data block. "hit_event_time" appears once
    /// although it fills two properties, HitEventTime and AttackSpeed.
    /// </summary>
    public static IReadOnlySet<string> DataKeys { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "max_condition_points", "selfdestroy_points", "attack_time", "hit_event_time", "attack_distance", "is_mining",
        "stone_mining_hit_points", "wood_mining_hit_points", "attack_air_sound", "attack_wood_sound",
        "attack_stone_sound", "attack_body_sound", "custom_sound",
    };

    public string Name { get; set; }

    public WeaponHandPrefabs HandPrefabs { get; set; }

    public bool IsSet { get; set; }

    public float MaxConditionPoints { get; set; }

    public float SelfdestroyPoints { get; set; }

    public float AttackTime { get; set; }

    public float HitEventTime { get; set; }

    public float AttackSpeed { get; set; }

    public float AttackDistance { get; set; }

    /// <summary>
    /// Can be compared with a squared distance without taking a square root. It is stored, not
    /// computed on reading, so code that sets AttackDistance must set this too.
    /// </summary>
    public float SqrAttackDistance { get; set; }

    public bool IsMining { get; set; }

    public float StoneMiningHitPoints { get; set; }

    public float WoodMiningHitPoints { get; set; }

    public string AttackAirSound { get; set; } = string.Empty;

    public string AttackWoodSound { get; set; } = string.Empty;

    public string AttackStoneSound { get; set; } = string.Empty;

    public string AttackBodySound { get; set; } = string.Empty;

    public string CustomSound { get; set; } = string.Empty;
}
