using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// A scene component that puts a new player onto the island its scene builds, at the scene's respawn position,
/// once the island exists. It needs the game data archive to be open (the start-up opens it before any scene).
/// </summary>
public sealed class PlayerIslandSpawner : Component
{
    public SpawnedPlayer? Spawned { get; private set; }

    protected override void Start()
    {
        var island = SceneManager.FindFirst<IslandSceneRoot>()?.Built;
        if (island is null)
        {
            Log.Error($"{nameof(PlayerIslandSpawner)}: the scene has no built island; no player is spawned");
            return;
        }
        if (GameDataArchive.Instance is not { } archive)
        {
            Log.Error($"{nameof(PlayerIslandSpawner)}: the game data archive is not open; no player is spawned");
            return;
        }
        var state = PlayerSpawner.CreateState(archive, IslandSceneRoot.SceneName);
        Spawned = new SpawnedPlayer(PlayerSpawner.Spawn(island, state, PlayerSpawner.RespawnPositionOf(island), newGame: true), state);
    }
}
