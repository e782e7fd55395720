using System.Runtime.ExceptionServices;

namespace Coastborne.Engine.Services;

/// <summary>
/// Work on the engine's worker threads, for plain data only (geometry, generation): nothing started here may
/// touch scene objects or the physics world, which belong to the main thread. The game starts no threads of its own.
/// </summary>
public static class BackgroundWork
{
    // One core stays with the main thread, which goes on with its own start-up work meanwhile.
    private static readonly ParallelOptions Options = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

    /// <summary>How many threads <see cref="ForEach"/> shares its work among at most.</summary>
    public static int WorkerCount => Options.MaxDegreeOfParallelism;

    /// <summary>Runs <paramref name="body"/> for every index below <paramref name="count"/> on the workers and returns when all are done; a failure is rethrown here.</summary>
    public static void ForEach(int count, Action<int> body)
    {
        try
        {
            Parallel.For(0, count, Options, body);
        }
        catch (AggregateException failure) when (failure.InnerExceptions.Count > 0)
        {
            ExceptionDispatchInfo.Capture(failure.InnerExceptions[0]).Throw();
        }
    }

    /// <summary>Starts one piece of work on a worker; its result (or failure) is read from the task.</summary>
    public static Task<T> Start<T>(Func<T> work) => Task.Run(work);
}
