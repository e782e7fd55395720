using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Entities.Lod;

/// <summary>
/// A level logic placed in the scene: sets up every distance-LOD controller of the level at its start and then
/// re-checks them about once a second, carrying the remainder of the gathered time.
/// </summary>
public sealed class LodsByDistanceManager : LevelLogicPreplacedController
{
    public const float CheckPeriod = 1f;

    private readonly List<LodByDistanceController> lodControllers = new();
    private float gatheredTime;
    private Transform? observed;

    public IReadOnlyList<LodByDistanceController> Controllers => lodControllers;

    protected override void OnLevelInit()
    {
        var level = LevelManager.Instance;
        if (level?.PlayerView is { } player) SetUp(level.SpaceGrid as SpacePartitioningGrid, player.Transform);
    }

    protected override void OnUpdate(float deltaTime) => Check(deltaTime);

    /// <summary>Level set-up, after the grid has its observer; controllers created later are not added.</summary>
    public void SetUp(SpacePartitioningGrid? grid, Transform player)
    {
        lodControllers.Clear();
        SceneManager.FindAll(lodControllers);
        observed = player;
        var position = player.Position;
        int inRange = 0;
        for (int i = 0; i < lodControllers.Count; i++)
        {
            lodControllers[i].Init(grid);
            lodControllers[i].ApplyDistance(position);
            if (lodControllers[i].AnyBandInRange) inRange++;
        }
        Log.Info($"Distance LOD: {lodControllers.Count} controllers, {inRange} near the player");
    }

    /// <summary>Checks every controller now, as after a teleport; the next check is a whole period later.</summary>
    public void CheckNow()
    {
        gatheredTime = 0f;
        if (observed is null) return;
        var position = observed.Position;
        for (int i = 0; i < lodControllers.Count; i++) lodControllers[i].UpdateDistance(position);
    }

    /// <summary>Gathers frame time; each whole second (strictly more) checks every controller once.</summary>
    public void Check(float deltaTime)
    {
        gatheredTime += deltaTime;
        if (gatheredTime <= CheckPeriod || observed is null) return;
        gatheredTime -= CheckPeriod;
        var position = observed.Position;
        for (int i = 0; i < lodControllers.Count; i++) lodControllers[i].UpdateDistance(position);
    }
}
