using System.Diagnostics;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// One piece of navigation data in the active mesh, rebuilt on request, at once or in the background.
/// Each request supersedes the ones before it: an older build still running is cancelled, and if it finishes
/// anyway its result is dropped, so a slow old build never replaces newer data. Results are applied in
/// <see cref="Update"/>, on the main thread.
/// A slot made to recycle hands the arrays of the data it replaces to its next build, which packs into them instead
/// of allocating megabytes anew. That is sound only while every reader of the data is on the main thread and done
/// within its call (the mesh's queries and agents are): after the swap nothing can read the old data, and the next
/// build starts later. A caller that keeps <see cref="Data"/> past the next swap finds it empty.
/// </summary>
public sealed class NavMeshDataSlot : IDisposable
{
    private readonly NavMesh mesh;
    private readonly INavMeshBuildRunner runner;
    private readonly List<PendingBuild> pending = [];
    private NavMeshDataHandle handle;
    private readonly bool recycles;
    private int latestRequest;
    private NavMeshArrays? spare;
    private bool spareReadied;

    public NavMeshDataSlot(NavMesh mesh, INavMeshBuildRunner? runner = null, bool recycleReplacedData = false)
    {
        this.mesh = mesh;
        this.runner = runner ?? ThreadPoolNavMeshBuildRunner.Instance;
        recycles = recycleReplacedData;
    }

    public NavMeshData? Data => handle.IsValid ? mesh.GetData(handle) : null;

    public bool IsBuilding => pending.Count > 0;

    /// <summary>The request number of the data in place; 0 before the first build.</summary>
    public int AppliedRequest { get; private set; }

    /// <summary>How long the build now in place took, milliseconds.</summary>
    public double LastBuildMilliseconds { get; private set; }

    public event Action<NavMeshData>? Applied;

    /// <summary>Builds now and puts the result in place; returns the request number.</summary>
    public int BuildSync(NavMeshBuildRequest request)
    {
        int number = Supersede();
        long started = Stopwatch.GetTimestamp();
        var recycle = TakeSpare(out bool ready);
        NavMeshData data;
        try
        {
            data = NavMeshBuilder.Build(request.Geometry, request.Settings, request.Box, default, BackgroundWork.WorkerCount, recycle: recycle);
        }
        catch
        {
            KeepUnwritten(recycle);
            throw;
        }
        var readied = ready ? NavMeshArrays.Like(data) : null;
        Apply(number, data, Stopwatch.GetElapsedTime(started).TotalMilliseconds, readied);
        return number;
    }

    /// <summary>Starts a background build; returns its request number.</summary>
    public int BuildAsync(NavMeshBuildRequest request)
    {
        int number = Supersede();
        var cancel = new CancellationTokenSource();
        var build = new PendingBuild(number, cancel);
        // The worker writes the time before its task completes; the main thread reads it only after.
        // A build on the calling thread holds up its frame, so it shares the work among the workers; one in the
        // background keeps to its own worker and leaves the rest to the frame's work (physics among it).
        int bandLimit = runner is InlineNavMeshBuildRunner ? BackgroundWork.WorkerCount : 1;
        // Taken here, on the main thread: the build owns these arrays until its task has ended.
        var recycle = TakeSpare(out bool ready);
        build.Recycle = recycle;
        build.Task = runner.Run(token =>
        {
            long started = Stopwatch.GetTimestamp();
            var data = NavMeshBuilder.Build(request.Geometry, request.Settings, request.Box, token, bandLimit, recycle: recycle);
            build.Milliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (ready)
                build.Spare = NavMeshArrays.Like(data);
            return data;
        }, cancel.Token);
        pending.Add(build);
        return number;
    }

    /// <summary>Applies a finished build if it is the newest request; drops stale ones.</summary>
    public void Update()
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var build = pending[i];
            if (!build.Task.IsCompleted)
                continue;
            pending.RemoveAt(i);
            build.Cancel.Dispose();
            if (build.Task.IsCanceled)
            {
                // The worker has stopped: the arrays it was given hold a half-built mesh nobody saw.
                KeepUnwritten(build.Recycle);
                continue;
            }
            if (build.Task.IsFaulted)
            {
                KeepUnwritten(build.Recycle);
                Log.Error($"Navigation build {build.Number} failed: {build.Task.Exception?.GetBaseException().Message}");
                continue;
            }
            if (build.Number == latestRequest)
                Apply(build.Number, build.Task.Result, build.Milliseconds, build.Spare);
            else
            {
                Log.Debug($"Navigation build {build.Number} finished after request {latestRequest}; its result is dropped");
                // Never put in place, so nothing has read it.
                Keep(build.Task.Result);
            }
        }
    }

    public void Dispose()
    {
        Supersede();
        if (handle.IsValid)
            mesh.RemoveData(handle);
        handle = default;
        spare = null;
    }

    /// <summary>
    /// The spare arrays for a build. None yet still tells it to leave room, so that the next mesh fits; the slot's
    /// first build also readies a second set as long, made where it was built, so the first rebuild packs into that
    /// while the first mesh is in use instead of making large garbage while the player moves.
    /// </summary>
    private NavMeshArrays? TakeSpare(out bool readySpare)
    {
        var taken = spare;
        spare = null;
        readySpare = recycles && !spareReadied;
        spareReadied |= recycles;
        return recycles ? taken ?? NavMeshArrays.None : null;
    }

    private void KeepUnwritten(NavMeshArrays? arrays)
    {
        if (arrays != null && !ReferenceEquals(arrays, NavMeshArrays.None))
            Keep(arrays);
    }

    private void Keep(NavMeshData unread)
    {
        if (recycles)
            Keep(unread.TakeArrays());
    }

    /// <summary>Keeps arrays nothing reads any more for the next build; the larger set when there are two.</summary>
    private void Keep(NavMeshArrays arrays)
    {
        if (spare == null || arrays.Bytes > spare.Bytes)
            spare = arrays;
    }

    private int Supersede()
    {
        foreach (var build in pending)
            build.Cancel.Cancel();
        return ++latestRequest;
    }

    private void Apply(int number, NavMeshData data, double milliseconds, NavMeshArrays? readied)
    {
        if (readied != null && spare == null)
            spare = readied;
        LastBuildMilliseconds = milliseconds;
        var replaced = handle.IsValid ? mesh.GetData(handle) : null;
        if (!handle.IsValid || !mesh.ReplaceData(handle, data))
            handle = mesh.AddData(data);
        // Queries run on the main thread and finish within their call, so once swapped out the old data is unread.
        if (replaced != null && !ReferenceEquals(replaced, data))
            Keep(replaced);
        AppliedRequest = number;
        Applied?.Invoke(data);
    }

    private sealed class PendingBuild(int number, CancellationTokenSource cancel)
    {
        public int Number { get; } = number;

        public CancellationTokenSource Cancel { get; } = cancel;

        public Task<NavMeshData> Task { get; set; } = null!;

        public double Milliseconds { get; set; }

        public NavMeshArrays? Spare { get; set; }

        public NavMeshArrays? Recycle { get; set; }
    }
}
