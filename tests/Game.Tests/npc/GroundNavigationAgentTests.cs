/*
 * Checks how the ground agent plans, walks, turns and stops by calling its methods directly with a
 * fixed time step. The constructor builds a static floor and bakes a mesh over it, then defines a
 * "walker" entity that carries the agent, its capsule mover and a journal. Walker returns a ready
 * agent with an empty journal, Run advances it, and the tests compare the recorded arrival events,
 * the position and the agent's data. The physics and navigation systems are static, so they are
 * reset before and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Navigation;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Npc;

/// <summary>The ground agent on a flat built mesh of the "RuntimeBake" area, walking a capsule.</summary>
public sealed class GroundNavigationAgentTests : EntityTest
{
    private const float Dt = 1f / 60f;
    private readonly LevelEntitiesManager registry;
    private readonly TestArea area = new(new PhysicsBounds(Vector3.Zero, new Vector3(30f, 10f, 30f)));

    /// <summary>
    /// The floor body must exist before RebuildSync, since the mesh is built from it. The box is 1
    /// m high and centred at y = -0.5, which puts its top at y = 0, where the walkers are placed.
    /// </summary>
    public GroundNavigationAgentTests()
    {
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        var floor = PhysicsSystem.World.CreateBody(BodyMotion.Static, new Vector3(0f, -0.5f, 0f));
        floor.AddCollider(ColliderGeometry.Box(new Vector3(60f, 1f, 60f)));
        var baker = new SceneObject("Baker").AddComponent<BoxNavMeshBaker>();
        baker.Init();
        baker.RebuildSync(area.CurrentBounds);
        DefineEntity("walker", root =>
        {
            root.Layer = PhysicsLayers.Npc;
            root.AddComponent<CharacterCapsuleMover>();
            root.AddComponent<NpcGroundNavigationAgentDataComponent>();
            root.AddComponent<NpcGroundNavigationAgentLogicComponent>();
            // The journal sits on the same object as the agent, so it receives the events that the
            // agent sends to its entity.
            root.AddComponent<ArrivalJournal>();
        });
        registry = CreateRegistry();
        registry.Restore(null);
    }

    /// <summary>
    /// The static systems are cleared here too, so the floor and mesh do not leak into whichever
    /// test class runs next.
    /// </summary>
    public override void Dispose()
    {
        PhysicsSystem.ResetForTests();
        NavigationSystem.ResetForTests();
        base.Dispose();
    }

    [Fact]
    public void AGoalWithinTheStopDistance_IsReachedAtOnce_AndRepeatedStopsSendOneEvent()
    {
        var (agent, journal) = Walker(Vector3.Zero);

        // The goal is 0.2 m away and the stop distance is 0.3 m, so the agent has nothing to walk
        // and sends no event.
        agent.MoveTo(new Vector3(0.2f, 0f, 0f));
        Assert.Empty(journal.States);
        // This goal is out of reach of the stop distance, so the agent is really on its way when
        // the first Stop reports arrival; the second finds it already stopped and adds nothing.
        agent.MoveTo(new Vector3(5f, 0f, 0f));
        agent.Stop(true);
        agent.Stop(true);
        Assert.Equal([NpcNavigationMoveState.TargetReached], journal.States);
    }

    [Fact]
    public void OnTheMesh_ItPlansAPath_WalksItAtItsSpeed_AndArrivesOnce()
    {
        var (agent, journal) = Walker(new Vector3(-4f, 0f, 0f));

        agent.MoveTo(new Vector3(4f, 0f, 2f));
        Assert.True(agent.Data.UseNavMeshNow);
        // The straight line is √(8² + 2²) ≈ 8.2 m, about 6.3 s at 1.3 m/s, so 8 s leaves room for
        // the first turn.
        Run(agent, 8f);

        Assert.Equal([NpcNavigationMoveState.TargetReached], journal.States);
        // Measured on the ground plane, so the capsule's height does not count. The limit is the
        // 0.3 m stop distance plus 5 cm.
        Assert.True(Vector2.Distance(new Vector2(agent.Transform.Position.X, agent.Transform.Position.Z), new Vector2(4f, 2f)) <= 0.35f);
    }

    [Fact]
    public void WithoutAMeshArea_ItWalksStraightAtTheGoal()
    {
        var (agent, journal) = Walker(new Vector3(-4f, 0f, 0f));
        // Passing null takes away the area that Walker has set, which is what makes UseNavMeshNow
        // false after MoveTo.
        agent.SetNavMeshArea(null, NavAreas.RuntimeBakeName);

        agent.MoveTo(new Vector3(2f, 0f, 0f));
        Assert.False(agent.Data.UseNavMeshNow);
        Run(agent, 8f);

        Assert.Equal([NpcNavigationMoveState.TargetReached], journal.States);
    }

    [Fact]
    public void ALookTarget_HoldsTheNpcWhereItIs_TurningOnly()
    {
        var (agent, _) = Walker(Vector3.Zero);
        var look = new SceneObject("Look").Transform;
        // The look point lies behind the walker, which starts facing +z, while the goal is to its
        // side along +x.
        look.Position = new Vector3(0f, 0f, -5f);

        agent.MoveTo(new Vector3(5f, 0f, 0f));
        agent.SetLookTarget(look);
        Run(agent, 1f);

        // Without the look target, one second would carry it up to 1.3 m along x. The state stays
        // InWay, so the goal is held back and not dropped.
        Assert.Equal(0f, agent.Transform.Position.X, 3);
        Assert.Equal(NpcNavigationMoveState.InWay, agent.GetMoveState());
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(3f, true)]
    public void NearItsGoalAndFacingAway_ItTurnsInPlace_FartherOffItWalksWhileTurning(float distance, bool walks)
    {
        var (agent, _) = Walker(Vector3.Zero);
        // Facing +z; the goal lies 30° off to the side.
        var goal = new Vector3(MathF.Sin(MathF.PI / 6f), 0f, MathF.Cos(MathF.PI / 6f)) * distance;
        agent.SetNavMeshArea(null, NavAreas.RuntimeBakeName);
        agent.MoveTo(goal);
        // Written by hand so that the single Move below judges by this case's distance: 2.25 for
        // 1.5 m, 9 for 3 m.
        agent.Data.SqrDistanceToMoveTarget = distance * distance;

        agent.Move(Dt);

        // The limit is a squared length, so it stands for 1 mm. A full-speed frame covers 1.3 / 60
        // ≈ 22 mm, which makes a walked frame easy to tell from a turn in place.
        Assert.Equal(walks, agent.Transform.Position.LengthSquared() > 1e-6f);
    }

    /// <summary>
    /// Speeds 0.5 and 20 give the lower and upper limits, 0.2π and 2π radians per second; speed 5
    /// falls between them and gives π.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.2f)]
    [InlineData(5f, 1f)]
    [InlineData(20f, 2f)]
    public void TheTurnRate_FollowsTheSpeed_BetweenItsLimits(float speed, float piPerSecond)
    {
        var (agent, _) = Walker(Vector3.Zero);
        agent.SetSpeed(speed);
        Assert.Equal(piPerSecond * MathF.PI, agent.Data.MaxRotateRadians, 4);
    }

    [Fact]
    public void AFreshMoveFromStanding_IsNotJudgedStuck_BeforeItHasHadTimeToStart()
    {
        var (agent, journal) = Walker(new Vector3(-4f, 0f, 0f));
        agent.SetNavMeshArea(null, NavAreas.RuntimeBakeName);
        var goal = new Vector3(6f, 0f, 0f);
        // A quarter turn about the y axis takes +z to +x, so the walker already faces its goal and
        // no turning delays the start.
        agent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        agent.MoveTo(goal);
        Run(agent, 0.3f);
        agent.Stop(false);
        // Whatever the first walk and its stop have sent is dropped, so the final check sees only
        // the second walk.
        journal.States.Clear();

        // The same goal again: the earlier check's timer and angle must not end it on its first frame.
        agent.MoveTo(goal);
        // Sets the timer to a known value, so the result does not depend on where the first run
        // left it.
        agent.Data.UpdateTimer = 0f;
        Run(agent, 0.3f);

        // In 0.3 s it can cover at most 0.4 m of the 10 m, so any event here would be a wrong one,
        // be it arrival or giving up.
        Assert.Empty(journal.States);
        Assert.Equal(NpcNavigationMoveState.InWay, agent.GetMoveState());
    }

    [Fact]
    public void TurningTowardsAPoint_ReportsThePlainAngleLeft_EvenStandingStill()
    {
        var (agent, _) = Walker(Vector3.Zero);
        agent.SetSpeed(0f);

        Assert.False(agent.TurnTowards(new Vector3(5f, 0f, 0f), Dt));
        // The point is 90° to the side. Even at the lowest rate of 0.2π, or 36° per second, 200
        // frames of 1/60 s allow 120°, while the one frame before gives only 0.6°.
        for (int i = 0; i < 200; i++) agent.TurnTowards(new Vector3(5f, 0f, 0f), Dt);
        Assert.True(agent.TurnTowards(new Vector3(5f, 0f, 0f), Dt));
    }

    /// <summary>
    /// Position is set before RestorePendingEntities, so the entity starts up where the test wants
    /// it. The zero-length Move lets the capsule meet the floor before the area is assigned. The
    /// journal is cleared last, so events from this setup never reach a test. The speed of 1.3 and
    /// stop distance of 0.3 are what the tests' times and tolerances are worked out from.
    /// </summary>
    private (NpcGroundNavigationAgentLogicComponent Agent, ArrivalJournal Journal) Walker(Vector3 at)
    {
        var entity = registry.CreateEntityByTemplateName("walker", null, false)!;
        entity.Transform.Position = at;
        registry.RestorePendingEntities();
        var agent = entity.GetLogicComponent<NpcGroundNavigationAgentLogicComponent>()!;
        agent.SetSpeed(1.3f);
        agent.SetStopDistance(0.3f);
        agent.SetEnabled(true);
        entity.SceneObject.GetComponent<CharacterCapsuleMover>()!.Move(Vector3.Zero, Dt);
        agent.SetNavMeshArea(area, NavAreas.RuntimeBakeName);
        var journal = entity.SceneObject.GetComponent<ArrivalJournal>()!;
        journal.States.Clear();
        return (agent, journal);
    }

    /// <summary>
    /// Steps the agent alone; the registry is not updated, so nothing else on the entity gets a
    /// frame.
    /// </summary>
    private static void Run(NpcGroundNavigationAgentLogicComponent agent, float seconds)
    {
        for (float t = 0f; t < seconds; t += Dt) agent.Move(Dt);
    }

    /// <summary>
    /// The bounds never change, and users are not tracked because the mesh is baked once in the
    /// constructor.
    /// </summary>
    private sealed class TestArea(PhysicsBounds bounds) : ILocalNavMeshArea
    {
        public PhysicsBounds CurrentBounds { get; } = bounds;

        public void AddUser(object user)
        {
        }

        public void RemoveUser(object user)
        {
        }
    }

    private sealed class ArrivalJournal : EntityLogicComponent
    {
        public List<NpcNavigationMoveState> States { get; } = [];

        public override void OnEvent(string name, object? payload)
        {
            // Other events, and payloads of another type, are passed over. States are kept in
            // order with repeats, so a doubled arrival shows.
            if (IsEvent(name, INpcNavigationAgent.NPC_TARGET_REACHED_MESSAGE_NAME) && payload is NpcNavigationMoveState state) States.Add(state);
        }
    }
}
