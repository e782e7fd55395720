/*
 * Copies an item's blast settings out of its raw data on construction, with IsSet telling whether
 * the block was there.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>"explosive_properties" inside an item's raw data, built by a launched rocket from its item.</summary>
public sealed class ExplosiveItemProperties
{
    public const string Key = "explosive_properties";

    public ExplosiveItemProperties(JsonNode rawData)
    {
        if (rawData.Find(Key) is not { } block) return;
        MaxRadius = block.GetFloat("max_radius", 0f);
        MaxForce = block.GetFloat("max_force", 0f);
        ExplosionSound = block.GetString("explosion_sound", string.Empty);
        // Set even when single members are missing, so a radius or force of 0 can occur with IsSet
        // true.
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public float MaxRadius { get; set; }

    public float MaxForce { get; set; }

    public string ExplosionSound { get; set; } = string.Empty;
}
