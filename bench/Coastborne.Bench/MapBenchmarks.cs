using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Map;
using Coastborne.Game.World.Records;

namespace Coastborne.Bench;

/// <summary>
/// The global map's picture of the island, drawn from its layout (aim: under 1 s), and one mini-map frame with 500
/// objects: the registry measuring them from the player and the placing of every marker (aim: under 0.1 ms).
/// </summary>
[MemoryDiagnoser]
public class MapBenchmarks
{
    private IslandLayout layout = null!;
    private MinimapObjectsRegistry registry = null!;
    private readonly List<MinimapObjectLogicComponent> objects = new();

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        layout = IslandGenerator.Generate(IslandGenerator.DefaultSeed);
        registry = new MinimapObjectsRegistry();
        var template = new MinimapMarkerTemplate(Game.Core.Json.JsonNode.Parse("{\"additional_distance_to_show\": 30}"));
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var obj = new SceneObject("MinimapObject" + i);
            obj.Transform.Position = new Vector3(random.NextSingle() * 400f - 200f, 0f, random.NextSingle() * 400f - 200f);
            var entity = obj.AddComponent<EntityController>();
            obj.AddComponent<MinimapObjectDataComponent>();
            var item = obj.AddComponent<MinimapObjectLogicComponent>();
            item.Init(entity);
            item.Apply(template, 50);
            registry.Add(item);
            objects.Add(item);
        }
    }

    [Benchmark]
    public int IslandPicture() => IslandMapImage.Build(layout).Length;

    [Benchmark]
    public float MinimapFrameWith500Objects()
    {
        registry.Update(1f / 60f);
        float sum = 0f;
        for (int i = 0; i < objects.Count; i++)
        {
            var (position, _, angle) = MinimapPlacement.Place(objects[i].PositionFromPlayer, 50f, UiMinimapView.Radius, 30f);
            sum += position.X + angle;
        }
        return sum;
    }
}
