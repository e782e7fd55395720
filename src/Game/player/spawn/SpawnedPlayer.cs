using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Spawn;

/// <summary>A spawned player and its lasting state.</summary>
public sealed record SpawnedPlayer(PlayerViewController Player, PlayerGlobalState State);
