/*
 * Carries a fire weapon's fire type, level and loaded rounds between its holder and JSON, with the
 * fire type written as a name rather than a number.
 */
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>"FireWeaponProperty" of a saved holder.</summary>
public sealed class FireWeaponStateSaveModel
{
    public const string FireTypeKey = "fire_type";
    public const string LevelKey = "level";
    public const string AmmoKey = "ammo";

    public FireType FireType { get; set; }

    public int Level { get; set; }

    public int Ammo { get; set; }

    /// <summary>Exactly "Burst" or "Auto" name those types; any other text, in any letter case, is single fire.</summary>
    public static FireType ParseFireType(string text) => text switch
    {
        "Burst" => FireType.Burst,
        "Auto" => FireType.Auto,
        _ => FireType.Single,
    };

    /// <summary>
    /// The counterpart of ParseFireType: the two must use identical spellings, or a saved Burst or
    /// Auto weapon would load as Single. A value outside the named cases is written as "Single".
    /// </summary>
    public static string FireTypeName(FireType type) => type switch
    {
        FireType.Auto => "Auto",
        FireType.Burst => "Burst",
        _ => "Single",
    };

    /// <summary>
    /// Missing fields give a single-fire weapon of level 0 with no rounds, because the empty text
    /// falls to ParseFireType's default case.
    /// </summary>
    public static FireWeaponStateSaveModel FromJson(JsonNode node) => new()
    {
        FireType = ParseFireType(node.GetString(FireTypeKey, string.Empty)),
        Level = node.GetInt(LevelKey, 0),
        Ammo = node.GetInt(AmmoKey, 0),
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(FireTypeKey, FireTypeName(FireType));
        node.Add(LevelKey, Level);
        node.Add(AmmoKey, Ammo);
        return node;
    }
}
