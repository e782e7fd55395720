/*
 * Times the steps of a world save one by one on made-up entities. Setup prepares the input of each
 * step in advance: the entity list for building the tree, the tree for printing, the text for
 * enciphering and the cipher text for the two writes. Each benchmark thus measures its own step
 * and not the ones before it. All of them run on the benchmark's thread, whatever thread their
 * description names.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Bench;

/// <summary>
/// Saving a world document of about 2 MB, split into its steps. For an asynchronous save the main thread
/// only copies plain values and later runs the completion (see <see cref="SaveAsyncMainThreadBenchmarks"/>);
/// the worker builds the tree, prints, enciphers and writes the pending file. The synchronous save's write
/// is shown beside.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class SaveWorldDocumentBenchmarks
{
    private const string Module = "WorldData";
    private const string PassPhrase = WorldSaveController.DefaultPassPhrase;

    private readonly List<EntityState> entities = new();
    private string folder = "";
    private SaveFileStore store = null!;
    private JsonNode document = null!;
    private string printed = "";
    private string cipherText = "";

    [GlobalSetup]
    public void Setup()
    {
        // Grows the list by 500 entities and reprints the whole document until it reaches
        // 2,000,000 characters, so the final size can overshoot by up to one batch. The current
        // count serves as the next id, which gives consecutive ids from 0.
        while (printed.Length < 2_000_000)
        {
            for (int j = 0; j < 500; j++) entities.Add(EntityState.Make(entities.Count));
            printed = JsonPrinter.Print(Gather());
        }
        // Built once and only read by WorkerPrint, so that figure leaves out building the tree.
        document = Gather();
        cipherText = SaveCipher.EncryptText(printed, PassPhrase);
        folder = Path.Combine(Path.GetTempPath(), "coastborne-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = new SaveFileStore(folder, new DurableSaveFileSystem(), new InlineHost());
        Console.WriteLine($"// World document: {printed.Length:N0} characters, {entities.Count:N0} entities, {cipherText.Length:N0} cipher characters");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark(Description = "worker: build tree")]
    public JsonNode WorkerBuildTree() => Gather();

    /// <summary>
    /// Takes text that is already enciphered, so the figure covers the file work alone.
    /// </summary>
    [Benchmark(Description = "sync save: write data file + flip mode")]
    public bool SyncWriteAndFlip() => store.WriteCipherText(Module, cipherText);

    [Benchmark(Description = "worker: print")]
    public string WorkerPrint() => JsonPrinter.Print(document);

    [Benchmark(Description = "worker: encipher")]
    public string WorkerEncipher() => SaveCipher.EncryptText(printed, PassPhrase);

    /// <summary>
    /// Wrapping the cipher text in a save record is part of this figure. Repeated calls write to
    /// the same path, so the folder does not fill up.
    /// </summary>
    [Benchmark(Description = "worker: write pending file (flushed)")]
    public void WorkerWritePending() => new DurableSaveFileSystem().WriteDurably(Path.Combine(folder, "WorldData_pending.bds"), SaveRecord.Write(cipherText));

    /// <summary>
    /// Builds a fresh tree on every call from the plain entity values, and serves both the setup
    /// and the build benchmark.
    /// </summary>
    private JsonNode Gather()
    {
        var root = JsonNode.NewObject();
        var list = JsonNode.NewArray();
        foreach (var entity in entities) list.Add(entity.ToJson());
        root.Add("PlayerSaveModel", JsonNode.NewObject());
        var scenes = JsonNode.NewObject();
        scenes.Add("PlayerBigIsland", list);
        root.Add("AllScenesSaveModel", scenes);
        return root;
    }

    private sealed record EntityState(int Id, string Template, Vector3 Position, Vector3 Rotation, float Health, int[] Items)
    {
        /// <summary>
        /// Values depend only on the id, so each run saves the same document. Id 400 gives position
        /// (148, 12.5, -440), a yaw of 40 and a first item of 1.
        /// </summary>
        public static EntityState Make(int id) => new(id, $"wooden_crate@{id}", new Vector3(id * 0.37f, 12.5f, -id * 1.1f), new Vector3(0f, id % 360, 0f), 87.5f, [id % 7, 3, 12, 40]);

        /// <summary>
        /// Writes two component models per entity, health and inventory, each tagged with its type.
        /// </summary>
        public JsonNode ToJson()
        {
            var node = JsonNode.NewObject();
            node.Add("unique_id", Template);
            node.Add("instance_id", Id);
            node.SetVector3(Position, "position");
            node.SetVector3(Rotation, "rotation");
            var components = JsonNode.NewArray();
            var health = JsonNode.NewObject();
            health.Add("type", "HealthDataComponentSaveModel");
            health.Add("health", Health);
            components.Add(health);
            var inventory = JsonNode.NewObject();
            inventory.Add("type", "Inventories");
            inventory.SetIntArray(Items, "items");
            components.Add(inventory);
            node.Add("components", components);
            return node;
        }
    }

    /// <summary>
    /// Runs completions at once on the calling thread, so no main-thread queue has to be pumped. A
    /// reported write failure throws instead of passing as a measurement.
    /// </summary>
    private sealed class InlineHost : ISaveStoreHost
    {
        public void RunOnMainThread(Action action) => action();

        public void PostWriteFailed(string module) => throw new IOException($"bench write of {module} failed");
    }
}
