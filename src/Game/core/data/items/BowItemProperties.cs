/*
 * Reads a bow's settings once, in the constructor, from the item's raw data and resolves the ammo
 * name to an item through the shared ItemCatalog. Callers check IsSet to tell a bow from an item
 * without the block.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"bow_properties" inside an item's raw data, built by the bow's controller when it needs it.</summary>
public sealed class BowItemProperties
{
    public const string Key = "bow_properties";

    public BowItemProperties(JsonNode rawData)
    {
        // Without the block the defaults stay: IsSet is false and AmmoItem is the null item, not a
        // null reference.
        if (rawData.Find(Key) is not { } block) return;
        Ammo = block.GetString("ammo", string.Empty);
        // The catalog must already hold the ammo item when this runs.
        AmmoItem = ItemCatalog.Instance.GetItem(Ammo);
        ShootRange = block.GetInt("shoot_range", 0);
        MaxAmmo = block.GetInt("max_ammo", 0);
        AttackTime = block.GetFloat("attack_time", 0f);
        HitEventTime = block.GetFloat("hit_event_time", 0f);
        PrepareSound = block.GetString("prepare_sound", string.Empty);
        ShotSound = block.GetString("shot_sound", string.Empty);
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public string Ammo { get; set; } = string.Empty;

    public ItemBase AmmoItem { get; set; } = NullItemBase.Instance;

    public int ShootRange { get; set; }

    public int MaxAmmo { get; set; }

    public float AttackTime { get; set; }

    public float HitEventTime { get; set; }

    public string PrepareSound { get; set; } = string.Empty;

    public string ShotSound { get; set; } = string.Empty;
}
