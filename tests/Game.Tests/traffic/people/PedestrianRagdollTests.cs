/*
 * Checks the ragdoll logic of a humanoid: how it goes down, when it may stand up, where it is put
 * and which get-up animation it plays. Some tests use SpawnBare for an entity with just the data
 * and logic components, others use Spawn for a full citizen whose body has a root to move. The
 * usual path is KnockDown, then FollowRoot to judge whether the body is at rest, then TryStandUp.
 * Several tests write Timer, RootIsStable or LastRootPosition into the shared Data to reach a
 * state without simulating a fall.
 */
using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Physics;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.Traffic.People;

namespace Coastborne.Game.Tests.Traffic.People;

public sealed class PedestrianRagdollTests : PedestrianTestBase
{
    private const string Bare = "test_bare_walker";

    public PedestrianRagdollTests() =>
        // A walker's ragdoll logic alone: no view, so no ragdoll root.
        DefineEntity(Bare, root =>
        {
            root.AddComponent<SimpleHumanoidRagdollDataComponent>();
            root.AddComponent<SimpleHumanoidRagdollLogicComponent>();
        });

    [Fact]
    public void ASecondKnockDown_WhileDown_ChangesNothingAndSendsNothing()
    {
        var citizen = Spawn(Origin);
        var ragdoll = Logic<SimpleHumanoidRagdollLogicComponent>(citizen);
        var events = new EventCounter(SimpleHumanoidRagdollLogicComponent.RAGDOLL_STATE_CHANGED_MESSAGE_NAME);
        citizen.EventSource.AddListener(events);

        ragdoll.KnockDown();
        // 0.25 is a marker: a second KnockDown that started the fall over would overwrite it, and
        // the event count would reach 2.
        ragdoll.Data!.Timer = 0.25f;
        ragdoll.KnockDown();

        Assert.Equal(1, events.Count);
        Assert.Equal(0.25f, ragdoll.Data.Timer);
        Assert.Equal(RagdollState.Ragdolled, ragdoll.GetState());
    }

    [Fact]
    public void WithoutARoot_TheBodyIsAtRestAtOnce_AndGetsUpWhereThereIsRoom()
    {
        var ragdoll = Logic<SimpleHumanoidRagdollLogicComponent>(SpawnBare(Origin));

        ragdoll.KnockDown();
        // Being down is not enough: FollowRoot must first find the body at rest, which takes one
        // call when there is no root.
        Assert.False(ragdoll.CanStandUp());
        ragdoll.FollowRoot();

        Assert.True(ragdoll.Data!.RootIsStable);
        Assert.True(ragdoll.TryStandUp());
        Assert.Equal(RagdollState.StandUp, ragdoll.GetState());
        TickSeconds(SimpleHumanoidRagdollLogicComponent.StandUpSeconds + 0.1f);
        Assert.Equal(RagdollState.Animated, ragdoll.GetState());
    }

    [Fact]
    public void NoRoomToStand_KeepsItDown_UntilThirtySeconds_ThenItStandsAtThePavement()
    {
        // The box is 1 m high and centred 1 m up, so it fills 0.5 to 1.5 m above the spot where
        // the body would stand.
        var wall = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(0f, 1f, 0f));
        wall.AddCollider(ColliderGeometry.Box(new Vector3(1f, 1f, 1f))).Layer = PhysicsLayers.Buildings;
        var entity = SpawnBare(Origin);
        var ragdoll = Logic<SimpleHumanoidRagdollLogicComponent>(entity);
        var pavement = Origin + new Vector3(6f, 0.22f, 0f);
        ragdoll.RescuePoint = _ => pavement;

        ragdoll.KnockDown();
        TickSeconds(2f);
        Assert.True(ragdoll.IsBlocked());
        Assert.False(ragdoll.TryStandUp());
        // With the 2 s already ticked this makes GiveUpSeconds + 0.1, just past the limit at which
        // a blocked body is sent to RescuePoint.
        TickSeconds(SimpleHumanoidRagdollLogicComponent.GiveUpSeconds - 1.9f);

