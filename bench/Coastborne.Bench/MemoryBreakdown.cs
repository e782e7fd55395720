using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.World.City;
using Coastborne.Game.World.Island;
using Coastborne.Game.World.Sky;
using Coastborne.Game.World.Terrain;
using Coastborne.Game.World.Water;

namespace Coastborne.Bench;

/// <summary>
/// Where the island's memory and build time go: the live managed heap after each stage of building it, and the stage's
/// wall time (first use, so compilation included), in one fresh process.
/// `dotnet Coastborne.Bench.dll memory-breakdown`; the figures are live bytes after a full collection.
/// </summary>
public static class MemoryBreakdown
{
    public const string Command = "memory-breakdown";

    public static void Run()
    {
        Log.MinimumLevel = LogLevel.Error;
        long last = Live();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        void Stage(string name)
        {
            double ms = clock.Elapsed.TotalMilliseconds;
            long now = Live();
            Console.WriteLine($"{name,-48} {(now - last) / 1048576.0,8:F1} MB   (live {now / 1048576.0:F1} MB)  {ms,6:F0} ms");
            last = now;
            clock.Restart();
        }

        var data = new GameDataModel(ShippedArchive.Open());
        Stage("data archive read and parsed");
        var layout = IslandLayouts.PlayerBigIsland;
        Stage("island layout (heightmap, trees, towns)");
        var root = new SceneObject("Island");
        TerrainTreeTemplates.Register();
        var terrain = TerrainView.Build(root, layout);
        Stage("terrain and tree meshes");
        var groups = new Dictionary<string, (int Meshes, long Vertices, long Indices)>();
        foreach (var renderer in root.GetComponentsInChildren<Coastborne.Engine.Rendering.MeshRenderer>(includeInactive: true))
        {
            string group = renderer.SceneObject.Name.Split('_')[0];
            var mesh = renderer.Mesh!;
            groups.TryGetValue(group, out var sum);
            groups[group] = (sum.Meshes + 1, sum.Vertices + mesh.VertexCount, sum.Indices + mesh.TriangleCount * 3);
        }
        foreach (var (group, sum) in groups)
            Console.WriteLine($"  {group,-20} {sum.Meshes,5} meshes {sum.Vertices,10:N0} vertices {sum.Indices,10:N0} indices");
        CityView.Build(root, layout);
        Stage("city meshes");
        var water = WaterView.Build(root, layout);
        SkyView.Build(root, new FixedTimeOfDay(IslandBuilder.DefaultDayFraction));
        Stage("water and sky");
        var physics = Game.World.Physics.IslandColliders.Build(PhysicsSystem.World, layout, water);
        Stage("physics: terrain, buildings, rocks, water");
        Console.WriteLine($"total live managed heap {last / 1048576.0:F1} MB; keep-alive {data.GetHashCode() ^ terrain.GetHashCode() ^ physics.GetHashCode()}");
    }

    private static long Live()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
