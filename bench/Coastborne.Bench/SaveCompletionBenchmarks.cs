using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Bench;

/// <summary>
/// The main thread's share of an asynchronous 2 MB save once the worker is done: the completion that
/// renames the flushed pending file over the other data file and the flushed pending mode byte over the mode file.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 30, invocationCount: 1)]
public class SaveCompletionBenchmarks
{
    private const string Module = "WorldData";

    private readonly BlockingCollection<Action> completions = new();
    private string folder = "";
    private string text = "";
    private SaveFileStore store = null!;
    private Action completion = () => { };

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "coastborne-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        text = new string('x', 2_000_000);
        store = new SaveFileStore(folder, new DurableSaveFileSystem(), new CapturingHost(completions));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [IterationSetup]
    public void QueueAndWaitForTheWorker()
    {
        store.QueueWrite(Module, text, WorldSaveController.DefaultPassPhrase);
        completion = completions.Take();
    }

    [Benchmark(Description = "main: completion (rename + flip mode)")]
    public void MainCompletion() => completion();

    private sealed class CapturingHost(BlockingCollection<Action> completions) : ISaveStoreHost
    {
        public void RunOnMainThread(Action action) => completions.Add(action);

        public void PostWriteFailed(string module) => throw new IOException($"bench write of {module} failed");
    }
}
