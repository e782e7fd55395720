using System.Collections;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// Puts the player into a built island without the global world: the island's colliders join the physics world,
/// the physics step runs, a player entity of its own is ticked, and the "Player" template is made and
/// initialised at the saved position (a new game starts at the scene's respawn position).
/// </summary>
public static class PlayerSpawner
{
    public const string DriverObjectName = "PlayerGlobalDriver";
    public const string PhysicsObjectName = "Physics";
    public const string IslandViewCameraName = "IslandViewCamera";
    public const float ImpactDamageSuppressedSeconds = 1f;

    public static PlayerDataTables LoadTables(GameDataArchive archive) => new(
        PlayerStatsTable.Load(archive),
        GameDataModel.PlayerLevels ?? new PlayerLevelTable(GameDataTables.Parse(archive, ReferencesNames.PlayerStats)),
        GameDataModel.PlayerInitialData?.EnergyRecoverySpeed ?? new PlayerInitialData(archive).EnergyRecoverySpeed);

    /// <summary>A player entity of its own, from the game data tables, at the start of a new game.</summary>
    public static PlayerGlobalState CreateState(GameDataArchive archive, string startScene)
    {
        var tables = LoadTables(archive);
        // A run without the global world saves no inboxes.
        return new PlayerGlobalState(tables.Stats, tables.Levels, tables.EnergyRecoverySpeed, EventBus.Instance, startScene, Inventory.PlayerInventorySetup.FromGameData(null, null));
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
        PrepareIsland(island);
        EnsureDriver(state);
        if (newGame) state.ResetForNewGame(IslandSceneRoot.SceneName, respawnPosition);
        PlayerGlobalEntityLink.Current = state;

        var player = CreatePlayer();
        player.RespawnPosition = respawnPosition;
        player.Initialize();
        player.SetImpactDamageSuppressed(true);
        player.StartRoutine(LiftImpactSuppression(player));
        Log.Info($"Player spawned in \"{state.SceneName}\" at {player.Transform.Position}");
        return player;
    }

    /// <summary>The island's colliders in the physics world, the physics step running, and the island's preview camera out of the way.</summary>
    public static void PrepareIsland(IslandScene island)
    {
        island.AddColliders(PhysicsSystem.World);
        EnsurePhysicsStepper();
        if (island.Root.FindChild(IslandViewCameraName) is { } viewCamera) viewCamera.SetActive(false);
    }

    public static void EnsurePhysicsStepper()
    {
        if (SceneManager.FindFirst<PhysicsStepper>() is not null) return;
        var holder = new SceneObject(PhysicsObjectName) { SurvivesSceneLoad = true };
        holder.AddComponent<PhysicsStepper>();
    }

    /// <summary>A new player character from the "Player" template, not yet initialised.</summary>
    public static PlayerViewController CreatePlayer()
    {
        if (!TemplateRegistry.Exists(PlayerTemplate.Path)) PlayerTemplate.Register();
        return PlayerViewController.FindPlayer() ?? throw new InvalidOperationException($"Template \"{PlayerTemplate.Path}\" made no player");
    }

    private static IEnumerator LiftImpactSuppression(PlayerViewController player)
    {
        yield return new WaitForSeconds(ImpactDamageSuppressedSeconds);
        player.SetImpactDamageSuppressed(false);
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
}
