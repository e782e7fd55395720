/*
 * Holds the gameplay options and converts them to and from their JSON section. FromJson and ToJson
 * must use the same keys, and the fallbacks in FromJson repeat the property initialisers, so a
 * change to one needs the same change in the other.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

public sealed class GameplaySettings
{
    /// <summary>
    /// Stored text for the unit system, used by both reading and writing; changing it makes older
    /// saved choices unrecognised.
    /// </summary>
    public const string ImperialName = "imperial";
    public const string InternationalName = "international";

    public bool ShowHitParticles { get; set; } = true;

    public bool HighQualityExplosions { get; set; } = true;

    public float CarTrafficDensity { get; set; } = 0.5f;

    public float CitizenTrafficDensity { get; set; } = 0.5f;

    public SystemOfMeasurement SystemOfMeasurement { get; set; } = SystemOfMeasurement.InternationalSystem;

    public static GameplaySettings FromJson(JsonNode node) => new()
    {
        ShowHitParticles = SettingsValues.ReadBool(node, "show_hit_particles", true),
        HighQualityExplosions = SettingsValues.ReadBool(node, "high_quality_explosions", true),
        CarTrafficDensity = SettingsValues.ReadFloat(node, "car_traffic_density", 0.5f, 0f, 1f),
        CitizenTrafficDensity = SettingsValues.ReadFloat(node, "citizen_traffic_density", 0.5f, 0f, 1f),
        // Only the exact lower-case name selects imperial units.
        SystemOfMeasurement = SettingsValues.ReadString(node, "system_of_measurement", InternationalName) == ImperialName
            ? SystemOfMeasurement.ImperialSystem
            : SystemOfMeasurement.InternationalSystem,
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add("show_hit_particles", ShowHitParticles);
        node.Add("high_quality_explosions", HighQualityExplosions);
        node.Add("car_traffic_density", CarTrafficDensity);
        node.Add("citizen_traffic_density", CitizenTrafficDensity);
        // Anything but ImperialSystem is written as international, mirroring the read: a stored
        // "Imperial" with a capital loads as international and is saved back as "international".
        node.Add("system_of_measurement", SystemOfMeasurement == SystemOfMeasurement.ImperialSystem ? ImperialName : InternationalName);
        return node;
    }
}
