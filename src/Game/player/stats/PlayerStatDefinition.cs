namespace Coastborne.Game.Player.Stats;

/// <summary>One member of "main_stats" in "PlayerStats.json".</summary>
public sealed record PlayerStatDefinition(
    string Name,
    string LocalizedName,
    string Icon,
    float MinValue,
    float LowValue,
    float MaxValue,
    float DefaultValue,
    float MinutesToRemoveCompletely);
