using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Pool;
using Coastborne.Game.Stations.City;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.World;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Terrain;

namespace Coastborne.Bench;

/// <summary>
/// A walk through the city: the detailed buildings round the park pick their detail by the walker's distance and the
/// town houses switch their lights as evening comes and goes. One operation is one frame of every building
/// controller and house light; after the warm-up walk no frame should allocate.
/// </summary>
[MemoryDiagnoser]
public class CityWalkBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const float WalkingSpeed = 1.4f;
    // A light set switches this often, many times more than an evening does, to count the switching too.
    private const int FramesPerLightSwitch = 120;

    private readonly List<CityBuildingController> buildings = new();
    private readonly List<HouseLightViewComponent> lights = new();
    private Transform walker = null!;
    private Vector3 from;
    private Vector3 to;
    private float travelled;
    private int frame;
    private bool evening;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        AssetResourcesManager.LoadNameMapsFrom(ShippedArchive.Open());
        WorldTemplates.RegisterAll();
        var layout = IslandGenerator.Generate();
        CityServicesPlacement.Build(new SceneObject("Island"), layout, new HeightSampler(layout.Heightmap));
        var pool = new ObjectPool();
        pool.CreateRoot();
        walker = new SceneObject("Walker").Transform;
        foreach (var building in SceneManager.FindAll<CityBuildingController>())
        {
            building.Observer = walker;
            building.Pool = pool;
            building.Restore();
            buildings.Add(building);
        }
        lights.AddRange(SceneManager.FindAll<HouseLightViewComponent>());
        foreach (var light in lights)
        {
            light.OnAttach();
            light.OnEvent(Coastborne.Game.Entities.Lod.LodEvents.LodStateChanged, Coastborne.Game.Entities.Lod.EntityLodState.Lod0);
        }
        // Along the main street past the park, and back.
        var park = layout.Blocks[CityPlanner.BlocksZ / 2 * CityPlanner.BlocksX + CityPlanner.BlocksX / 2];
        from = new Vector3(park.Bounds.MinX - 300f, park.GroundHeight + 1.7f, park.Bounds.MinZ - 7f);
        to = new Vector3(park.Bounds.MaxX + 300f, park.GroundHeight + 1.7f, park.Bounds.MinZ - 7f);
        // The warm-up walk there and back fills the pools with every window and room the walk needs.
        int roundTrip = (int)(2f * Vector3.Distance(from, to) / (WalkingSpeed * FrameTime)) + 1;
        for (int i = 0; i < roundTrip; i++) Frame();
    }

    [Benchmark(Description = "city walk frame: building controllers and house lights")]
    public void Frame()
    {
        travelled += WalkingSpeed * FrameTime;
        float length = Vector3.Distance(from, to);
        float along = travelled % (2f * length);
        walker.Position = Vector3.Lerp(from, to, (along < length ? along : 2f * length - along) / length);
        for (int i = 0; i < buildings.Count; i++) buildings[i].Update(FrameTime);
        if (++frame % FramesPerLightSwitch != 0) return;
        evening = !evening;
        string message = evening ? GameTimeEventActivatorLogicComponent.ON_EVENT_START_MESSAGE : GameTimeEventActivatorLogicComponent.ON_EVENT_FINISH_MESSAGE;
        for (int i = 0; i < lights.Count; i++) lights[i].OnEvent(message, null);
    }
}
