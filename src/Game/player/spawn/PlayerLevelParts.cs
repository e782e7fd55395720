using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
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
        player.SceneObject.AddComponent<PlayerStartAt>();
        player.SceneObject.AddComponent<Coastborne.Game.Npc.Ui.BehaviourTreeDebugController>();
        return player;
    }

    public IEntityViewPool? CreateEntityViewPool() => null;

    public ILevelObservedPart? CreateLodManager() => null;

    public ILevelObservedPart? CreateSpaceGrid(SceneData scene) => null;

    public ILevelTickedPart? CreateAmbientSounds() => null;

    /// <summary>The builder waits, inactive, until a navigation agent asks for the mesh, so starting a level builds nothing.</summary>
    public ILevelTickedPart? CreateNavMeshBuilder(Transform centre)
    {
        var builder = LocalNavMeshBuilder.Create(centre);
        if (builder is null) return null;
        var bounds = builder.CurrentBounds;
        Log.Info($"Navigation: local mesh of {bounds.Size.X:0} × {bounds.Size.Y:0} × {bounds.Size.Z:0} m ready at ({bounds.Center.X:0}, {bounds.Center.Y:0}, {bounds.Center.Z:0}), built when an agent needs it");
        return builder;
    }

    public ILevelTickedPart? CreateMinimapRegistry(ILevelPlayerView? player) => new Coastborne.Game.World.Map.MinimapObjectsRegistry(player);
}
