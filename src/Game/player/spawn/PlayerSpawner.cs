using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// Puts the player into a built island: the island's colliders join the physics world, the physics step runs,
/// the player's global state is ticked, and the "Player" template is made and initialised at the saved position
/// (a new game starts at the scene's respawn position).
/// </summary>
public static class PlayerSpawner
{
    public const string DriverObjectName = "PlayerGlobalDriver";
    public const string PhysicsObjectName = "Physics";

    /// <summary>The player's lasting state from the game data tables, at the start of a new game.</summary>
    public static PlayerGlobalState CreateState(GameDataArchive archive, string startScene)
    {
        var stats = PlayerStatsTable.Load(archive);
        var levels = GameDataModel.PlayerLevels ?? new PlayerLevelTable(GameDataTables.Parse(archive, ReferencesNames.PlayerStats));
        float recovery = GameDataModel.PlayerInitialData?.EnergyRecoverySpeed ?? new PlayerInitialData(archive).EnergyRecoverySpeed;
        return new PlayerGlobalState(stats, levels, recovery, Coastborne.Game.Core.Events.EventBus.Instance, startScene);
    }

    /// <summary>The scene's "RespawnPosition" from the scene table, or the generated island's landing point.</summary>
    public static Vector3 RespawnPositionOf(IslandScene island) =>
        GameDataModel.Scenes.TryGetValue(IslandSceneRoot.SceneName, out var scene) ? scene.RespawnPosition : island.Layout.RespawnPosition;

    /// <summary>
    /// Restores the player from the loaded world document (a new game when there is none or it is empty) and
    /// spawns it where the save left it; the coordinator joins the world save, so quitting stores the player.
    /// </summary>
    public static PlayerViewController SpawnFromSave(IslandScene island, PlayerGlobalState state, GameSaveData? document, WorldSaveController? worldSave)
    {
        var respawn = RespawnPositionOf(island);
        var world = document ?? new GameSaveData(null);
        state.SaveCoordinator.Restore(world, IslandSceneRoot.SceneName, respawn);
        if (worldSave is not null) worldSave.Sources.Player = state.SaveCoordinator;
        return Spawn(island, state, respawn, world.IsNewGame);
    }

    /// <summary>
    /// Spawns the player. <paramref name="newGame"/> places the state at the respawn position; otherwise the state's
    /// restored position is used (raised onto the terrain when it lies in it).
    /// </summary>
    public static PlayerViewController Spawn(IslandScene island, PlayerGlobalState state, Vector3 respawnPosition, bool newGame)
    {
        island.AddColliders(PhysicsSystem.World);
        EnsurePhysicsStepper();
        EnsureDriver(state);
        HideIslandViewCamera(island);
        if (newGame) state.ResetForNewGame(IslandSceneRoot.SceneName, respawnPosition);
        PlayerGlobalEntityLink.Current = state;
        if (!TemplateRegistry.Exists(PlayerTemplate.Path)) PlayerTemplate.Register();

        var player = PlayerViewController.FindPlayer() ?? throw new InvalidOperationException($"Template \"{PlayerTemplate.Path}\" made no player");
        player.RespawnPosition = respawnPosition;
        player.Initialize();
        player.SetImpactDamageSuppressed(true);
        player.StartRoutine(LiftImpactSuppression(player));
        Log.Info($"Player spawned in \"{state.SceneName}\" at {player.Transform.Position}");
        return player;
    }

    private static System.Collections.IEnumerator LiftImpactSuppression(PlayerViewController player)
    {
        yield return new Coastborne.Engine.Routines.WaitForSeconds(1f);
        player.SetImpactDamageSuppressed(false);
    }

    private static void EnsurePhysicsStepper()
    {
        if (SceneManager.FindFirst<PhysicsStepper>() is not null) return;
        var holder = new SceneObject(PhysicsObjectName) { SurvivesSceneLoad = true };
        holder.AddComponent<PhysicsStepper>();
    }

    private static void EnsureDriver(PlayerGlobalState state)
    {
        var driver = SceneManager.FindFirst<PlayerGlobalDriver>();
        if (driver is null)
        {
            var holder = new SceneObject(DriverObjectName) { SurvivesSceneLoad = true };
            driver = holder.AddComponent<PlayerGlobalDriver>();
        }
        driver.State = state;
    }

    private static void HideIslandViewCamera(IslandScene island)
    {
        if (island.Root.FindChild("IslandViewCamera") is { } viewCamera) viewCamera.SetActive(false);
    }
}
