namespace Coastborne.Engine.Navigation;

/// <summary>Where background builds run; tests give one that finishes builds in the order they choose.</summary>
public interface INavMeshBuildRunner
{
    Task<NavMeshData> Run(Func<CancellationToken, NavMeshData> build, CancellationToken cancel);
}
