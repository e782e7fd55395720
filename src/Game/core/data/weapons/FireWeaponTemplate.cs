/*
 * Turns one entry of the fire weapon table into typed values. The constructor reads the hand
 * prefabs first, then the data block, where it resolves the ammo name through ItemCatalog, the
 * enumeration texts through WeaponEnumTexts and the upgrade members into a dictionary by level.
 * IsSet tells whether a data block was present and read to its end. A repeated upgrade level stops
 * construction with an exception.
 */
using System.Globalization;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Weapons;

/// <summary>A pistol, rifle, shotgun or launcher of "FireWeaponsData.json", named like its item.</summary>
public sealed class FireWeaponTemplate
{
    public const string DataKey = "fire_weapon_data";
    public const string UpgradeLevelsKey = "upgrade_levels";

    public FireWeaponTemplate(string name, JsonNode entry)
    {
        Name = name;
        HandPrefabs = new WeaponHandPrefabs(entry);
        // Without a data block the properties keep their initial values, not the fallbacks below:
        // MaxConditionPoints is 0 instead of 1, and WeaponCategory is Pistol, the zero value,
        // instead of None. Check IsSet before relying on them.
        if (entry.Find(DataKey) is not { } data) return;
        MaxConditionPoints = data.GetFloat("max_condition_points", 1f);
        SelfdestroyPoints = data.GetFloat("selfdestroy_points", 1f);
        Ammo = data.GetString("ammo", string.Empty);
        // The item is looked up during construction, so ItemCatalog must be usable before fire
        // weapons are read. Setting Ammo later does not change AmmoItem.
        AmmoItem = ItemCatalog.Instance.GetItem(Ammo);
        AmmoType = WeaponEnumTexts.ToAmmoType(data.GetString("ammo_type", "bullet"));
        ShotSound = data.GetString("shot_sound", string.Empty);
        TailSound = data.GetString("tail_sound", string.Empty);
        EmptySound = data.GetString("empty_sound", string.Empty);
        ReloadSound = data.GetString("reload_sound", string.Empty);
        ShutterSound = data.GetString("shutter_sound", string.Empty);
        MaxAmmo = data.GetInt("max_ammo", 0);
        AutoReload = data.GetBool("auto_reload", false);
        RecoilOnShot = data.GetFloat("recoil_on_shot", 0f);
        RecoilRemoveSpeed = data.GetFloat("recoil_remove_speed", 0f);
        DefaultFieldOfView = data.GetFloat("default_field_of_view", 50f);
        WeaponCategory = WeaponEnumTexts.ToWeaponCategory(data.GetString("weapon_category", string.Empty));
        FireType = WeaponEnumTexts.ToFireType(data.GetString("fire_type", string.Empty));
        // HasManualAim separates a missing aim block from one with zero values; without the block
        // ManualAim stays default, with a field of view of 0 rather than 40.
        if (data.Find("manual_aim_data") is { } aim)
        {
            HasManualAim = true;
            ManualAim = new ManualAimData(aim.GetVector3("position"), aim.GetVector3("rotation"), aim.GetFloat("aim_field_of_view", 40f));
        }
        // The key is the "level" number inside the member, not the member's name. A missing
        // "level" reads as 0, so a member without one collides with a member that states level 0.
        foreach (var (memberName, levelNode) in data.GetObjectMap(UpgradeLevelsKey))
        {
            var level = new WeaponUpgradeLevel(levelNode);
            // Two grades under one level would make the weapon's grade ambiguous: the table is broken.
            if (!UpgradeLevels.TryAdd(level.Level, level))
                throw new GameDataLoadException(GameDataTables.FileName(ReferencesNames.FireWeaponsData),
                    $"{name}.{DataKey}.{UpgradeLevelsKey}.{memberName}",
                    "duplicate \"level\" " + level.Level.ToString(CultureInfo.InvariantCulture));
        }
        ShotEventTime = data.GetFloat("shot_event_time", 0.25f);
        ShotActionTime = data.GetFloat("shot_action_time", 0.5f);
        // Set last, after the whole data block has been read.
        IsSet = true;
    }

    /// <summary>
    /// Lists the direct members of the data block that the constructor reads, so a new key belongs
    /// in both places. Members nested in the aim block or the upgrade levels are not included.
    /// </summary>
    public static IReadOnlySet<string> DataKeys { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "max_condition_points", "selfdestroy_points", "ammo", "ammo_type", "shot_sound", "tail_sound", "empty_sound",
        "reload_sound", "shutter_sound", "max_ammo", "auto_reload", "recoil_on_shot", "recoil_remove_speed",
        "default_field_of_view", "weapon_category", "fire_type", "manual_aim_data", UpgradeLevelsKey,
        "shot_event_time", "shot_action_time",
    };

    public string Name { get; set; }

    public WeaponHandPrefabs HandPrefabs { get; set; }

    public bool IsSet { get; set; }

    public float MaxConditionPoints { get; set; }

    public float SelfdestroyPoints { get; set; }

    public string Ammo { get; set; } = string.Empty;

    /// <summary>
    /// Starts as the null item rather than null, so a template without a data block still has an
    /// object here.
    /// </summary>
    public ItemBase AmmoItem { get; set; } = NullItemBase.Instance;

    public AmmoType AmmoType { get; set; }

    public string ShotSound { get; set; } = string.Empty;

    public string TailSound { get; set; } = string.Empty;

    public string EmptySound { get; set; } = string.Empty;

    public string ReloadSound { get; set; } = string.Empty;

    public string ShutterSound { get; set; } = string.Empty;

    public int MaxAmmo { get; set; }

    public bool AutoReload { get; set; }

    public float RecoilOnShot { get; set; }

    public float RecoilRemoveSpeed { get; set; }

    public float DefaultFieldOfView { get; set; }

    public WeaponCategory WeaponCategory { get; private set; }

    public FireType FireType { get; set; }

    public bool HasManualAim { get; set; }

    public ManualAimData ManualAim { get; set; }

    /// <summary>The grades by level; users read grade 0 and the weapon's current grade.</summary>
    public Dictionary<int, WeaponUpgradeLevel> UpgradeLevels { get; } = new();

    public float ShotEventTime { get; set; }

    public float ShotActionTime { get; set; }
}
