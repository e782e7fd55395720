using Coastborne.Engine.Navigation;

namespace Coastborne.Engine.Tests.Navigation;

/// <summary>Holds background builds until the test finishes them, in whatever order it likes.</summary>
internal sealed class ManualBuildRunner : INavMeshBuildRunner
{
    private readonly List<(Func<CancellationToken, NavMeshData> Build, TaskCompletionSource<NavMeshData> Done)> builds = [];

    public int Count => builds.Count;

    public Task<NavMeshData> Run(Func<CancellationToken, NavMeshData> build, CancellationToken cancel)
    {
        var done = new TaskCompletionSource<NavMeshData>();
        builds.Add((build, done));
        return done.Task;
    }

    /// <summary>Runs a build to its end, ignoring cancellation, as a worker that is already past its last check would.</summary>
    public void Finish(int index) => builds[index].Done.SetResult(builds[index].Build(CancellationToken.None));

    public void Fail(int index, Exception failure) => builds[index].Done.SetException(failure);
}
