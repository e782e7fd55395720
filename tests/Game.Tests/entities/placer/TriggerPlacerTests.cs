/*
 * Checks a placer that holds one car at a time inside a trigger volume. Cars reach it in two ways:
 * a trigger event when physics steps, or a check repeated every two seconds while the placer is at
 * Lod0. MoveTo exercises the first way and Teleport, which no trigger sees, leaves only the
 * second. BusyJournal records each change of the placed entity in order, with "none" for a freed
 * placer.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Tests.Entities.Navigation;

namespace Coastborne.Game.Tests.Entities.Placer;

[Collection(NavigationEngineCollection.Name)]
public sealed class TriggerPlacerTests : IDisposable
{
    /// <summary>
    /// Well outside the volume, which reaches two units from the origin along x.
    /// </summary>
    private static readonly Vector3 Away = new(20, 0, 0);

    private readonly FrameDriver frames = new();
    private readonly LogCapture log = new();
    private readonly BusyJournal journal = new();

    public TriggerPlacerTests()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        // Steps the physics world as frames run; MoveTo depends on it for trigger events.
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
    }

    public void Dispose()
    {
        log.Dispose();
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
    }

    [Fact]
    public void SecondArrival_WaitsUntilTheFirstLeavesAndTheNextCheckFindsIt()
    {
        var (placer, logic) = Placer();
        var first = Car("first");
        var second = Car("second");

        MoveTo(first, Vector3.Zero);
        // Inside the volume while the first car holds the place, so this arrival is not taken and
        // not remembered.
        MoveTo(second, new Vector3(0.5f, 0, 0));
        Assert.Same(first, logic.GetPlacedEntity());

        MoveTo(first, Away);
        // Leaving frees the place at once but does not look for a successor; the next periodic
        // check does that.
        Assert.False(logic.IsBusy);
        placer.Update(2f);

        Assert.Same(second, logic.GetPlacedEntity());
        Assert.Equal(["first", "none", "second"], journal.Changes);
    }

    [Fact]
    public void PlacedEntityReplacedInsideTheVolume_NextCheckFreesThenTakesTheNewOne()
    {
        var (placer, logic) = Placer();
        var first = Car("first");
        var second = Car("second");
        MoveTo(first, Vector3.Zero);

        // No trigger reports the swap, so the placer still names the first car until a check is
        // due.
        Teleport(first, Away);
        Teleport(second, Vector3.Zero);
        placer.Update(1.5f);
        Assert.Same(first, logic.GetPlacedEntity());
        // Completes the two seconds. This single check both frees the old car and takes the new
        // one, hence "none" between the names.
        placer.Update(0.5f);

        Assert.Same(second, logic.GetPlacedEntity());
        Assert.Equal(["first", "none", "second"], journal.Changes);
    }

    [Fact]
    public void EntityWithTwoCollidersInTheVolume_IsOneCandidate()
    {
        var (_, logic) = Placer();
        var car = Car("car");
        // A child of the car, so its collider leads the checker up to the same entity as the car's
        // own.
        var trailer = new SceneObject("Trailer", car.SceneObject);
        trailer.Transform.LocalPosition = new Vector3(0, 0, 1.2f);
        trailer.AddComponent<BoxCollider>();
        Teleport(car, Vector3.Zero);

        logic.ForceCheck();
        // The second check finds the same car and must not report it as another change.
        logic.ForceCheck();

        Assert.Same(car, logic.GetPlacedEntity());
        Assert.Equal(["car"], journal.Changes);
    }

    [Fact]
    public void LeavingLod0_StopsTheChecksAndComingBackWaitsAFullPeriod()
    {
        var (placer, logic) = Placer();
        var car = Car("car");
        placer.SendEvent(LodEvents.LodStateChanged, LodEvents.Payload(EntityLodState.Lod1));
        Teleport(car, Vector3.Zero);

        // Long enough for two checks at Lod0, so an idle placer shows they are stopped.
        placer.Update(5f);
        Assert.False(logic.IsBusy);

        placer.SendEvent(LodEvents.LodStateChanged, LodEvents.Payload(EntityLodState.Lod0));
        // Still idle after 1.5 seconds, so the 5 seconds spent at Lod1 were not counted; the next
        // 0.5 completes a fresh period.
        placer.Update(1.5f);
        Assert.False(logic.IsBusy);
        placer.Update(0.5f);
        Assert.True(logic.IsBusy);
    }

    [Fact]
    public void PlacerWithoutAChecker_SaysSoAndIgnoresArrivals()
    {
        var (_, logic) = Placer(withChecker: false);
        var car = Car("car");

        MoveTo(car, Vector3.Zero);

        Assert.True(log.Contains(LogLevel.Error, TriggerPlacerLogicComponent.NoCheckerMessage + "Placer"));
        Assert.False(logic.IsBusy);
    }

    /// <summary>
    /// Builds a placer ready to work. The journal is attached before Restore and the LOD event, so
    /// it would also see changes they cause. The closing Lod0 event lets the periodic checks run.
    /// </summary>
    private (EntityController Entity, TriggerPlacerLogicComponent Logic) Placer(bool withChecker = true)
    {
        var root = new SceneObject("Placer");
        var entity = root.AddComponent<EntityController>();
        var data = root.AddComponent<TriggerPlacerDataComponent>();
        var logic = root.AddComponent<TriggerPlacerLogicComponent>();
        if (withChecker)
            root.AddComponent<CarChecker>();
        var volume = new SceneObject("Volume", root);
        volume.Transform.LocalScale = new Vector3(4, 2, 4);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Refresh();
        // One box serves as both the trigger that reports arrivals and the volume given to the
        // data component.
        data.CastVolume = box;
        entity.Init(EntityTemplate.CreateEmpty("placer"));
        entity.EventSource.AddListener(journal);
        volume.AddComponent<TriggerInteractionPoint>().Bind(entity, "bay");
        logic.Restore();
        entity.SendEvent(LodEvents.LodStateChanged, LodEvents.Payload(EntityLodState.Lod0));
        return (entity, logic);
    }

    /// <summary>
    /// Starts at Away, so creating a car is not an arrival. The kinematic body stays where a test
    /// puts it instead of falling.
    /// </summary>
    private static EntityController Car(string name)
    {
        var root = new SceneObject(name);
        root.Transform.Position = Away;
        var entity = root.AddComponent<EntityController>();
        root.AddComponent<RigidBodyComponent>().IsKinematic = true;
        root.AddComponent<BoxCollider>();
        return entity;
    }

    /// <summary>
    /// Runs three steps of 0.02 seconds so that triggers notice the move; this adds only 0.06
    /// seconds, far below a check period.
    /// </summary>
    private void MoveTo(EntityController car, Vector3 position)
    {
        car.Transform.Position = position;
        for (int i = 0; i < 3; i++)
            frames.RunFrame(0.02f);
    }

    /// <summary>Moves a car without a physics step, as a restore or a teleport would: no trigger sees it.</summary>
    private static void Teleport(EntityController car, Vector3 position)
    {
        // Transform and body are both set, because without a step nothing else would bring the
        // body to the new place before the next check.
        car.Transform.Position = position;
        car.SceneObject.GetComponent<RigidBodyComponent>()!.Body!.Teleport(position, Quaternion.Identity);
    }

    /// <summary>
    /// Climbs from a collider's object to its entity. The volume's own box leads up to the placer,
    /// so that entity is refused by name; null means not accepted.
    /// </summary>
    private sealed class CarChecker : EntityLogicComponent, IEntityChecker
    {
        public EntityController? AcceptEntity(SceneObject sceneObject)
        {
            var entity = sceneObject.GetComponentInParent<EntityController>();
            return entity != null && entity.SceneObject.Name != "Placer" ? entity : null;
        }
    }

    private sealed class BusyJournal : IModelViewEventListener
    {
        public List<string> Changes { get; } = [];

        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
        {
            if (name == TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)
                Changes.Add(payload is EntityController entity ? entity.SceneObject.Name : "none");
        }
    }
}
