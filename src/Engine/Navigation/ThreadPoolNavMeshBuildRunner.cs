/*
 * Runs a mesh build on the thread pool, passing one token to both the task and the build.
 */
namespace Coastborne.Engine.Navigation;

public sealed class ThreadPoolNavMeshBuildRunner : INavMeshBuildRunner
{
    public static readonly ThreadPoolNavMeshBuildRunner Instance = new();

    public Task<NavMeshData> Run(Func<CancellationToken, NavMeshData> build, CancellationToken cancel)
        => Task.Run(() => build(cancel), cancel);
}