        Assert.True(ragdoll.TryStandUp());
        Assert.Equal(pavement, entity.Transform.Position);
        Assert.Equal(RagdollState.StandUp, ragdoll.GetState());
    }

    [Fact]
    public void ABodyFallenFiveMetresThroughTheGround_StandsAtThePavementAtOnce()
    {
        var entity = SpawnBare(Origin);
        var ragdoll = Logic<SimpleHumanoidRagdollLogicComponent>(entity);
        var pavement = Origin + new Vector3(6f, 0.22f, 0f);
        ragdoll.RescuePoint = _ => pavement;
        ragdoll.KnockDown();
        // The rock spans 4 to 6 m below the floor's top, so a body 5.5 m down is inside it and
        // blocked. No frame is ticked, so the rescue comes from the depth and not from waiting.
        var rock = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(0f, -5f, 0f));
        rock.AddCollider(ColliderGeometry.Box(new Vector3(1f, 2f, 1f))).Layer = PhysicsLayers.Buildings;
        entity.Transform.Position = Origin + new Vector3(0f, -5.5f, 0f);
        ragdoll.FollowRoot();

        Assert.True(ragdoll.IsBlocked());
        Assert.True(ragdoll.TryStandUp());
        Assert.Equal(pavement, entity.Transform.Position);
    }

    [Fact]
    public void FollowingTheRoot_SetsTheEntityOnTheHighestGroundThatIsNotItsOwn()
    {
        var step = PhysicsSystem.World.CreateBody(BodyMotion.Static, Origin + new Vector3(10f, 0.25f, 0f));
        step.AddCollider(ColliderGeometry.Box(new Vector3(2f, 0.5f, 2f))).Layer = PhysicsLayers.Buildings;
        var citizen = Spawn(Origin);
        var ragdoll = Logic<SimpleHumanoidRagdollLogicComponent>(citizen);
        ragdoll.KnockDown();
        var root = ragdoll.Data!.RagdollRoot!;
        // Lying still on the step: its own box lies under the root too and must not count.
        root.Position = Origin + new Vector3(10f, 0.9f, 0f);
        // Brings the colliders to the root's new place, so that the search for ground meets the
        // body's own box there as well as the step.
        PhysicsSystem.SyncColliders(root.SceneObject);
        // An equal last position makes the root count as unmoved, so a single FollowRoot finds it
        // stable.
        ragdoll.Data.LastRootPosition = root.Position;

        ragdoll.FollowRoot();

        Assert.True(ragdoll.Data.RootIsStable);
        // The step is 0.5 m high and centred at 0.25 m, so its top is at 0.5. The floor at 0 and
        // the body's own box would both give another height.
        Assert.Equal(0.5f, citizen.Transform.Position.Y, 3);
        Assert.Equal(10f, citizen.Transform.Position.X - Origin.X, 3);
    }

    [Theory]
    [InlineData(true, BoxRigAnimation.StandUpFaceUpState, 270f, "stood up (face up)")]
    [InlineData(false, BoxRigAnimation.StandUpFaceDownState, 90f, "stood up (face down)")]
    public void GettingUp_PlaysTheStandUpOfTheSideItLiesOn_AndTurnsHalfRoundOnTheBack(bool onBack, string state, float yawDegrees, string line)
    {
        var citizen = Spawn(Origin);
        var ragdoll = Logic<SimpleHumanoidRagdollLogicComponent>(citizen);
        ragdoll.KnockDown();
        var root = ragdoll.Data!.RagdollRoot!;
        // Lying still with the head towards +X, the front to the sky or to the ground (a world matrix looks down -Z).
        root.Rotation = System.Numerics.Quaternion.CreateFromRotationMatrix(System.Numerics.Matrix4x4.CreateWorld(Vector3.Zero, onBack ? -Vector3.UnitY : Vector3.UnitY, Vector3.UnitX));
        ragdoll.Data.RootIsStable = true;
        ragdoll.Data.LastRootPosition = root.Position;

        Assert.True(ragdoll.TryStandUp());

        Assert.Equal(state, citizen.SceneObject.GetComponent<Animator>()!.PlayedState);
        var forward = citizen.Transform.Forward;
        // Atan2 gives -180 to 180 degrees, shifted here to 0 to 360: facing -X gives -90 and
        // becomes 270, facing +X stays 90.
        float yaw = (MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI + 360f) % 360f;
        Assert.Equal(yawDegrees, yaw, 1);
        Assert.True(Log.Contains(Coastborne.Engine.Services.LogLevel.Info, line));
    }

    private EntityController SpawnBare(Vector3 at)
    {
        var entity = Registry.CreateEntityByTemplateName(Bare, null, resetTransform: true)!;
        entity.Transform.Position = at;
        Registry.RestorePendingEntities();
        return entity;
    }

    private sealed class EventCounter(string name) : Coastborne.Game.Core.Events.IModelViewEventListener
    {
        public int Count { get; private set; }

        public void OnModelViewEvent(Coastborne.Game.Core.Events.IModelViewEventSource source, string received, object? payload)
        {
            if (received == name) Count++;
        }
    }
}
