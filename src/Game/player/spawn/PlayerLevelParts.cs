using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Player.Spawn;

/// <summary>
/// The player's level part: at the level build it makes the player character from the "Player" template, with the
/// scene's island colliders in the physics world and the physics step running. Give it to the level's parts
/// (<c>new LodLevelParts(new PlayerLevelParts())</c>); the level manager then initialises the player.
/// </summary>
public sealed class PlayerLevelParts : ILevelPartsFactory
{
    public ILevelPlayerView? CreatePlayerView()
    {
        if (SceneManager.FindFirst<IslandSceneRoot>()?.Built is { } island) PlayerSpawner.PrepareIsland(island);
        else PlayerSpawner.EnsurePhysicsStepper();
        var player = PlayerSpawner.CreatePlayer();
        player.WorldServices = new GlobalWorldPlayerServices();
        PlayerHudBridge.Attach(player);
        player.SceneObject.AddComponent<PlayerPositionLog>();
        return player;
    }

    public IEntityViewPool? CreateEntityViewPool() => null;

    public ILevelObservedPart? CreateLodManager() => null;

    public ILevelObservedPart? CreateSpaceGrid(SceneData scene) => null;

    public ILevelTickedPart? CreateAmbientSounds() => null;

    public ILevelTickedPart? CreateNavMeshBuilder(Transform centre) => null;

    public ILevelTickedPart? CreateMinimapRegistry(ILevelPlayerView? player) => null;
}
