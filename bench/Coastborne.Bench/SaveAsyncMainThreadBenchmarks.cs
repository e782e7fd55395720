using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Bench;

/// <summary>
/// The main thread's whole share of one asynchronous world save of a real world document: the call that
/// gathers and hands the save to the worker, and the completion once the worker is done. The worker's own
/// work (build, print, encipher, write) runs beside and is not counted. Live entities writing their pose
/// into their models before a save are not part of this document-side figure.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 30, invocationCount: 1)]
[MemoryDiagnoser]
public class SaveAsyncMainThreadBenchmarks
{
    private readonly BlockingCollection<Action> completions = new();
    private string folder = "";
    private WorldSaveController controller = null!;
    private Action completion = () => { };
    private bool writeRunning;

    [Params(2, 10)]
    public int DocumentMegabytes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SaveModelComponentFactory.Register<BenchSaveModel>(BenchSaveModel.TypeName);
        string text = WorldDocument(DocumentMegabytes * 1_000_000, out int entities);
        folder = Path.Combine(Path.GetTempPath(), "coastborne-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var store = new SaveFileStore(folder, new DurableSaveFileSystem(), new CapturingHost(completions));
        controller = new WorldSaveController(store, new EventBus(), WorldSaveController.DefaultPassPhrase, _ => new GameSaveData(text));
        controller.Load();
        Console.WriteLine($"// World document: {text.Length:N0} characters, {entities:N0} entities");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        FinishPreviousWrite();
        Directory.Delete(folder, recursive: true);
    }

    // The previous iteration's write finishes first, so every measured save starts the worker at once.
    [IterationSetup(Target = nameof(MainSaveAsync))]
    public void FinishPreviousWrite()
    {
        if (!writeRunning) return;
        completions.Take()();
        writeRunning = false;
    }

    [IterationSetup(Target = nameof(MainCompletion))]
    public void SaveAndWaitForTheWorker()
    {
        controller.SaveAsync();
        completion = completions.Take();
    }

    [Benchmark(Description = "main: SaveAsync (gather, copy, queue)")]
    public void MainSaveAsync()
    {
        controller.SaveAsync();
        writeRunning = true;
    }

    [Benchmark(Description = "main: completion (rename into place)")]
    public void MainCompletion() => completion();

    /// <summary>A world document of preplaced and placed entities with a known and an opaque component model each.</summary>
    private static string WorldDocument(int targetCharacters, out int entities)
    {
        var preplaced = new StringBuilder();
        var placed = new StringBuilder();
        entities = 0;
        while (preplaced.Length + placed.Length < targetCharacters)
        {
            int id = entities++;
            var into = id % 2 == 0 ? preplaced : placed;
            if (into.Length > 0) into.Append(',');
            if (into == preplaced) into.Append(CultureInfo.InvariantCulture, $"\"crate_{id}\":");
            into.Append("""{"template_name":"wooden_crate","instance_id":""").Append(id)
                .Append(CultureInfo.InvariantCulture, $""","position":[{id * 0.37f},12.5,{-id * 1.1f}],"rotation":[0,{id % 360},0],"save_model_components":[""")
                .Append("{\"type\":\"").Append(BenchSaveModel.TypeName).Append("\",\"body\":{\"condition\":0.875,\"uses\":").Append(id % 40).Append(",\"broken\":false}},")
                .Append("""{"type":"InventoriesComponentSaveModel","body":{"items":[""").Append(id % 7).Append(",3,12,40]}}]}");
        }
        return """{"PlayerSaveModel":{"CurrentGameDay":12},"AllScenesSaveModel":{"ScenesData":{"PlayerBigIsland":{"LastEnterTime":""" + DateTime.UtcNow.ToBinary()
            + ""","LevelEntitiesManagerSaveModel":{"current_max_instance_id":""" + entities + ""","preplaced_entity_save_data":{""" + preplaced + """},"placed_entity_save_data":[""" + placed
            + """]},"preplaced_level_logic":{}}}},"GameWorldSaveModel":{"PlayerScene":"PlayerBigIsland","PlayerTransport":"","PlayerPosition":[1,2,3],"PlayerRotation":[0,90,0],"PlayerBags":[]}}""";
    }

    private sealed class CapturingHost(BlockingCollection<Action> completions) : ISaveStoreHost
    {
        public void RunOnMainThread(Action action) => completions.Add(action);

        public void PostWriteFailed(string module) => throw new IOException($"bench write of {module} failed");
    }
}
