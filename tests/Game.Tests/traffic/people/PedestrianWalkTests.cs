/*
 * Checks how a citizen walks, waits, avoids others and reacts to a car. Some tests drive the
 * navigation agent directly with SetDestination and let Tick move it; others build a
 * PedestrianWalkState with Walk and advance it with RunUntilDone, which ticks the world and then
 * the state. Avoidance and steering are tested by single calls to UpdateAvoidance and MoveStep,
 * with no ticks in between. Waits and knock-downs are read from the static PedestrianCensus, which
 * the base class resets around each test.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Ai.Tree;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Tests.Traffic.People;

public sealed class PedestrianWalkTests : PedestrianTestBase
{
    /// <summary>
    /// The limit itself knocks down: 4.9 km/h leaves the citizen walking and 5 km/h already makes
    /// it a ragdoll.
    /// </summary>
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    [InlineData(20f, true)]
    public void ACarHit_KnocksACitizenDown_FromWalkingPace(float kmh, bool down)
    {
        var citizen = Spawn(Origin);
        // A bumper meets the walking capsule (the limp body's hitbox is off while the citizen walks).
        var capsule = Logic<SimpleHumanoidNavigationAgentLogicComponent>(citizen).GetCharacterController()!;
        var point = capsule.SceneObject.GetComponent<Coastborne.Game.Vehicles.ICarHitReceiver>()!;

        point.OnCarHit(kmh);

        Assert.Equal(down ? RagdollState.Ragdolled : RagdollState.Animated, Logic<SimpleHumanoidRagdollLogicComponent>(citizen).GetState());
        Assert.Equal(down ? 1 : 0, PedestrianCensus.KnockDowns);
        // Down, it goes limp at once: a capsule left standing would stop the car dead.
        Assert.Equal(!down, capsule.ColliderEnabled);
    }

    [Fact]
    public void HitsWhileLying_DoNothingMore_AndTheCitizenGetsUpAndWalksOn()
    {
        var citizen = Spawn(Origin);
        var humanoid = Logic<SimpleHumanoidLogicComponent>(citizen);
        var agent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(citizen);

        // The two speeds differ so that the log shows which hit counted: the one knock-down
        // message must name 20 km/h, and the hit at 30 must add nothing to the census.
        humanoid.OnCarHit(20f);
        Tick(2);
        humanoid.OnCarHit(30f);

        Assert.Equal(1, PedestrianCensus.KnockDowns);
        Assert.Single(Log.Messages, m => m.Text.Contains("knocked down at 20 km/h", StringComparison.Ordinal));
        Assert.False(agent.Data!.AgentEnabled);
        // 15 s has to cover lying, coming to rest and getting up. The agent, switched off by the
        // fall, must be enabled again by then or the citizen could not walk on.
        TickSeconds(15f);
        Assert.Equal(RagdollState.Animated, Logic<SimpleHumanoidRagdollLogicComponent>(citizen).GetState());
        Assert.True(agent.Data.AgentEnabled);
        Assert.True(Log.Contains(LogLevel.Info, "stood up (face"));
    }

    /// <summary>
    /// The base class has reset the road network and nothing here adds to it, so GetWalkPath leaves
    /// the list empty.
    /// </summary>
    [Fact]
    public void WithoutATown_ThereIsNoWalk_AndTheCitizenIdlesOneToThreeSeconds()
    {
        var citizen = Spawn(Origin);
        var path = new List<TrafficNavigationWaypoint>();

        Logic<SimpleHumanoidLogicComponent>(citizen).GetWalkPath(path);
        var idle = new PedestrianIdleState();
        idle.Initialize(Logic<SimpleHumanoidTrafficBehaviourLogicComponent>(citizen));
        idle.Enter();

        Assert.Empty(path);
        Assert.InRange(idle.Timer, PedestrianIdleState.MinSeconds, PedestrianIdleState.MaxSeconds);
        // The timer is random, so the steps fit any roll: 0.99 s is below the 1 s minimum, and at
        // most 2.01 s then remains of the 3 s maximum, which 2.1 s uses up.
        Assert.Equal(BehaviourTreeStatus.Running, idle.Update(0.99f));
        Assert.Equal(BehaviourTreeStatus.Success, idle.Update(2.1f));
    }

    [Fact]
    public void AOneWaypointWalk_StopsOnReachingIt()
    {
        var citizen = Spawn(Origin);
        var (walk, _) = Walk(citizen, Origin + new Vector3(0f, 0f, 6f));

        var status = RunUntilDone(walk, 15f);

        Assert.Equal(BehaviourTreeStatus.Success, status);
        var agent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(citizen);
        Assert.Equal(MoveState.TargetReached, agent.GetState());
        Assert.Equal(0f, agent.Data!.CurrentVelocity);
        // Reaching the waypoint means stopping near it: up to 1.5 m short passes, but overshooting
        // the 6 m mark does not.
        Assert.InRange(citizen.Transform.Position.Z - Origin.Z, 4.5f, 6f);
    }

    [Fact]
    public void ARedCrossing_StopsTheWalkerAtItsWaypoint_CheckingAgainEverySecond()
    {
        var citizen = Spawn(Origin);
        var (walk, points) = Walk(citizen, Origin + new Vector3(0f, 0f, 4f), Origin + new Vector3(0f, 0f, 12f));
        // Only the link from the first waypoint, at 4 m, to the second, at 12 m, is blocked, so
        // the walker can still reach the near side.
        points[0].SetLinkBlocked(points[1], true);

        // The result is not needed, as the walk is expected to be still running. 8 s brings the
        // walker to the crossing, and the next 3 s span several of the one-second checks.
        RunUntilDone(walk, 8f);
        float waitedAt = citizen.Transform.Position.Z;
        RunUntilDone(walk, 3f);

        Assert.Equal(waitedAt, citizen.Transform.Position.Z, 3);
        Assert.InRange(waitedAt - Origin.Z, 2.5f, 4f);
        // The repeated checks at one red crossing are counted as a single wait.
        Assert.Equal(1, PedestrianCensus.CrossingWaits);
        points[0].SetLinkBlocked(points[1], false);
        Assert.Equal(BehaviourTreeStatus.Success, RunUntilDone(walk, 15f));
        // The first waypoint is at 4 m, so passing 10 m proves that the walker went over once the
        // link was free.
        Assert.True(citizen.Transform.Position.Z - Origin.Z > 10f);
    }

    /// <summary>
    /// The walker faces +Z. An offset of (2, 3) lies about 34° off its line and triggers the
    /// sidestep; (3, 1.5) lies about 63° off and does not, nor does a person straight behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, true)]
    [InlineData(2f, 3f, true)]
    [InlineData(3f, 1.5f, false)]
    [InlineData(0f, -3f, false)]
    public void AWalkerInTheConeAhead_MakesItSidestepRight_OneBesideOrBehindDoesNot(float x, float z, bool sidesteps)
    {
        var walker = Spawn(Origin);
        Spawn(Origin + new Vector3(x, 0f, z));
        var agent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(walker);
        agent.SetUseAvoidance(true);

        agent.UpdateAvoidance();

        Assert.Equal(sidesteps ? walker.Transform.Right : Vector3.Zero, agent.Data!.AvoidanceVector);
    }

    [Fact]
    public void WithinTwoMetres_AvoidanceIsIgnored_AndTheWalkerSlowsWhenFacingMoreThanFiveDegreesOff()
    {
        var citizen = Spawn(Origin);
        var agent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(citizen);
        var data = agent.Data!;
        // With no turning allowed the walker stays 8° off its target, so the first step can only
        // show the slowing.
        data.MaxRotationDegrees = 0f;
        data.CurrentAcceleration = 0.5f;
        // A large sidestep to +X, which must have no effect on the heading because the destination
        // is less than 2 m away.
        data.AvoidanceVector = Vector3.UnitX * 5f;
        // 1.8 m ahead and 8° to the side: off by more than 5°, so slowing, and steering ignores the sidestep.
        agent.SetDestination(Origin + new Vector3(1.8f * MathF.Sin(8f * MathF.PI / 180f), 0f, 1.8f * MathF.Cos(8f * MathF.PI / 180f)), true);

        agent.MoveStep(0.1f);
        Assert.True(data.CurrentAcceleration < 0.5f);

        data.MaxRotationDegrees = 80f;
        agent.MoveStep(0.1f);
        float yaw = MathF.Atan2(citizen.Transform.Forward.X, citizen.Transform.Forward.Z) * 180f / MathF.PI;
        // The range surrounds 8°, the bearing of the destination itself.
        Assert.InRange(yaw, 7f, 8.5f);
    }

    [Fact]
    public void AWalkerOutOfSight_StepsOnceInSixFrames_YetKeepsPaceWithOneInSight_AndArrives()
    {
        var near = Spawn(Origin);
        var far = Spawn(Origin + new Vector3(10f, 0f, 0f));
        // Replaces the Lod0 state set by Spawn, which puts this walker out of sight while the
        // other stays in view.
        far.SendEvent(LodEvents.SetLodState, EntityLodState.Disabled);
        var nearAgent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(near);
        var farAgent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(far);
        nearAgent.SetDestination(Origin + new Vector3(0f, 0f, 6f), true);
        farAgent.SetDestination(Origin + new Vector3(10f, 0f, 6f), true);

        int moves = 0;
        var last = far.Transform.Position;
        for (int frame = 0; frame < 120; frame++)
        {
            Tick(1);
            // Counts the frames on which the position changed, not the updates, since the walker
            // out of sight is ticked each frame too.
            if (far.Transform.Position != last) moves++;
            last = far.Transform.Position;
        }

        // With a step every 6 frames, 120 frames give 20 moves; one more or less is allowed for
        // where the cycle starts and ends.
        Assert.InRange(moves, 120 / SimpleHumanoidNavigationAgentLogicComponent.FarStepFrames - 1, 120 / SimpleHumanoidNavigationAgentLogicComponent.FarStepFrames + 1);
        float nearWalked = near.Transform.Position.Z - Origin.Z;
        float farWalked = far.Transform.Position.Z - Origin.Z;
        Assert.True(nearWalked > 0.5f);
        // Equal pace means that each rare step has to cover the time of the frames skipped before
        // it.
        Assert.InRange(farWalked, nearWalked - 0.15f, nearWalked + 0.15f);

        TickSeconds(12f);
        Assert.Equal(MoveState.TargetReached, farAgent.GetState());
        Assert.Equal(MoveState.TargetReached, nearAgent.GetState());
        Assert.InRange(Vector2.Distance(new Vector2(far.Transform.Position.X, far.Transform.Position.Z), new Vector2(Origin.X + 10f, Origin.Z + 6f)), 0f, 1.05f);
    }

    /// <summary>A standing person's capsule, free to be pushed, and what the walker does about it.</summary>
    [Theory]
    [InlineData(0f, false, 1f)]
    [InlineData(0.3f, false, -1f)]
    [InlineData(-0.3f, false, 1f)]
    [InlineData(0f, true, -1f)]
    public void ALooseBodyOnTheLine_IsWalkedRound_OnTheFreeSide_NeverTouched(float aside, bool wallOnTheRight, float passedOn)
    {
        var citizen = Spawn(Origin);
        var body = StandingPerson(Origin + new Vector3(aside, 0f, 3f));
        // The wall fills X from 1.1 to 2.1 m beside the body, closing the side that the walker
        // takes when both are free.
        if (wallOnTheRight)
        {
            var wall = Coastborne.Engine.Physics.PhysicsSystem.World.CreateBody(Coastborne.Engine.Physics.BodyMotion.Static, Origin + new Vector3(1.6f, 1.5f, 3f));
            wall.AddCollider(Coastborne.Engine.Physics.ColliderGeometry.Box(new Vector3(1f, 3f, 6f)));
        }
        var agent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(citizen);
        agent.SetDestination(Origin + new Vector3(0f, 0f, 8f), true);

        float nearest = float.MaxValue;
        float abreast = float.NaN;
        // Ends on arrival or after 12 s. Running out of time leaves the state at InWay, which the
        // first assertion below reports.
        for (float t = 0f; t < 12f && agent.GetState() == MoveState.InWay; t += Dt)
        {
            Tick(1);
            var at = citizen.Transform.Position;
            // The body's position is read anew each frame because it is dynamic and would move if
            // pushed.
            nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(body.Position.X, body.Position.Z)));
            // Taken once, on the first frame level with the body: positive means that the walker
            // passes on the +X side, negative on the -X side.
            if (float.IsNaN(abreast) && at.Z >= body.Position.Z) abreast = at.X - body.Position.X;
        }

        Assert.Equal(MoveState.TargetReached, agent.GetState());
        // Distances are between centres, so 0.6 m includes the body's own radius of 0.3 m;
        // KeepClearGap comes on top, less 1 cm of tolerance.
        Assert.True(nearest >= 0.6f + SimpleHumanoidNavigationAgentLogicComponent.KeepClearGap - 0.01f, $"came within {nearest:0.00} m");
        Assert.Equal(passedOn, MathF.Sign(abreast));
    }

    /// <summary>
    /// The destination is taken up by the body, so the walker can't get to the point itself.
    /// Arrival must be granted from outside the clear gap, or the walker would stay InWay until the
    /// loop runs out.
    /// </summary>
    [Fact]
    public void ALooseBodyStandingOnTheDestination_CountsItReached_FromAsNearAsTheWalkerMayGo()
    {
        var citizen = Spawn(Origin);
        var body = StandingPerson(Origin + new Vector3(0f, 0f, 5f));
        var agent = Logic<SimpleHumanoidNavigationAgentLogicComponent>(citizen);
        agent.SetDestination(body.Position, true);

        for (float t = 0f; t < 10f && agent.GetState() == MoveState.InWay; t += Dt) Tick(1);

        Assert.Equal(MoveState.TargetReached, agent.GetState());
        float gap = Vector2.Distance(new Vector2(citizen.Transform.Position.X, citizen.Transform.Position.Z), new Vector2(body.Position.X, body.Position.Z));
        Assert.InRange(gap, 0.6f + SimpleHumanoidNavigationAgentLogicComponent.KeepClearGap - 0.01f, 2.5f);
    }

    /// <summary>
    /// Makes a body that can be pushed but does not fall, as gravity is off. The capsule is lifted
    /// by 0.9 m, half its height of 1.8 m, so that the body's position is at the feet.
    /// </summary>
    private static Coastborne.Engine.Physics.PhysicsBody StandingPerson(Vector3 feet)
    {
        var body = Coastborne.Engine.Physics.PhysicsSystem.World.CreateBody(Coastborne.Engine.Physics.BodyMotion.Dynamic, feet);
        body.UseGravity = false;
        body.AddCollider(Coastborne.Engine.Physics.ColliderGeometry.Capsule(0.3f, 1.8f), new Vector3(0f, 0.9f, 0f), Quaternion.Identity);
        return body;
    }

    private (PedestrianWalkState Walk, TrafficNavigationWaypoint[] Points) Walk(EntityController citizen, params Vector3[] at)
    {
        TestRoads.Points(TrafficNavigationWaypointType.Pedestrian, chained: true, at);
        // The waypoints are looked up at the same positions they were made at, so the array keeps
        // the order of the arguments and a test can block the link from one to the next.
        var points = at.Select(p => Coastborne.Game.Traffic.Network.RoadNetworkManager.Instance!.FindNearestWaypoint(p, TrafficNavigationWaypointType.Pedestrian)!).ToArray();
        var behaviour = Logic<SimpleHumanoidTrafficBehaviourLogicComponent>(citizen);
        // The path goes on the blackboard before Enter, so that the state finds it when it starts.
        behaviour.Data!.BlackBoard.Set<IReadOnlyList<TrafficNavigationWaypoint>>(SimpleHumanoidTrafficBehaviourDataComponent.WalkPathKey, points);
        var walk = new PedestrianWalkState();
        walk.Initialize(behaviour);
        walk.Enter();
        return (walk, points);
    }

    /// <summary>
    /// Ticks the world first, so the state judges the position the agent has just reached. It
    /// returns the first status other than Running, or Running when the time is up, and can be
    /// called again to continue the same walk.
    /// </summary>
    private BehaviourTreeStatus RunUntilDone(PedestrianWalkState walk, float seconds)
    {
        for (float t = 0f; t < seconds; t += Dt)
        {
            Tick(1);
            var status = walk.Update(Dt);
            if (status != BehaviourTreeStatus.Running) return status;
        }
        return BehaviourTreeStatus.Running;
    }
}
