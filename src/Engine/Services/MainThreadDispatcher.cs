namespace Coastborne.Engine.Services;

/// <summary>
/// Runs work finished on other threads on the main thread, during the next <see cref="Tick"/>.
/// Actions run in the order they were queued; actions queued during a tick run at the next one.
/// </summary>
public sealed class MainThreadDispatcher
{
    public const string SecondInstanceMessage = "Attempt to create second Dispatcher!";

    private static readonly object QueueLock = new();
    private static MainThreadDispatcher? instance;
    private static int mainThreadId = -1;

    // Workers append to incoming under the lock; a tick swaps it with running and runs outside the
    // lock, so a worker never waits for a whole tick's actions.
    private static List<Action?> incoming = new();
    private static List<Action?> running = new();
    private static int nextToRun;

    private MainThreadDispatcher()
    {
    }

    public static MainThreadDispatcher? Instance => instance;

    /// <summary>Makes the dispatcher and records the calling thread as the main thread.</summary>
    public static MainThreadDispatcher Create()
    {
        if (instance is not null)
        {
            Log.Error(SecondInstanceMessage);
            return instance;
        }
        instance = new MainThreadDispatcher();
        mainThreadId = Environment.CurrentManagedThreadId;
        return instance;
    }

    /// <summary>On the main thread the action runs at once; from any other thread it is queued.</summary>
    public static void Run(Action action)
    {
        if (IsMainThread())
        {
            action();
            return;
        }
        lock (QueueLock) incoming.Add(action);
    }

    /// <summary>
    /// Runs the actions queued before this tick. An action that throws ends the tick there; the actions
    /// after it stay queued, ahead of newer ones, and run at the next tick.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (nextToRun >= running.Count)
        {
            running.Clear();
            nextToRun = 0;
            lock (QueueLock) (incoming, running) = (running, incoming);
        }
        else
        {
            lock (QueueLock)
            {
                running.AddRange(incoming);
                incoming.Clear();
            }
        }
        int count = running.Count;
        while (nextToRun < count)
        {
            var action = running[nextToRun];
            running[nextToRun] = null;
            nextToRun++;
            action?.Invoke();
        }
        running.Clear();
        nextToRun = 0;
    }

    private static bool IsMainThread() => instance is not null && Environment.CurrentManagedThreadId == mainThreadId;

    internal static void ResetForTests()
    {
        lock (QueueLock)
        {
            instance = null;
            mainThreadId = -1;
            incoming.Clear();
            running.Clear();
            nextToRun = 0;
        }
    }
}
