/*
 * Holds the "PlayerStats" block, which PlayerSaveModel nests in its own JSON. A vital is nullable
 * so that "not in the save" stays distinct from a real 0, both when reading and when writing.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player.Saves;

/// <summary>"PlayerStats" of the player save: four vitals and the dead flag (oxygen is not kept).</summary>
public sealed class PlayerStatsSaveModel
{
    public const string HealthKey = "health";
    public const string HungerKey = "hunger";
    public const string ThirstKey = "thirst";
    public const string EnergyKey = "energy";
    public const string IsDeadKey = "is_dead";

    /// <summary>A vital the save lacks is null and restores as the stat's default.</summary>
    public float? Health { get; set; }

    public float? Hunger { get; set; }

    public float? Thirst { get; set; }

    public float? Energy { get; set; }

    /// <summary>
    /// Written even when false. After a load, the coordinator revives a player whose vitals are
    /// dead and places them at the respawn position.
    /// </summary>
    public bool IsDead { get; set; }

    public static PlayerStatsSaveModel FromJson(JsonNode node) => new()
    {
        Health = ReadOptional(node, HealthKey),
        Hunger = ReadOptional(node, HungerKey),
        Thirst = ReadOptional(node, ThirstKey),
        Energy = ReadOptional(node, EnergyKey),
        IsDead = node.GetBool(IsDeadKey, false),
    };

    /// <summary>
    /// A null vital gets no key, so it reads back as null and not as 0.
    /// </summary>
    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        if (Health is { } health) node.Add(HealthKey, health);
        if (Hunger is { } hunger) node.Add(HungerKey, hunger);
        if (Thirst is { } thirst) node.Add(ThirstKey, thirst);
        if (Energy is { } energy) node.Add(EnergyKey, energy);
        node.Add(IsDeadKey, IsDead);
        return node;
    }

    /// <summary>
    /// Missing and JSON null both give null, while a stored 0 gives 0.
    /// </summary>
    private static float? ReadOptional(JsonNode node, string key) => node.Find(key) is { IsNull: false } value ? value.FloatValue : null;
}
