using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Navigation;

/// <summary>Leaves its object's colliders out of navigation builds: a touch box riding on a walker, a marker.</summary>
public sealed class NavMeshSourceExclusion : Component, INavMeshSourceExcluded
{
}
