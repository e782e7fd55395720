/*
 * Tests that triggers, taps and links turn into named events on the right entity. Entity builds an
 * entity with a journal listening to its event source, and the journal keeps each event's name,
 * link id and payload for the test to compare. Trigger tests place colliders and run frames so
 * that physics finds the contacts, while tap tests call the interaction methods directly and need
 * no frames. Scene and physics state is static, so it is reset before and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Tests.Core;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Tests.Entities.Navigation;

namespace Coastborne.Game.Tests.Entities.Interaction;

[Collection(NavigationEngineCollection.Name)]
public sealed class InteractionPointTests : IDisposable
{
    private readonly FrameDriver frames = new();
    private readonly LogCapture log = new();
    private readonly SceneObject player;

    /// <summary>
    /// The resets come first, so the player and the stepper are made in the state the test then
    /// uses.
    /// </summary>
    public InteractionPointTests()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        player = new SceneObject("Player");
        player.AddComponent<PlayerStandIn>();
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
    }

    public void Dispose()
    {
        log.Dispose();
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
    }

    [Fact]
    public void TriggerPoint_SendsEnterAndExitWithItsLinkIdAndBothColliders()
    {
        var (entity, events) = Entity("garage");
        var bay = new SceneObject("Bay");
        // Reaches far less than the 10 m at which the car waits.
        bay.Transform.LocalScale = new Vector3(4, 2, 4);
        var trigger = bay.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Called after IsTrigger is set, so that the collider behind the component is brought up
        // to date before the first frame.
        trigger.Refresh();
        bay.AddComponent<TriggerInteractionPoint>().Bind(entity, "repair_bay");
        var car = new SceneObject("Car");
        car.Transform.Position = new Vector3(10, 0, 0);
        var carBody = car.AddComponent<RigidBodyComponent>();
        // Without this the car would fall while frames run and could leave the bay by itself.
        carBody.UseGravity = false;
        car.AddComponent<BoxCollider>();
        // Frames with the car still outside. The exact list below shows that they raise no event.
        RunFrames(2);

        car.Transform.Position = Vector3.Zero;
        RunFrames(2);
        car.Transform.Position = new Vector3(10, 0, 0);
        RunFrames(2);

        Assert.Equal(["on_other_collider_enter repair_bay", "on_other_collider_exit repair_bay"], events.Names);
        // The payload holds the physics colliders, not the components, hence the .Collider in both
        // comparisons.
        var contact = (TriggerContactData)events.Payloads[0]!;
        Assert.Same(trigger.Collider, contact.OwnCollider);
        Assert.Same(car.GetComponent<BoxCollider>()!.Collider, contact.OtherCollider);
    }

    [Fact]
    public void SharedTriggerPoint_PostsOneRecordToEveryTargetLastFirst()
    {
        var targets = Enumerable.Range(0, 3).Select(i => Entity("shop" + i)).ToList();
        var order = new List<string>();
        foreach (var (entity, events) in targets)
            events.OnEvent = (name, _) => order.Add(entity.SceneObject.Name);
        var zone = new SceneObject("Zone");
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Refresh();
        zone.AddComponent<SharedTriggerInteractionPoint>().TargetEntities = [.. targets.Select(t => t.Entity)];
        // Starts at the origin like the zone, so the two overlap from the first frame and no move
        // is needed.
        var visitor = new SceneObject("Visitor");
        visitor.AddComponent<SphereCollider>();
        visitor.AddComponent<RigidBodyComponent>().UseGravity = false;

        RunFrames(2);

        Assert.Equal(["shop2", "shop1", "shop0"], order);
        // Single also fails if a target got no event or more than one.
        var payloads = targets.Select(t => t.Events.Payloads.Single()).ToList();
        // The same object, not an equal copy: whatever a listener changed in it would reach the
        // other targets.
        Assert.Same(payloads[0], payloads[1]);
        Assert.Same(payloads[1], payloads[2]);
    }

    [Fact]
    public void SharedTriggerPointWithoutTargets_LogsAndPostsNothing()
    {
        var zone = new SceneObject("Zone");
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        zone.AddComponent<SharedTriggerInteractionPoint>();

        // The point has no targets when its first frame runs, and that one frame is enough for the
        // error.
        RunFrames(1);

        Assert.True(log.Contains(LogLevel.Error, SharedTriggerInteractionPoint.NoTargetsMessage));
    }

    [Fact]
    public void Taps_PostTheirEventsWithTheirLinkIds()
    {
        var (entity, events) = Entity("car");
        var view = new SceneObject("CarView");
        var tapView = view.AddComponent<InteractionViewComponent>();
        var longTapView = view.AddComponent<LongTapInteractionViewComponent>();
        var continuousView = view.AddComponent<ContinuousInteractionViewComponent>();
        // The three views share one scene object but are attached one by one, since each posts its
        // own events.
        tapView.AttachTo(entity);
        longTapView.AttachTo(entity);
        continuousView.AttachTo(entity);
        var bonnet = new SceneObject("Bonnet", view);
        var bonnetLink = bonnet.AddComponent<InteractionViewLink>();
        bonnetLink.LinkId = "bonnet";
        // The link passes the tap on to this view's entity but puts in its own id, so the tap on
        // the bonnet can be told from one on the body.
        bonnetLink.SetTarget(tapView);
        var hand = player.GetComponent<PlayerStandIn>()!;
        var door = new SceneObject("Door").AddComponent<InteractionPoint>();
        // Never bound to an entity.
        var unbound = new SceneObject("Loose").AddComponent<LongTapInteractionPoint>();

        tapView.Interact(hand);
        bonnetLink.Interact(hand);
        longTapView.OnLongTap(hand);
        continuousView.StartInteraction(hand);
        continuousView.FinishInteraction(hand);
        // Binds straight to the entity, without a view in between.
        door.Bind(entity, "driver_door");
        door.Interact(hand);
        // The seventh call but only six events below: with no entity it must post nothing and not
        // throw.
        unbound.OnLongTap(hand);

        // The views were given no link id, so the expected ids for them are the defaults of their
        // types.
        Assert.Equal([
            "player_start_interaction root_logic_link_id",
            "player_start_interaction bonnet",
            "player_long_tap_interaction player_long_tap_interaction",
            "player_start_continuous_interaction continuous_interaction_id",
            "player_finish_continuous_interaction continuous_interaction_id",
            "player_start_interaction driver_door",
        ], events.Names);
        Assert.All(events.Payloads, payload => Assert.Same(hand, ((PlayerInteractionData)payload!).Player));
        Assert.Same(entity, bonnetLink.GetTargetEntity());
    }

    /// <summary>
    /// The journal is added before the entity is handed out, so it misses nothing the test does
    /// with it.
    /// </summary>
    private static (EntityController Entity, EventJournal Events) Entity(string name)
    {
        var root = new SceneObject(name);
        var entity = root.AddComponent<EntityController>();
        var journal = new EventJournal();
        entity.EventSource.AddListener(journal);
        return (entity, journal);
    }

    /// <summary>
    /// Steps of 0.02 s; a contact needs frames to be found after a transform was set.
    /// </summary>
    private void RunFrames(int count)
    {
        for (int i = 0; i < count; i++)
            frames.RunFrame(0.02f);
    }

    /// <summary>
    /// Has no behaviour: the tests only check that this same instance comes back in the payload.
    /// </summary>
    private sealed class PlayerStandIn : Component
    {
    }

    private sealed class EventJournal : IModelViewEventListener
    {
        public List<string> Names { get; } = [];

        public List<object?> Payloads { get; } = [];

        public Action<string, object?>? OnEvent { get; set; }

        public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
        {
            // The link id sits in a different type for contacts and for player interactions.
            // Another payload leaves the name with a space after it.
            string link = payload switch
            {
                TriggerContactData contact => contact.LinkId,
                PlayerInteractionData interaction => interaction.LinkId,
                _ => "",
            };
            Names.Add($"{name} {link}");
            Payloads.Add(payload);
            // Runs after the lists are filled, so a handler can already read the event there.
            OnEvent?.Invoke(name, payload);
        }
    }
}
