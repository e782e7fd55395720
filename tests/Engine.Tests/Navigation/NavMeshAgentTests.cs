/*
 * Tests NavMeshAgent without scene or frames, by ticking it in fixed steps of 0.02 s. xUnit
 * creates the class anew for each test, so each one bakes its own world and releases it in
 * Dispose. Agents are declared with using and so are disposed before the mesh they stand on.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;

namespace Coastborne.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private const float Step = 0.02f;

    private readonly NavTestWorld world = new();

    public NavMeshAgentTests()
    {
        // A 6 × 6 m building between the agent and its goal.
        world.AddBox(new Vector3(0, 2, 0), new Vector3(6, 4, 6));
        // The bake must follow AddBox, or the mesh would run straight through the building.
        world.Bake();
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Agent_WalksAroundABuildingAndStopsAtTheGoal()
    {
        using var agent = new NavMeshAgent(world.Mesh, new Vector3(-10, 0, 0.5f)) { Speed = 3f, StoppingDistance = 0.3f };
        var goal = new Vector3(10, 0, -0.5f);
        Assert.True(agent.SetDestination(goal));

        // Counts the ticks made: && skips the increment once the agent has arrived. At 3 m/s, 400
        // ticks stand for 400 × 0.02 × 3 = 24 m.
        int steps = 0;
        while (!agent.HasArrived && steps++ < 2000)
        {
            agent.Tick(Step);
            Assert.False(InsideBuilding(agent.Position), $"inside the building at {agent.Position}");
        }

        Assert.True(agent.HasArrived);
        Assert.InRange(Vector3.Distance(agent.Position, goal), 0f, 0.5f);
        // Around a 6 m block the walk is longer than the 20 m straight line but not by much.
        Assert.InRange(steps * Step * agent.Speed, 20f, 30f);
        // One more second lets the agent come to rest, and shows that it does not start again.
        for (int i = 0; i < 50; i++)
            agent.Tick(Step);
        Assert.InRange(agent.Velocity.Length(), 0f, 0.01f);
    }

    /// <summary>
    /// With UpdatePosition off, the agent still plans and sets DesiredVelocity at its full Speed,
    /// but its position must stay exactly at the start.
    /// </summary>
    [Fact]
    public void PlanOnlyAgent_NeverMovesButReportsWhereItWantsToGo()
    {
        var start = new Vector3(-10, 0, 0);
        using var agent = new NavMeshAgent(world.Mesh, start) { UpdatePosition = false, Speed = 1f };
        Assert.True(agent.SetDestination(new Vector3(10, 0, 0)));

        for (int i = 0; i < 100; i++)
            agent.Tick(Step);

        Assert.Equal(start, agent.Position);
        Assert.Equal(NavMeshPathStatus.Complete, agent.PathStatus);
        Assert.Equal(1f, agent.DesiredVelocity.Length(), 2);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void AgentsOnTheSameSpot_PushEachOtherApart()
    {
        using var first = new NavMeshAgent(world.Mesh, new Vector3(-10, 0, 8));
        using var second = new NavMeshAgent(world.Mesh, new Vector3(-10.1f, 0, 8));

        // Neither agent has a destination, so the growth from 0.1 m to over 0.8 m within 2 s comes
        // from avoidance alone.
        for (int i = 0; i < 100; i++)
        {
            first.Tick(Step);
            second.Tick(Step);
        }

        Assert.True(Vector3.Distance(first.Position, second.Position) > 0.8f);
    }

    [Fact]
    public void AgentOffTheMesh_GetsNoPath()
    {
        // The goal is one that other tests reach, so the refusal comes from the start, high above
        // the mesh.
        using var agent = new NavMeshAgent(world.Mesh, new Vector3(8, 6, 8));

        Assert.False(agent.SetDestination(new Vector3(10, 0, 0)));
        Assert.False(agent.HasPath);
        Assert.Equal(NavMeshPathStatus.Invalid, agent.PathStatus);
    }

    /// <summary>
    /// Ignores height, so the roof counts as inside too, while standing exactly on a wall line does
    /// not.
    /// </summary>
    private static bool InsideBuilding(Vector3 position) => MathF.Abs(position.X) < 3f && MathF.Abs(position.Z) < 3f;
}
