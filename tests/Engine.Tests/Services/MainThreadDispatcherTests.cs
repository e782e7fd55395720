/*
 * Checks how actions reach the main thread: called there they run at once, called from a worker
 * they wait in a queue until the next tick. The constructor creates the dispatcher on the test's
 * thread, which then counts as the main one, and Tick is called by hand to empty the queue.
 * Actions record numbers in a list, so one comparison shows both which ran and in what order.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.Scene;

namespace Coastborne.Engine.Tests.Services;

// Resets and drives the process-wide dispatcher.
[Collection(EngineStateCollection.Name)]
public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly MainThreadDispatcher dispatcher;
    private readonly List<int> ran = new();

    public MainThreadDispatcherTests()
    {
        // xUnit builds a new instance of the class for each test. The reset must come before
        // Create, because Create hands back a dispatcher that already exists.
        MainThreadDispatcher.ResetForTests();
        dispatcher = MainThreadDispatcher.Create();
    }

    public void Dispose() => MainThreadDispatcher.ResetForTests();

    [Fact]
    public void OnTheMainThreadAnActionRunsAtOnce()
    {
        MainThreadDispatcher.Run(() => ran.Add(1));
        Assert.Equal(new[] { 1 }, ran);
    }

    [Fact]
    public void ActionsFromAWorkerRunInOrderAtTheNextTick()
    {
        RunOnWorker(() =>
        {
            for (int i = 1; i <= 3; i++)
            {
                // A for loop has one variable for all passes. Captured directly, it would be 4 by
                // the time of the tick, and the list would read 4, 4, 4.
                int value = i;
                MainThreadDispatcher.Run(() => ran.Add(value));
            }
        });
        Assert.Empty(ran);
        dispatcher.Tick(0f);
        Assert.Equal(new[] { 1, 2, 3 }, ran);
    }

    [Fact]
    public void AWorkerCanQueueWhileATickRunsAndItsActionWaitsForTheNextTick()
    {
        RunOnWorker(() => MainThreadDispatcher.Run(() =>
        {
            ran.Add(1);
            // A worker queuing during the tick must not block on it: the queue was swapped out.
            RunOnWorker(() => MainThreadDispatcher.Run(() => ran.Add(2)));
        }));
        dispatcher.Tick(0f);
        Assert.Equal(new[] { 1 }, ran);
        dispatcher.Tick(0f);
        Assert.Equal(new[] { 1, 2 }, ran);
    }

    [Fact]
    public void AThrowingActionEndsTheTickAndTheRestRunNextTimeFirst()
    {
        RunOnWorker(() =>
        {
            MainThreadDispatcher.Run(() => ran.Add(1));
            MainThreadDispatcher.Run(() => throw new InvalidOperationException("boom"));
            MainThreadDispatcher.Run(() => ran.Add(3));
        });
        Assert.Throws<InvalidOperationException>(() => dispatcher.Tick(0f));
        // The tick stopped at the second action with the third still waiting. This one is queued
        // later and must run after it, which gives 1, 3, 4, and the action that threw is not tried
        // again.
        RunOnWorker(() => MainThreadDispatcher.Run(() => ran.Add(4)));
        dispatcher.Tick(0f);
        Assert.Equal(new[] { 1, 3, 4 }, ran);
    }

    [Fact]
    public void ASecondCreateReturnsTheFirstAndLogs()
    {
        var messages = new List<LogMessage>();
        int thread = Environment.CurrentManagedThreadId;
        void Sink(LogMessage m)
        {
            // The sink can be called from other threads that log meanwhile. The filter keeps their
            // messages out and keeps the plain list to a single thread.
            if (Environment.CurrentManagedThreadId == thread) messages.Add(m);
        }
        Log.AddSink(Sink);
        try
        {
            Assert.Same(dispatcher, MainThreadDispatcher.Create());
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
        Assert.Contains(messages, m => m.Level == LogLevel.Error && m.Text == MainThreadDispatcher.SecondInstanceMessage);
    }

    private static void RunOnWorker(Action action)
    {
        // Join returns only once the action is done, so whatever it queued is in place for the
        // next line. An exception that escapes the action would be unhandled on this thread and
        // end the test process, so keep assertions out of it.
        var worker = new Thread(() => action());
        worker.Start();
        worker.Join();
    }
}
