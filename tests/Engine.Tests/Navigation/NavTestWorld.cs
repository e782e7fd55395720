using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;

namespace Coastborne.Engine.Tests.Navigation;

/// <summary>A physics world with a 40 × 40 m floor at y = 0 and whatever boxes a test adds, baked into a mesh on demand.</summary>
internal sealed class NavTestWorld : IDisposable
{
    public static readonly PhysicsBounds Box = new(new Vector3(0, 2, 0), new Vector3(20, 6, 20));

    public NavTestWorld()
    {
        AddBox(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
    }

    public PhysicsWorld Physics { get; } = new();

    public NavMesh Mesh { get; } = new();

    public NavMeshBuildSettings Settings { get; } = NavMeshBuildSettings.For(NavAgentType.Humanoid);

    public Collider AddBox(Vector3 center, Vector3 size)
    {
        var body = Physics.CreateBody(BodyMotion.Static, center);
        return body.AddCollider(ColliderGeometry.Box(size));
    }

    public NavMeshBuildRequest Collect(int area = NavAreas.RuntimeBake)
    {
        var geometry = new NavMeshSourceGeometry();
        new NavMeshSourceCollector().Collect(Physics, Box, PhysicsLayers.AllLayers, area, geometry);
        return new NavMeshBuildRequest(geometry, Settings, Box);
    }

    public NavMeshData Bake(int area = NavAreas.RuntimeBake)
    {
        var request = Collect(area);
        var data = NavMeshBuilder.Build(request.Geometry, request.Settings, request.Box);
        Mesh.AddData(data);
        return data;
    }

    public void Dispose() => Physics.Dispose();
}
