using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// The level parts of this folder (view pool, LOD manager, space grid with the terrain's trees registered in it);
/// the others come from <paramref name="others"/> when given. Without a player view from them, the main camera is
/// the observer, so flying the camera streams the level in and out.
/// </summary>
public sealed class LodLevelParts : ILevelPartsFactory
{
    private readonly ILevelPartsFactory? others;

    public LodLevelParts(ILevelPartsFactory? others = null) => this.others = others;

    public EntityViewPoolManager? ViewPool { get; private set; }

    public SpacePartitioningGrid? Grid { get; private set; }

    public IEntityViewPool? CreateEntityViewPool() => ViewPool = EntityViewPoolManager.CreateWithRoot();

    public ILevelPlayerView? CreatePlayerView() => others?.CreatePlayerView() ?? CameraSpectatorView.FromMainCamera();

    public ILevelObservedPart? CreateLodManager() => new EntityLodManager();

    public ILevelObservedPart? CreateSpaceGrid(SceneData scene)
    {
        Grid = new SpacePartitioningGrid(scene);
        // The level's object pool exists before its parts, so the trees' stand-ins can be pooled in it.
        if (LevelManager.Instance?.ObjectPool is { } levelPool)
        {
            var trees = new SpaceGridTreeCells(Grid);
            foreach (var marker in SceneManager.FindAll<TerrainControllerMarker>()) marker.OnLevelStart(trees, levelPool);
        }
        Log.Info($"Space grid of \"{scene.SceneName}\": {Grid.CellCounts.x} × {Grid.CellCounts.y} cells");
        return Grid;
    }

    public ILevelTickedPart? CreateAmbientSounds() => others?.CreateAmbientSounds();

    public ILevelTickedPart? CreateNavMeshBuilder(Transform centre) => others?.CreateNavMeshBuilder(centre);

    public ILevelTickedPart? CreateMinimapRegistry(ILevelPlayerView? player) => others?.CreateMinimapRegistry(player);

    /// <summary>The main camera as the level's observer while there is no player character.</summary>
    private sealed class CameraSpectatorView : ILevelPlayerView
    {
        private readonly Camera camera;

        private CameraSpectatorView(Camera camera) => this.camera = camera;

        public Transform Transform => camera.Transform;

        public bool Exists => !camera.IsDestroyed;

        public static CameraSpectatorView? FromMainCamera() => Camera.Main is { } main ? new CameraSpectatorView(main) : null;

        public void Initialize()
        {
        }

        public void SetMovementLocked(bool locked)
        {
        }

        public void EarlyTick(float deltaTime)
        {
        }

        // The camera belongs to the scene, which removes it.
        public void Release()
        {
        }
    }
}
