using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Building;
using Coastborne.Game.Building.Power;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Bench;

/// <summary>
/// One hub with 300 consumers, 100 of them working a limited time like the electric oven: a frame of their draws
/// (one operation is one frame of the level's updates), and the sharing out of an hour away.
/// </summary>
[MemoryDiagnoser]
public class PowerBenchmarks
{
    private const int ConsumerCount = 300;
    private const int TimedCount = 100;

    private LevelEntitiesManager registry = null!;
    private ElectricPowerHubLogicComponent hub = null!;
    private ElectricPowerSourceLogicComponent source = null!;
    private readonly List<BenchOven> ovens = new();

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        BuildingSaveModels.Register();
        var templates = new Dictionary<string, EntityTemplate>(StringComparer.Ordinal)
        {
            ["bench_network"] = Define("bench_network", root =>
            {
                var store = root.AddComponent<ElectricPowerSourceDataComponent>();
                store.FullPowerVolume = 1e9f;
                store.RemainingPower = 1e9f;
                root.AddComponent<ElectricPowerHubDataComponent>().PowerSource = root.AddComponent<ElectricPowerSourceLogicComponent>();
                root.AddComponent<ElectricPowerHubLogicComponent>();
            }),
            ["bench_lamp"] = Define("bench_lamp", root => Consumer(root, timed: false)),
            ["bench_oven"] = Define("bench_oven", root => Consumer(root, timed: true)),
        };
        registry = LevelEntitiesManager.Create((name, _) => templates.GetValueOrDefault(name));
        registry.Restore(null);
        var network = registry.CreateEntityByTemplateName("bench_network", null, false)!;
        registry.RestorePendingEntities();
        hub = network.GetLogicComponent<ElectricPowerHubLogicComponent>()!;
        source = network.GetLogicComponent<ElectricPowerSourceLogicComponent>()!;
        BenchHubFinder.Hub = hub;
        for (int i = 0; i < ConsumerCount; i++)
        {
            var entity = registry.CreateEntityByTemplateName(i < TimedCount ? "bench_oven" : "bench_lamp", null, false)!;
            if (entity.SceneObject.GetComponent<BenchOven>() is { } oven) ovens.Add(oven);
        }
        registry.RestorePendingEntities();
    }

    [Benchmark]
    public void FrameOfDraws() => registry.Update(1f / 60f);

    [Benchmark]
    public void OfflineHourSharedOut()
    {
        source.Data.RemainingPower = 5000f;
        for (int i = 0; i < ovens.Count; i++) ovens[i].Remaining = 60.0 + i * 30.0;
        hub.OnOfflineTime(3600.0);
    }

    private static EntityTemplate Define(string name, Action<SceneObject> build)
    {
        string path = "bench/" + name;
        TemplateRegistry.Register(path, () =>
        {
            var root = new SceneObject(name);
            root.AddComponent<EntityController>();
            build(root);
            return root;
        });
        AssetResourcesManager.Paths[name] = path;
        return new EntityTemplate(name, JsonNode.Parse($$"""{"prefab":"{{name}}"}"""));
    }

    private static void Consumer(SceneObject root, bool timed)
    {
        var data = root.AddComponent<ElectricPowerConsumerDataComponent>();
        data.PowerConsumptionPerSecond = 0.05f;
        data.IsPowerOn = true;
        root.AddComponent<ElectricPowerConsumerLogicComponent>();
        root.AddComponent<BenchHubFinder>();
        if (timed) root.AddComponent<BenchOven>();
    }

    private sealed class BenchHubFinder : EntityLogicComponent, IElectricPowerHubFinder
    {
        public static ElectricPowerHubLogicComponent? Hub { get; set; }

        public ElectricPowerHubLogicComponent? FindHub() => Hub;
    }

    private sealed class BenchOven : EntityLogicComponent, IElectricWorkTimeConsumer
    {
        public double Remaining { get; set; } = 600.0;

        public bool IsWorkTimeLimited() => true;

        public double GetRemainingWorkTime() => Remaining;

        public override void OnEvent(string name, object? payload)
        {
            if (payload is double seconds && IsEvent(name, ElectricPowerConsumerLogicComponent.APPLY_WORK_TIME_MESSAGE_NAME))
                Remaining = Math.Max(0.0, Remaining - seconds);
        }
    }
}
