using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// What the level needs before the player exists: the player's data tables, the island's colliders in the physics
/// world with the physics step running, and the "Player" template.
/// </summary>
public static class PlayerSpawner
{
    public const string PhysicsObjectName = "Physics";
    public const string IslandViewCameraName = "IslandViewCamera";

    public static PlayerDataTables LoadTables(GameDataArchive archive) => new(
        PlayerStatsTable.Load(archive),
        GameDataModel.PlayerLevels ?? new PlayerLevelTable(GameDataTables.Parse(archive, ReferencesNames.PlayerStats)),
        GameDataModel.PlayerInitialData?.EnergyRecoverySpeed ?? new PlayerInitialData(archive).EnergyRecoverySpeed);

    /// <summary>The island's colliders in the physics world, the physics step running, and the island's preview camera out of the way.</summary>
    public static void PrepareIsland(IslandScene island)
    {
        island.AddColliders(PhysicsSystem.World);
        EnsurePhysicsStepper();
        if (island.Root.FindChild(IslandViewCameraName) is { } viewCamera) viewCamera.SetActive(false);
    }

    public static void EnsurePhysicsStepper()
    {
        // The boot puts it on a scene-surviving object: looked for there first, the island is not walked to find it.
        if ((SceneManager.SurvivorScene.FindFirst<PhysicsStepper>() ?? SceneManager.FindFirst<PhysicsStepper>()) is not null) return;
        var holder = new SceneObject(PhysicsObjectName) { SurvivesSceneLoad = true };
        holder.AddComponent<PhysicsStepper>();
    }

    /// <summary>A new player character from the "Player" template, not yet initialised.</summary>
    public static PlayerViewController CreatePlayer()
    {
        if (!TemplateRegistry.Exists(PlayerTemplate.Path)) PlayerTemplate.Register();
        return PlayerViewController.FindPlayer() ?? throw new InvalidOperationException($"Template \"{PlayerTemplate.Path}\" made no player");
    }
}
