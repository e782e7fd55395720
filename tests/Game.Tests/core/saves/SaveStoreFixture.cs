using System.Collections.Concurrent;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Tests.Core.Saves;

/// <summary>A save store over memory files, with a main thread the test pumps by hand.</summary>
internal sealed class SaveStoreFixture : ISaveStoreHost, IDisposable
{
    public const string Directory = "/saves";
    public const string PassPhrase = "Kx4Wm7Qb";

    private static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);

    private readonly BlockingCollection<Action> mainThread = new();
    private readonly ConcurrentQueue<string> logLines = new();

    public SaveStoreFixture(MemorySaveFileSystem? files = null)
    {
        Files = files ?? new MemorySaveFileSystem();
        Store = new SaveFileStore(Directory, Files, this);
        Log.AddSink(OnLog);
    }

    public MemorySaveFileSystem Files { get; }

    public SaveFileStore Store { get; }

    public List<string> WriteFailures { get; } = new();

    /// <summary>The bus the store's write failures are posted on.</summary>
    public EventBus Events { get; } = new();

    public IReadOnlyCollection<string> LogLines => logLines;

    /// <summary>A second store over the same files: the game started again.</summary>
    public SaveStoreFixture Restart()
    {
        Dispose();
        return new SaveStoreFixture(Files);
    }

    public void RunOnMainThread(Action action) => mainThread.Add(action);

    public void PostWriteFailed(string module)
    {
        WriteFailures.Add(module);
        Events.Publish(Topic.SaveGame, MessageNames.SaveGame.ErrorOnFileWrite, module);
    }

    /// <summary>Runs the next action a worker handed to the main thread, waiting for it to arrive.</summary>
    public void RunNextOnMainThread()
    {
        Assert.True(mainThread.TryTake(out var action, GiveUpAfter), "no completion arrived on the main thread");
        action();
    }

    /// <summary>Pumps the main thread until the store has no write running or waiting.</summary>
    public void RunUntilWritesDone()
    {
        while (Store.HasPendingWrites) RunNextOnMainThread();
    }

    public string ReadText(string module = "WorldData")
    {
        Assert.True(Store.ReadDecrypted(module, PassPhrase, out string text));
        return text;
    }

    public static byte[] Record(string plainText) => SaveRecord.Write(SaveCipher.EncryptText(plainText, PassPhrase));

    public void Dispose() => Log.RemoveSink(OnLog);

    private void OnLog(LogMessage message) => logLines.Enqueue(message.Text);
}
