using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Navigation;

/// <summary>Everything one build needs, collected on the main thread and not touched again, so a worker may read it.</summary>
public sealed record NavMeshBuildRequest(NavMeshSourceGeometry Geometry, NavMeshBuildSettings Settings, PhysicsBounds Box);
