/*
 * Checks how LevelEntitiesManager restores, ticks, destroys and saves entities, feeding it
 * hand-written save JSON. Placed builds one entity model, Entities wraps such models into the
 * manager's own document, SceneSave turns that into a scene save, and Restore hands it to a new
 * registry. Templates have to be defined before the restore or creation that uses them; some tests
 * redefine one of the constructor's templates to make it fail. Results are read from the registry,
 * from its next Save, from the Journal the recording components write to, and from the captured
 * Log.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Tests.Entities;

public sealed class LevelEntitiesManagerTests : EntityTest
{
    /// <summary>
    /// "crate" has a counter, so a restored or saved value can be compared. "fragile" has no data
    /// component but two logic components in different restore layers, so a test can tell which
    /// layers it went through.
    /// </summary>
    public LevelEntitiesManagerTests()
    {
        DefineEntity("crate", root =>
        {
            root.AddComponent<CounterData>();
            root.AddComponent<RecordingLogic>().SaveItself = true;
        });
        DefineEntity("fragile", root =>
        {
            root.AddComponent<RecordingLogic>().Layer = LogicRestoreOrder.Construction;
            root.AddComponent<OtherRecordingLogic>().Layer = LogicRestoreOrder.LevelOfDetails;
        });
    }

    /// <summary>
    /// With the $$ prefix, single braces are literal JSON and double braces insert the argument.
    /// The text is parsed here, so a malformed fragment throws before the manager sees it.
    /// </summary>
    private static SceneSaveModel SceneSave(string entitiesJson) =>
        new(JsonNode.Parse($$"""{"LevelEntitiesManagerSaveModel":{{entitiesJson}}}"""), "Test");

    /// <summary>
    /// Writes one counter component with the given value. A negative parent leaves parent_id out,
    /// while 0 is written because it is a valid instance id: Placed("crate", 9, parent: 4) gives
    /// "instance_id":9,"parent_id":4. The pose is pasted in as raw JSON, so it has to be a
    /// three-number array.
    /// </summary>
    private static string Placed(string template, int id, int parent = -1, int value = 1, string pose = "[0,0,0]") =>
        "{\"template_name\":\"" + template + "\",\"instance_id\":" + id + (parent >= 0 ? ",\"parent_id\":" + parent : "") +
        ",\"position\":" + pose + ",\"rotation\":[0,0,0],\"save_model_components\":[{\"type\":\"TestCounterSaveModel\",\"body\":{\"value\":" + value + "}}]}";

    /// <summary>
    /// Keeps the models in argument order, which lets tests save ids out of order or twice. A max
    /// of 0 makes the manager fall back to its 1500 initial slots. The preplaced section stays
    /// empty, so tests that need one write their JSON by hand.
    /// </summary>
    private static string Entities(int max, params string[] placed) =>
        $$"""{"current_max_instance_id":{{max}},"preplaced_entity_save_data":{},"placed_entity_save_data":[{{string.Join(",", placed)}}]}""";

    /// <summary>
    /// The journal and log still hold what the restore wrote, so tests that look at later lines
    /// clear the journal first.
    /// </summary>
    private LevelEntitiesManager Restore(string entitiesJson)
    {
        var registry = CreateRegistry();
        registry.Restore(SceneSave(entitiesJson));
        return registry;
    }

    /// <summary>
    /// The roots are copied to a list because destroying one may change the collection being
    /// walked. The frame is ended before callers build the same scene again, so old and new objects
    /// with equal unique ids do not mix.
    /// </summary>
    private static void ClearScene()
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList()) root.Destroy();
        EndFrame();
    }

    [Fact]
    public void ALayerThatFails_DisablesOnlyItsEntity_WhichGetsNoLaterLayer_AndKeepsItsSavedData()
    {
        // Has a component type that the "fragile" template does not read, so its body can come
        // back in the next save only if the manager keeps the raw model.
        string fragile = """{"template_name":"fragile","instance_id":3,"position":[0,0,0],"rotation":[0,0,0],"save_model_components":[{"type":"DoorSaveModel","body":{"kept":true}}]}""";
        var registry = CreateRegistry();
        var save = SceneSave(Entities(0, Placed("crate", 2, value: 5), fragile));
        string before = JsonPrinter.Print(save.EntitiesSaveModel!.ToJson());
        // Replaces the constructor's template after the registry is created but before the restore
        // instantiates it. The failing component gets its own label, which keeps its journal lines
        // apart from those starting with "logic", the default label that the later layer would
        // write.
        DefineEntity("fragile", root =>
        {
            root.AddComponent<RecordingLogic>().Layer = LogicRestoreOrder.Construction;
            var failing = root.GetComponent<RecordingLogic>()!;
            failing.Label = "fragile";
            failing.FailRestore = true;
            root.AddComponent<OtherRecordingLogic>().Layer = LogicRestoreOrder.LevelOfDetails;
        });

        registry.Restore(save);

        var broken = registry.GetEntityByInstanceId(3)!;
        Assert.True(broken.IsDisabled);
        // Not saveable here means the entity is not asked for fresh data; its loaded model is
        // written back instead, as the document comparison below shows.
        Assert.False(registry.GetInstanceData(3)!.Saveable);
        Assert.True(registry.GetInstanceData(2)!.Saveable);
        Assert.DoesNotContain(Journal.Lines, line => line.EndsWith("LevelOfDetails", StringComparison.Ordinal) && line.StartsWith("logic", StringComparison.Ordinal));
        Assert.True(Log.Contains(LogLevel.Error, EntityController.LogicRestoreFailedMessage + "Construction on fragile"));
        Assert.True(Log.Contains(LogLevel.Exception, "fragile cannot restore"));
        // The input said 0 slots but the manager writes the 1500 it really allocated, so that
        // number is turned back to 0 before the two documents are compared.
        Assert.Equal(before, JsonPrinter.Print(registry.Save().ToJson()).Replace("1500", "0"));
    }

    /// <summary>
    /// Data is restored before the logic layers, so a throwing data component must keep the
    /// entity's logic from running at all. The empty journal proves that RecordingLogic was not
    /// reached.
    /// </summary>
    [Fact]
    public void ADataComponentThatFails_LeavesTheEntityOutOfTheLayers()
    {
        DefineEntity("crate", root =>
        {
            root.AddComponent<CounterData>().FailRestore = true;
            root.AddComponent<RecordingLogic>();
        });

        var registry = Restore(Entities(0, Placed("crate", 0)));

        Assert.True(registry.GetEntityByInstanceId(0)!.IsDisabled);
        Assert.Empty(Journal.Lines);
        Assert.True(Log.Contains(LogLevel.Error, EntityController.DataRestoreFailedMessage));
        Assert.True(Log.Contains(LogLevel.Error, LevelEntitiesManager.BrokenSaveModelMessage + "crate"));
    }

    [Fact]
    public void AThousandBrokenEntities_LogAFewOfEachFailureAndCountTheRest()
    {
        DefineEntity("crate", root => root.AddComponent<CounterData>().FailRestore = true);
        const int Count = 1000;

        // The ids run from 0 to 999 and fit the slots, so the failures come from the component and
        // not from id repair.
        var registry = Restore(Entities(Count, Enumerable.Range(0, Count).Select(id => Placed("crate", id)).ToArray()));

        // Checking the last id shows that the restore went through the whole list and did not stop
        // once logging was cut back.
        Assert.True(registry.GetEntityByInstanceId(Count - 1)!.IsDisabled);
        var messages = Log.Messages.ToArray();
        Assert.Equal(RepeatedLog.DefaultShown, messages.Count(m => m.Level == LogLevel.Exception && m.Text.Contains(EntityController.DataRestoreFailedMessage, StringComparison.Ordinal)));
        Assert.Equal(RepeatedLog.DefaultShown, messages.Count(m => m.Level == LogLevel.Error && m.Text.StartsWith(LevelEntitiesManager.BrokenSaveModelMessage, StringComparison.Ordinal)));
        // The failed restore (an error and its exception) and the dropped model: the first few of each, then
        // each one's count at 10 and at 100 more, instead of 3000 lines.
        Assert.Equal(3 * RepeatedLog.DefaultShown + 2 * 2, messages.Length);
        Assert.Contains(messages, m => m.Text == LevelEntitiesManager.BrokenSaveModelMessage + " 100 more like the above not logged so far");
    }

    /// <summary>
    /// Creating 1500 entities uses ids 0 to 1499. The next one finds no free slot, so the table
    /// grows from 1500 to 2500 and the entity gets id 1500, the first new slot.
    /// </summary>
    [Fact]
    public void Slots_StartAt1500_AndGrowBy1000_GivingTheNextIdToTheNewEntity()
    {
        var registry = Restore(Entities(0));
        for (int i = 0; i < LevelEntitiesManager.InitialSlotCount; i++) registry.CreateEntityByTemplateName("fragile", null, false);

        var extra = registry.CreateEntityByTemplateName("fragile", null, false)!;

        Assert.Equal(2500, registry.SlotCount);
        Assert.Equal(1500, extra.GetInstanceId());
    }

    /// <summary>
    /// 2300 is neither lowered to the initial 1500 nor rounded up to a growth step such as 2500,
    /// and the same number goes back into the save.
    /// </summary>
    [Fact]
    public void ASavedSlotCountAbove1500_IsKept_AndWrittenAgain()
    {
        var registry = Restore(Entities(2300));

        Assert.Equal(2300, registry.SlotCount);
        Assert.Equal(2300, registry.Save().CurrentMaxInstanceId);
    }

    /// <summary>
    /// Ids follow creation order: victim 0, killer 1, late 2. In the first tick the killer asks for
    /// the victim's destruction, which is carried out after the updates. The victim's OnDestroy
    /// then asks for late, which stays registered and queued until the second tick removes it.
    /// </summary>
    [Fact]
    public void DestroysAskedForInATick_HappenAfterItsUpdates_AndOnesAskedForByADestroyWaitAFrame()
    {
        DefineEntity("chain", root =>
        {
            root.AddComponent<RecordingLogic>().Label = "victim";
            root.AddComponent<DestroyOnDestroy>();
        });
        var registry = Restore(Entities(0));
        var victim = registry.CreateEntityByTemplateName("chain", null, false)!;
        var killer = registry.CreateEntityByTemplateName("crate", null, false)!;
        var late = registry.CreateEntityByTemplateName("crate", null, false)!;
        // Takes the new entities through their layered restore before the tick. The journal is
        // cleared further down, so the lines compared come from the tick alone.
        registry.RestorePendingEntities();
        victim.AddUpdatable(new Step(() => Journal.Add("victim update")));
        killer.AddUpdatable(new Step(() => victim.Destroy()));
        victim.GetLogicComponent<DestroyOnDestroy>()!.Other = late;
        Journal.Lines.Clear();

        registry.Update(0.1f);

        Assert.Equal(new[] { "victim update", "victim destroyed" }, Journal.Lines);
        Assert.Null(registry.GetEntityByInstanceId(0));
        Assert.True(late.IsDestroyQueued);
        Assert.NotNull(registry.GetEntityByInstanceId(late.GetInstanceId()));
        registry.Update(0.1f);
        Assert.Null(registry.GetEntityByInstanceId(2));
    }

    /// <summary>
    /// The child was saved at (100, 0, 0), but attaching it resets its local pose to zero, so it
    /// ends up at its parent's world position (5, 0, 5). Its saved pose has no effect on the
    /// result.
    /// </summary>
    [Fact]
    public void SavedParents_TakeTheirChildrenBack_AtZeroLocalPose()
    {
        var registry = Restore(Entities(0, Placed("crate", 4, pose: "[5,0,5]"), Placed("crate", 9, parent: 4, pose: "[100,0,0]")));

        var parent = registry.GetEntityByInstanceId(4)!;
        var child = registry.GetEntityByInstanceId(9)!;
        Assert.Same(parent, child.GetParent());
        Assert.Equal(new Vector3(5, 0, 5), child.Transform.Position);
        Assert.Equal(4, registry.Save().PlacedEntities.Single(m => m.InstanceId == 9).ParentId);
    }

    [Fact]
    public void OfflineTime_ReachesEverySaveableEntityOnce_InIdOrder()
    {
        // Id 1 comes before id 0 in the document, so the expected "zero" before "one" can come
        // only from id order.
        var registry = Restore(Entities(0, Placed("crate", 1), Placed("crate", 0)));
        registry.GetEntityByInstanceId(0)!.GetLogicComponent<RecordingLogic>()!.Label = "zero";
        registry.GetEntityByInstanceId(1)!.GetLogicComponent<RecordingLogic>()!.Label = "one";
        // Created but not taken through RestorePendingEntities, so it is not saveable yet and must
        // be missing from the offline lines.
        var pending = registry.CreateEntityByTemplateName("crate", null, false)!;
        pending.GetLogicComponent<RecordingLogic>()!.Label = "pending";
        Journal.Lines.Clear();

        registry.ApplyOfflineTime(3600);

        Assert.Equal(new[] { "zero offline 3600", "one offline 3600" }, Journal.Lines);
    }

    /// <summary>
    /// The second model with id 3 and the one with id 99999 need new ids, hence the 2 in the
    /// warning. The child saved under parent 99999 must follow that entity to its new id. Parent
    /// 777 matches no model, yet its child is still restored and is not counted as a repair.
    /// </summary>
    [Fact]
    public void ADamagedSave_GivesFreshIdsToModelsOutsideTheSlotsOrSharingAnId_AndTheirChildrenFollow()
    {
        var registry = Restore(Entities(0,
            Placed("crate", 3, value: 30),
            Placed("crate", 3, value: 31),
            Placed("crate", 99999, value: 40),
            Placed("crate", 5, parent: 99999, value: 50),
            Placed("crate", 6, parent: 777, value: 60)));

        // Entities are found by counter value, because their ids may have changed during the
        // repair. Sorting makes the comparison independent of slot order.
        var values = registry.FindEntities(_ => true).Select(e => e.GetDataComponent<CounterData>()!.Value).Order();
        var moved = registry.FindEntities(e => e.GetDataComponent<CounterData>()!.Value == 40).Single();
        var child = registry.FindEntities(e => e.GetDataComponent<CounterData>()!.Value == 50).Single();
        Assert.Equal(new[] { 30, 31, 40, 50, 60 }, values);
        Assert.Same(moved, child.GetParent());
        // The child keeps its id 5, but its saved parent_id is now the parent's new id and not
        // 99999, so the next load finds the link without a repair.
        Assert.Equal(moved.GetInstanceId(), registry.Save().PlacedEntities.Single(m => m.InstanceId == 5).ParentId);
        Assert.Single(Log.Messages, m => m.Level == LogLevel.Warning && m.Text.StartsWith("Scene save repaired: 2 ", StringComparison.Ordinal));
        Assert.Equal(5, registry.Save().PlacedEntities.Select(m => m.InstanceId).Distinct().Count());
    }

    /// <summary>
    /// Entity 0 is saved with its new value 30. Entity 1 was changed to 40 but throws while
    /// writing, so the model it was loaded with, value 4, stays in the save.
    /// </summary>
    [Fact]
    public void AnEntityThatFailsToWrite_KeepsItsLastModel_AndTheOthersAreSaved()
    {
        var registry = Restore(Entities(0, Placed("crate", 0, value: 3), Placed("crate", 1, value: 4)));
        registry.GetEntityByInstanceId(0)!.GetDataComponent<CounterData>()!.Value = 30;
        var broken = registry.GetEntityByInstanceId(1)!;
        broken.GetDataComponent<CounterData>()!.Value = 40;
        broken.GetDataComponent<CounterData>()!.FailWrite = true;

        var saved = registry.Save();

        Assert.Equal(new[] { 4, 30 }, saved.PlacedEntities.Select(m => m.GetComponentSaveModel<CounterSaveModel>()!.Value).Order());
        Assert.True(Log.Contains(LogLevel.Exception, LevelEntitiesManager.EntitySaveFailedMessage));
    }

    /// <summary>
    /// Both rows log the broken-model error and differ in what the next save holds: 0 models for
    /// the template on the cleanup list, 1 for the other, whose data is kept.
    /// </summary>
    [Theory]
    [InlineData("wood_log_resource", 0)]
    [InlineData("missing_template", 1)]
    public void ABrokenPlacedModel_StaysInTheSave_UnlessItsTemplateIsOnTheCleanupList(string template, int left)
    {
        var registry = Restore(Entities(0, Placed(template, 0)));

        Assert.Equal(left, registry.Save().PlacedEntities.Count);
        Assert.True(Log.Contains(LogLevel.Error, LevelEntitiesManager.BrokenSaveModelMessage + template));
    }

    [Fact]
    public void PreplacedEntities_TakeTheirSavedSlots_AndUnmatchedModelsAreReported()
    {
        var saved = PlaceInScene("crate", "crate@1", root => root.AddComponent<CounterData>());
        var fresh = PlaceInScene("crate", "crate@2", root => root.AddComponent<CounterData>());
        var unknown = PlaceInScene("nothing", "nothing@1");
        // The text "40" occurs once in this model, as the instance id, so the Replace calls below
        // make copies that differ in id alone.
        string model = Placed("crate", 40, value: 12);

        var registry = Restore($$"""{"current_max_instance_id":0,"preplaced_entity_save_data":{"crate@1":{{model}},"village_lootbox_3@11":{{model.Replace("40", "41")}},"gone@1":{{model.Replace("40", "42")}}},"placed_entity_save_data":[]}""");

        Assert.Equal(40, saved.GetInstanceId());
        Assert.Equal(12, saved.GetDataComponent<CounterData>()!.Value);
        // "crate@2" has no saved model, so its counter still reads 7, a value that appears nowhere
        // in the save.
        Assert.Equal(7, fresh.GetDataComponent<CounterData>()!.Value);
        Assert.True(unknown.IsDisabled);
        Assert.True(Log.Contains(LogLevel.Error, "Invalid TemplateName (nothing) on preplacedEntity : nothing@1"));
        Assert.True(Log.Contains(LogLevel.Error, "Found preplaced entity save model with UniqueId gone@1, but preplaced entity not found on scene"));
        // The model of the missing "gone@1" is kept and that of the lootbox is dropped, although
        // neither has an object in the scene. "crate@2" adds no key.
        Assert.Equal(new[] { "crate@1", "gone@1" }, registry.Save().PreplacedEntities.Keys);
    }

    [Fact]
    public void APreplacedEntityUnderAnotherInTheScene_IsItsChild_BeforeAndAfterASave()
    {
        void BuildScene()
        {
            var house = PlaceInScene("crate", "house@1", root =>
            {
                root.AddComponent<CounterData>();
                root.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
            });
            // The door hangs below an object with the agreed child-root name inside the house.
            // This nesting is what makes it the house's child on the first load, when there is no
            // saved data to say so.
            var childRoot = new SceneObject(EntityController.ChildEntitiesRootName, house.SceneObject);
            PlaceInScene("crate", "door@1", root =>
            {
                root.AddComponent<CounterData>();
                root.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
            }, childRoot);
        }
        BuildScene();
        var first = Restore(Entities(0));
        string saved = JsonPrinter.Print(first.Save().ToJson());
        ClearScene();
        BuildScene();

        var second = Restore(saved);

        var door = second.FindEntities(e => e.UniqueId == "door@1").Single();
        Assert.Equal("house@1", door.GetParent()!.UniqueId);
        // One child, not two: the scene nesting and the restored save must not both attach the
        // door.
        Assert.Single(door.GetParent()!.GetChildren());
        Assert.Equal(saved, JsonPrinter.Print(second.Save().ToJson()));
    }

    /// <summary>
    /// Creation alone leaves an entity pending: it would not be saved, and its view part does not
    /// yet know its entity. RestorePendingEntities completes both.
    /// </summary>
    [Fact]
    public void AnEntityNotYetThroughTheLayeredRestore_IsNotSavedAndHasNoView()
    {
        DefineEntity("viewed", root =>
        {
            root.AddComponent<RecordingLogic>().SaveItself = true;
            new SceneObject("view", root).AddComponent<EntityRootViewController>();
        });
        var registry = Restore(Entities(0));

        var entity = registry.CreateEntityByTemplateName("viewed", null, false)!;

        Assert.False(entity.InstanceData!.Saveable);
        Assert.Null(entity.ViewPart!.GetEntity());
        registry.RestorePendingEntities();
        Assert.True(entity.InstanceData!.Saveable);
        Assert.Same(entity, entity.ViewPart!.GetEntity());
    }

    [Fact]
    public void SaveRestoreSave_GivesTheSameDocument_ForNestedAndPreplacedEntities()
    {
        void BuildScene() => PlaceInScene("crate", "crate@1", root =>
        {
            root.AddComponent<CounterData>();
            root.AddComponent<EntityPreplacedPositionSaverLogicComponent>();
        });
        BuildScene();
        var registry = Restore(Entities(0));
        var parent = registry.CreateEntityByTemplateName("crate", null, false)!;
        var child = registry.CreateEntityByTemplateName("crate", null, false)!;
        var grandchild = registry.CreateEntityByTemplateName("crate", null, false)!;
        parent.AddChildEntity(child, zeroLocalPose: true);
        child.AddChildEntity(grandchild, zeroLocalPose: true);
        parent.Transform.Position = new Vector3(12.5f, 1, -3);
        parent.Transform.EulerAnglesWorld = new Vector3(0, 45, 0);
        registry.RestorePendingEntities();
        grandchild.GetDataComponent<CounterData>()!.Value = 99;
        var preplaced = registry.FindEntities(e => e.IsPreplaced).Single();
        preplaced.Transform.Position = new Vector3(7, 0, 7);
        // The result is ignored. The call comes first because the next line dereferences SaveModel
        // and needs a model to be there.
        preplaced.GetSaveModel<CounterSaveModel>();
        // Adds a component model that no component on the crate reads. It has to survive both
        // saves for the documents to match.
        preplaced.SaveModel!.SetComponentSaveModel(new UnknownComponentSaveModel("DoorSaveModel"));
        string first = JsonPrinter.Print(registry.Save().ToJson());

        // Preplaced entities come from the scene and not from the save, so the scene is rebuilt
        // before the second restore. The three nested crates are created again from the document
        // alone.
        ClearScene();
        BuildScene();
        string second = JsonPrinter.Print(Restore(first).Save().ToJson());

        Assert.Equal(first, second);
        // Two documents that both lost the nesting or the counter would also be equal, so these
        // checks make sure that the first one really held them.
        Assert.Contains("\"parent_id\"", first);
        Assert.Contains("99", first);
    }

    /// <summary>
    /// Lets a test run its own code inside an entity's update; the delta time is ignored.
    /// </summary>
    private sealed class Step : IEntityUpdatable
    {
        private readonly Action action;

        public Step(Action action) => this.action = action;

        public void Update(float deltaTime) => action();
    }

    /// <summary>
    /// Asks for another entity's destruction from within its own, the case in which the request has
    /// to wait for the next tick. With no Other set it does nothing.
    /// </summary>
    private sealed class DestroyOnDestroy : EntityLogicComponent
    {
        public EntityController? Other { get; set; }

        public override void OnDestroy() => Other?.Destroy();
    }
}
