using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;

namespace Coastborne.Game.Entities.Level;

/// <summary>
/// Makes the level's parts that other subsystems own, at the level start. A part that is not part of this build
/// gives null, and the level runs without it.
/// </summary>
public interface ILevelPartsFactory
{
    /// <summary>The pool of shared entity views, with its root object.</summary>
    IEntityViewPool? CreateEntityViewPool();

    /// <summary>Instantiates the player's object template and gives its view.</summary>
    ILevelPlayerView? CreatePlayerView();

    ILevelObservedPart? CreateLodManager();

    ILevelObservedPart? CreateSpaceGrid(SceneData scene);

    ILevelTickedPart? CreateAmbientSounds();

    ILevelTickedPart? CreateNavMeshBuilder(Transform centre);

    ILevelTickedPart? CreateMinimapRegistry(ILevelPlayerView? player);
}
