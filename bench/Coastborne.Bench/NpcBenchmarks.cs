using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Npc.Navigation;

namespace Coastborne.Bench;

/// <summary>
/// Aims, per frame and 0 B after warm-up: 200 behaviour trees of 25 nodes ticked under 0.1 ms; 100 ground agents
/// walking to random points on the town block of <see cref="NavigationBenchmarks"/> (paths and capsule moves) under 1.5 ms.
/// </summary>
[MemoryDiagnoser]
public class NpcBenchmarks
{
    private const int TreeCount = 200;
    private const int TreeNodes = 25;
    private const int AgentCount = 100;
    private const float Dt = 1f / 60f;
    private static readonly PhysicsBounds TownBox = new(new Vector3(0, 20, 0), new Vector3(75, 75, 75));

    private readonly BehaviourTree[] trees = new BehaviourTree[TreeCount];
    private readonly NpcGroundNavigationAgentLogicComponent[] agents = new NpcGroundNavigationAgentLogicComponent[AgentCount];
    private Vector3[] goals = null!;
    private int nextGoal;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < TreeCount; i++) trees[i] = BenchTrees.Build(TreeNodes, i);

        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        SceneRuntime.ResetForTests();
        NavigationBenchmarks.BuildTownBlock(PhysicsSystem.World);
        var geometry = new NavMeshSourceGeometry();
        new NavMeshSourceCollector().Collect(PhysicsSystem.World, TownBox, PhysicsLayers.NavMeshSourceMask, NavAreas.RuntimeBake, geometry);
        NavigationSystem.Mesh.AddData(NavMeshBuilder.Build(geometry, NavMeshBuildSettings.For(NavAgentType.Humanoid), TownBox));
        var random = new Random(17);
        goals = new Vector3[1024];
        for (int i = 0; i < goals.Length; i++) goals[i] = PointOnMesh(random);
        var area = new BenchArea(TownBox);
        for (int i = 0; i < AgentCount; i++)
        {
            var body = new SceneObject("Npc") { Layer = PhysicsLayers.Npc };
            body.Transform.Position = PointOnMesh(random);
            body.AddComponent<CharacterCapsuleMover>().Move(Vector3.Zero, Dt);
            var agent = body.AddComponent<NpcGroundNavigationAgentLogicComponent>();
            agent.OnInit();
            agent.SetSpeed(1.3f);
            agent.SetStopDistance(0.5f);
            agent.SetEnabled(true);
            agent.SetNavMeshArea(area, NavAreas.RuntimeBakeName);
            agents[i] = agent;
        }
        for (int i = 0; i < 120; i++)
        {
            TickTrees();
            WalkAgents();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
    }

    [Benchmark]
    public void TickTrees()
    {
        for (int i = 0; i < trees.Length; i++) trees[i].Tick(Dt);
    }

    [Benchmark]
    public void WalkAgents()
    {
        frame++;
        for (int i = 0; i < agents.Length; i++)
        {
            var agent = agents[i];
            if (agent.GetMoveState() != NpcNavigationMoveState.InWay)
            {
                agent.MoveTo(goals[nextGoal]);
                nextGoal = (nextGoal + 1) % goals.Length;
            }
            agent.Move(Dt);
        }
    }

    private static Vector3 PointOnMesh(Random random)
    {
        while (true)
        {
            var probe = new Vector3(random.NextSingle() * 140f - 70f, 0.5f, random.NextSingle() * 140f - 70f);
            if (NavigationSystem.Mesh.SamplePosition(probe, 1f, NavAreas.AllAreas, out var hit)) return hit.Position;
        }
    }

    private sealed class BenchArea(PhysicsBounds bounds) : ILocalNavMeshArea
    {
        public PhysicsBounds CurrentBounds { get; } = bounds;

        public void AddUser(object user)
        {
        }

        public void RemoveUser(object user)
        {
        }
    }

    /// <summary>Trees whose branches fail, succeed and run by turns, as an NPC's would.</summary>
    private static class BenchTrees
    {
        public static BehaviourTree Build(int nodes, int seed)
        {
            var tree = new BehaviourTree();
            var root = new SelectorNode("_root_select");
            tree.AddChild(root);
            int made = 2;
            int frame = seed;
            while (made + 4 <= nodes)
            {
                int branch = made;
                var sequence = new SequenceNode("_branch");
                sequence.AddChild(new ConditionNode("_check", () => (frame + branch) % 3 != 0));
                sequence.AddChild(new InverterNode("_not", new SimpleActionNode("_act", () => (frame++ + branch) % 5 == 0 ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Failure)));
                root.AddChild(sequence);
                made += 4;
            }
            // The last places: idle leaves that never hold, so a full pass visits them all.
            for (; made < nodes; made++) root.AddChild(new ConditionNode("_idle", () => false));
            return tree;
        }
    }
}
