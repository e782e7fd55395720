using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Player.Spawn;

/// <summary>The game data the player's model is built from.</summary>
public sealed record PlayerDataTables(PlayerStatsTable Stats, PlayerLevelTable Levels, float EnergyRecoverySpeed);
