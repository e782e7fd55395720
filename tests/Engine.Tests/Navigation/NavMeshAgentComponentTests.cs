/*
 * Walks a scene object with a NavMeshAgentComponent around a building, using the engine's global
 * physics and navigation systems. Because those are shared, they are reset both before and after
 * the test. The test places colliders, collects them as source geometry, adds the built mesh to
 * the navigation system, and then runs frames until the agent arrives.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Tests.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Engine.Tests.Navigation;

[Collection(EngineStateCollection.Name)]
public sealed class NavMeshAgentComponentTests : EngineTest
{
    private static readonly PhysicsBounds Area = new(new Vector3(0, 2, 0), new Vector3(20, 6, 20));

    private readonly FrameDriver driver = new();

    public NavMeshAgentComponentTests()
    {
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
    }

    protected override void Cleanup()
    {
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
    }

    [Fact]
    public void AgentObject_WalksAroundABuildingAndItsOwnColliderIsNotGround()
    {
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // The ground's top lies at y = 0, and the house covers -3 to 3 in X and Z, the square that
        // the loop below checks.
        Box("House", new Vector3(0, 2, 0), new Vector3(6, 4, 6));
        var walker = Box("Walker", new Vector3(-10, 1, 0), new Vector3(0.6f, 2, 0.6f));
        var agent = walker.AddComponent<NavMeshAgentComponent>();
        var geometry = new NavMeshSourceGeometry();
        new NavMeshSourceCollector().Collect(PhysicsSystem.World, Area, PhysicsLayers.AllLayers, NavAreas.Walkable, geometry);
        NavigationSystem.Mesh.AddData(NavMeshBuilder.Build(geometry, NavMeshBuildSettings.For(NavAgentType.Humanoid), Area));
        // The walker's box reaches from y = 0 to 2. Had it been collected, there could be mesh on
        // its top, right at this point; the ground is 2 m lower, outside the 0.5 m search.
        Assert.False(NavigationSystem.Mesh.SamplePosition(new Vector3(-10, 2, 0), 0.5f, NavAreas.AllAreas, out _));
        walker.Transform.Position = new Vector3(-10, 0, 0);

        Assert.True(agent.SetDestination(new Vector3(10, 0, 0)));
        // 600 frames are 10 s. Running out of them leaves the walker short of the goal, which the
        // distance check then reports.
        for (int frame = 0; frame < 600 && !agent.Agent!.HasArrived; frame++)
        {
            driver.RunFrame(1f / 60f);
            Assert.False(MathF.Abs(walker.Transform.Position.X) < 3f && MathF.Abs(walker.Transform.Position.Z) < 3f, $"inside the house at {walker.Transform.Position}");
        }

        Assert.InRange(Vector3.Distance(walker.Transform.Position, new Vector3(10, 0, 0)), 0f, 0.3f);
    }

    private static SceneObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        box.GetComponent<BoxCollider>()!.Refresh();
        return box;
    }
}
