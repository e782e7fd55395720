using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.World.Ambience;

/// <summary>Adds the ambient sounds to the level parts of another factory, which makes everything else.</summary>
public sealed class AmbientLevelParts(ILevelPartsFactory others) : ILevelPartsFactory
{
    public ILevelTickedPart? CreateAmbientSounds()
    {
        // The level makes the player before its other parts.
        var level = LevelManager.Instance;
        var player = level?.PlayerView is PlayerViewController view ? new PlayerAmbientView(view) : null;
        return WorldAmbientSoundsManager.Create(level?.SceneObject, player);
    }

    public IEntityViewPool? CreateEntityViewPool() => others.CreateEntityViewPool();

    public ILevelPlayerView? CreatePlayerView() => others.CreatePlayerView();

    public ILevelObservedPart? CreateLodManager() => others.CreateLodManager();

    public ILevelObservedPart? CreateSpaceGrid(SceneData scene) => others.CreateSpaceGrid(scene);

    public ILevelTickedPart? CreateNavMeshBuilder(Transform centre) => others.CreateNavMeshBuilder(centre);

    public ILevelTickedPart? CreateMinimapRegistry(ILevelPlayerView? player) => others.CreateMinimapRegistry(player);
}
