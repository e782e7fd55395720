/*
 * Entities are built from templates in a LevelEntitiesManager and then checked for event order,
 * parenting, restore order, lookups, destruction and saved poses. Recording components and
 * listeners write a line to the shared Journal when something reaches them, so most tests compare
 * that list with the expected order. New entities stay pending until RestorePendingEntities runs,
 * which itself writes lines, so tests about events clear the Journal after it.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Tests.Entities;

public sealed class EntityControllerTests : EntityTest
{
    private const string Ping = "ping";

    private readonly LevelEntitiesManager registry;

    public EntityControllerTests()
    {
        registry = CreateRegistry();
        // Passing null starts the registry without saved data.
        registry.Restore(null);
        // The "tree" template has its logic on the root and its view on a child object, so both
        // kinds of receiver can be told apart in the Journal.
        DefineEntity("tree", root =>
        {
            root.AddComponent<RecordingLogic>().Label = root.Name;
            var view = new SceneObject("view", root);
            view.AddComponent<EntityRootViewController>();
            view.AddComponent<RecordingView>().Label = root.Name + " view";
        });
    }

    /// <summary>
    /// Builds a "tree" entity with its own labels, replacing those from the template, and adds a
    /// listener as the third receiver. A given parent takes it as a child before it has been
    /// restored.
    /// </summary>
    private EntityController Create(string label, EntityController? parent = null)
    {
        var entity = registry.CreateEntityByTemplateName("tree", null, resetTransform: true)!;
        entity.GetLogicComponent<RecordingLogic>()!.Label = label;
        entity.ViewPart!.GetComponent<RecordingView>()!.Label = label + " view";
        entity.EventSource.AddListener(new RecordingListener(label + " listener"));
        parent?.AddChildEntity(entity, zeroLocalPose: true);
        return entity;
    }

    [Fact]
    public void AnEventSentToAChild_IsDeliveredFromTheRoot_LogicViewListenersThenChildren()
    {
        var root = Create("root");
        var child = Create("child", root);
        Create("grandchild", child);
        Create("sibling", root);
        registry.RestorePendingEntities();
        Journal.Lines.Clear();

        // The event is sent to the middle entity but still starts at the root. Each entity passes
        // it to logic, view and listeners, then down to its children in the order they were added,
        // so the grandchild comes before the sibling.
        child.SendEvent(Ping, null);

        Assert.Equal(new[]
        {
            "root event ping", "root view event ping", "root listener event ping",
            "child event ping", "child view event ping", "child listener event ping",
            "grandchild event ping", "grandchild view event ping", "grandchild listener event ping",
            "sibling event ping", "sibling view event ping", "sibling listener event ping",
        }, Journal.Lines);
    }

    [Fact]
    public void ADisabledEntity_DropsEvents_AndSoDoItsDisabledChildren()
    {
        var root = Create("root");
        var child = Create("child", root);
        registry.RestorePendingEntities();
        child.Disable();
        Journal.Lines.Clear();

        root.SendEvent(Ping, null);
        // This call adds no lines at all. An event sent to a disabled entity is dropped there and
        // is not passed up to the root, or the root lines would appear twice.
        child.SendEvent(Ping, null);

        Assert.Equal(new[] { "root event ping", "root view event ping", "root listener event ping" }, Journal.Lines);
        Assert.False(child.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ChildEntities_HangUnderChildEntitiesRoot_AndMoveBetweenParents()
    {
        var first = Create("first");
        var second = Create("second");
        var child = Create("child", first);

        // Adding the child to a second parent also takes it out of the first one, with no separate
        // removal.
        second.AddChildEntity(child, zeroLocalPose: false);

        Assert.Empty(first.GetChildren());
        Assert.Same(second, child.GetParent());
        // A holder object sits between the two entities, so the parent entity's object is two
        // levels up.
        Assert.Equal(EntityController.ChildEntitiesRootName, child.SceneObject.Parent!.Name);
        Assert.Same(second.SceneObject, child.SceneObject.Parent.Parent);
    }

    [Fact]
    public void Layers_RestoreLowestFirst_AcrossEveryPendingEntity()
    {
        DefineEntity("layered", root =>
        {
            // The later layer is added first, so the expected order can come only from the layer
            // values and not from the order of the components.
            root.AddComponent<RecordingLogic>().Layer = LogicRestoreOrder.LevelOfDetails;
            root.AddComponent<OtherRecordingLogic>().Layer = LogicRestoreOrder.Default;
            root.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
        });
        var a = registry.CreateEntityByTemplateName("layered", null, false)!;
        var b = registry.CreateEntityByTemplateName("layered", null, false)!;
        a.GetLogicComponent<RecordingLogic>()!.Label = "a lod";
        a.GetLogicComponent<OtherRecordingLogic>()!.Label = "a default";
        b.GetLogicComponent<RecordingLogic>()!.Label = "b lod";
        b.GetLogicComponent<OtherRecordingLogic>()!.Label = "b default";

        registry.RestorePendingEntities();

        // One layer is finished for both entities before the next begins. Within a layer the
        // entity created last goes first, so logic must not count on creation order.
        Assert.Equal(new[] { "b default restore Default", "a default restore Default", "b lod restore LevelOfDetails", "a lod restore LevelOfDetails" }, Journal.Lines);
    }

    [Fact]
    public void Lookups_MatchTheExactClass_ByInterface_AndInChildrenOnlyWhenAsked()
    {
        DefineEntity("parts", root =>
        {
            root.AddComponent<OtherRecordingLogic>();
            root.AddComponent<InterfaceLogic>();
            root.AddComponent<CounterData>();
        });
        var root = Create("root");
        var parts = registry.CreateEntityByTemplateName("parts", null, false)!;
        root.AddChildEntity(parts, zeroLocalPose: true);

        // OtherRecordingLogic is present, yet asking for RecordingLogic finds nothing, because
        // lookups by class need the exact class.
        Assert.Null(parts.GetLogicComponent<RecordingLogic>());
        Assert.NotNull(parts.GetLogicComponent<OtherRecordingLogic>());
        Assert.IsType<InterfaceLogic>(parts.GetLogicComponentByInterface<ITestInterface>());
        Assert.Null(root.GetDataComponent<CounterData>());
        // Data and logic of a child are found from the root only when searchChildren is passed,
        // and the result is the child's own component.
        Assert.Same(parts.GetDataComponent<CounterData>(), root.GetDataComponent<CounterData>(searchChildren: true));
        Assert.Same(parts.GetLogicComponentByInterface<ITestInterface>(), root.GetLogicComponentByInterface<ITestInterface>(searchChildren: true));
        Assert.Same(root, EntityController.FindEntity(root.GetLogicComponent<RecordingLogic>()!));
    }

    /// <summary>
    /// Components are looked up and sent events by class, so the second one takes the place of the
    /// first there. Restoring still reaches both, which means the first is restored but stays
    /// silent afterwards.
    /// </summary>
    [Fact]
    public void TwoLogicComponentsOfOneClass_BothRestore_ButOnlyTheLaterHearsEvents()
    {
        DefineEntity("twins", root =>
        {
            root.AddComponent<RecordingLogic>().Label = "first";
            root.AddComponent<RecordingLogic>().Label = "second";
        });
        var twins = registry.CreateEntityByTemplateName("twins", null, false)!;
        registry.RestorePendingEntities();

        twins.SendEvent(Ping, null);

        Assert.Equal(new[] { "first restore Default", "second restore Default", "second event ping" }, Journal.Lines);
        Assert.Equal("second", twins.GetLogicComponent<RecordingLogic>()!.Label);
    }

    [Fact]
    public void Destroy_QueuesChildrenWithTheParent_AndASecondCallDoesNothing()
    {
        var root = Create("root");
        var child = Create("child", root);
        registry.RestorePendingEntities();
        // The id is taken now because it is needed after the entity is gone.
        int childId = child.GetInstanceId();

        root.Destroy();
        root.Destroy();
        Assert.True(child.IsDestroyQueued);
        // Destroy only queues the entity; the registry still finds it until its next Update.
        Assert.Same(child, registry.GetEntityByInstanceId(childId));
        Journal.Lines.Clear();
        registry.Update(0.1f);
        // Update works through the queue and EndFrame lets the scene finish removing objects. The
        // child goes before its parent, and the second Destroy call adds no extra lines.
        EndFrame();

        Assert.Equal(new[] { "child destroyed", "root destroyed" }, Journal.Lines);
        Assert.Null(registry.GetEntityByInstanceId(childId));
        Assert.True(root.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Updatables_AreRefusedOnceDestroyIsQueued_AndTheLastOneLeavingTakesTheEntityOut()
    {
        var entity = Create("tick");
        var logic = entity.GetLogicComponent<RecordingLogic>()!;
        entity.AddUpdatable(logic);
        Assert.Equal(1, registry.UpdatableCount);

        // This was the entity's only updatable, so the registry stops counting the entity as well.
        entity.RemoveUpdatable(logic);
        Assert.Equal(0, registry.UpdatableCount);

        entity.Destroy();
        // An updatable added after Destroy is refused without an exception, so a dying entity
        // cannot get back into the update list.
        entity.AddUpdatable(logic);
        Assert.Equal(0, registry.UpdatableCount);
    }

    [Fact]
    public void APreplacedEntity_KeepsItsAuthoredPose_UnlessItCarriesThePositionSaver()
    {
        var authored = new Vector3(10, 0, 10);
        var saved = new EntitySaveModel("x") { Position = new Vector3(50, 0, 50), Rotation = new Vector3(0, 90, 0) };
        // The saved pose goes through JSON and back, so the test also depends on position and
        // rotation surviving that trip.
        var reread = EntitySaveModel.FromJson(saved.ToJson());
        var plain = PlaceInScene("x", "x@1");
        var saver = PlaceInScene("x", "x@2", root => root.AddComponent<EntityPreplacedPositionSaverLogicComponent>());
        // The authored pose is set before Init and Restore, so that a restore which moved the
        // entity would show.
        plain.Transform.Position = authored;
        saver.Transform.Position = authored;

        // The order is that of a level load: template first, then saved data, then the logic
        // layer. No layer after PreDefault is run here, so the saved pose must be in place by the
        // end of that one.
        foreach (var entity in new[] { plain, saver })
        {
            entity.Init(FindTemplate("x", true)!);
            entity.Restore(reread);
            entity.RestoreLogicLayer(LogicRestoreOrder.PreDefault);
        }

        // The plain entity was given the same save data but stays at its authored place; the
        // position saver component makes the difference.
        Assert.Equal(authored, plain.Transform.Position);
        Assert.Equal(saved.Position, saver.Transform.Position);
        Assert.Equal(90f, saver.Transform.EulerAnglesWorld.Y, 3);
    }
}
