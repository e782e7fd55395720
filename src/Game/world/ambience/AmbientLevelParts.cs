using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Ambience;

/// <summary>Adds the ambient sounds to the level parts of another factory, which makes everything else.</summary>
public sealed class AmbientLevelParts(ILevelPartsFactory others) : ILevelPartsFactory
{
    private WorldAmbientSoundsManager? current;

    public ILevelTickedPart? CreateAmbientSounds()
    {
        // The last level's manager lives on the level manager's object: its loops must not play on into this level.
        if (current is { IsDestroyPending: false }) current.Destroy();
        // The level makes the player before its other parts.
        var level = LevelManager.Instance;
        var player = level?.PlayerView is PlayerViewController view ? new PlayerAmbientView(view) : null;
        current = WorldAmbientSoundsManager.Create(level?.SceneObject, player);
        return current;
    }

    public IEntityViewPool? CreateEntityViewPool() => others.CreateEntityViewPool();

    public ILevelPlayerView? CreatePlayerView() => others.CreatePlayerView();

    public ILevelObservedPart? CreateLodManager() => others.CreateLodManager();

    public ILevelObservedPart? CreateSpaceGrid(SceneData scene) => others.CreateSpaceGrid(scene);

    public ILevelTickedPart? CreateNavMeshBuilder(Transform centre) => others.CreateNavMeshBuilder(centre);

    public ILevelTickedPart? CreateMinimapRegistry(ILevelPlayerView? player) => others.CreateMinimapRegistry(player);
}
