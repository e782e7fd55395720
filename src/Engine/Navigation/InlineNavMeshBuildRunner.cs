namespace Coastborne.Engine.Navigation;

/// <summary>Runs "background" builds at once on the calling thread: for headless runs that must be repeatable, and tests.</summary>
public sealed class InlineNavMeshBuildRunner : INavMeshBuildRunner
{
    public static readonly InlineNavMeshBuildRunner Instance = new();

    public Task<NavMeshData> Run(Func<CancellationToken, NavMeshData> build, CancellationToken cancel)
    {
        try
        {
            return Task.FromResult(build(cancel));
        }
        catch (OperationCanceledException)
        {
            return Task.FromCanceled<NavMeshData>(cancel);
        }
        catch (Exception failure)
        {
            return Task.FromException<NavMeshData>(failure);
        }
    }
}
