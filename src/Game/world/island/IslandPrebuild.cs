using Coastborne.Engine.Services;
using Coastborne.Game.Traffic.Network;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Game.World.Island;

/// <summary>
/// Generates the island and builds its terrain meshes and road network on the engine's workers while the game boots
/// (reading the data archive, the start screen), so the island scene finds them ready. Plain data only: the scene
/// objects are still made on the main thread when the scene loads.
/// </summary>
public static class IslandPrebuild
{
    private static Task<TerrainMeshes>? pending;
    private static Task<(IslandLayout Layout, RoadNetworkBake Bake)>? pendingRoads;

    /// <summary>Starts the work once; a later island build takes its result.</summary>
    public static void Start()
    {
        pending ??= BackgroundWork.Start(() => TerrainView.BuildMeshes(IslandLayouts.PlayerBigIsland));
        // The layout is made once whichever asks first; the other waits for it.
        pendingRoads ??= BackgroundWork.Start(() => (IslandLayouts.PlayerBigIsland, RoadNetworkBaker.Bake(IslandLayouts.PlayerBigIsland)));
    }

    /// <summary>The road network baked ahead for this layout, waiting for it if it is not done; null when none was started or it failed (logged).</summary>
    public static RoadNetworkBake? TakeRoadNetwork(IslandLayout layout)
    {
        var task = pendingRoads;
        pendingRoads = null;
        if (task is null) return null;
        try
        {
            var (bakedFor, bake) = task.GetAwaiter().GetResult();
            return ReferenceEquals(bakedFor, layout) ? bake : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Baking the island's road network ahead failed; it is baked now");
            return null;
        }
    }

    /// <summary>The meshes built ahead for this layout, waiting for them if they are not done; null when none were started or they failed (logged).</summary>
    public static TerrainMeshes? Take(IslandLayout layout)
    {
        var task = pending;
        pending = null;
        if (task is null) return null;
        try
        {
            var meshes = task.GetAwaiter().GetResult();
            return ReferenceEquals(meshes.Layout, layout) ? meshes : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Building the island's terrain ahead failed; it is built now");
            return null;
        }
    }

    internal static void ResetForTests()
    {
        pending = null;
        pendingRoads = null;
    }
}
