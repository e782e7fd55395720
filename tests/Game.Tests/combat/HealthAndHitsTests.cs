/*
 * Tests how hits, health and condition work on entities built from templates, from the hit message
 * down to what is saved and restored. The constructor defines a "dummy" entity with 20 of 100
 * health and 10 condition points; Spawn creates one in an empty level, and RestoreFrom builds a
 * level from saved data. Tests reach the logic components through the entity and read the order of
 * its events from Journal. A view with a linked body part and a training dummy that stands up
 * again are covered too.
 */
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Entities;

namespace Coastborne.Game.Tests.Combat;

public sealed class HealthAndHitsTests : EntityTest
{
    public HealthAndHitsTests()
    {
        // The save models are registered under their type names before any entity is made, because
        // the restore test has to get both of them back from JSON.
        SaveModelComponentFactory.Register<HealthDataComponentSaveModel>(HealthDataComponentSaveModel.TypeName);
        SaveModelComponentFactory.Register<ConditionDataComponentSaveModel>(ConditionDataComponentSaveModel.TypeName);
        DefineEntity("dummy", root =>
        {
            root.AddComponent<HealthDataComponent>();
            root.AddComponent<HealthLogicComponent>();
            root.AddComponent<HitableLogicComponent>()._hitableMaterialType = HitableMaterialType.Wood;
            root.AddComponent<ConditionDataComponent>();
            root.AddComponent<ConditionLogicComponent>();
            root.AddComponent<RecordingLogic>().SaveItself = true;
        }, """{"health_properties":{"max_health_points":100,"init_health_points":20},"condition_properties":{"max_condition_points":10}}""");
    }

    /// <summary>
    /// Each case starts from 20 health. Exactly 20 damage already kills, 25 stops at zero instead
    /// of going below, and a hit of zero damage still announces damage_received.
    /// </summary>
    [Theory]
    [InlineData(5f, 15f, "damage_received")]
    [InlineData(20f, 0f, "damage_received,on_death")]
    [InlineData(25f, 0f, "damage_received,on_death")]
    [InlineData(0f, 20f, "damage_received")]
    public void AHit_TakesTheItemsDamage_AndTellsTheEntityBeforeHitReceived(float damage, float left, string events)
    {
        var (entity, _) = Spawn();
        // Spawning can write lines of its own, so the journal is emptied to leave just those of
        // the hit.
        Journal.Lines.Clear();

        entity.GetLogicComponent<HitableLogicComponent>()!.OnHit(HitMessage.Create(null, TestItems.Weapon("club", damage)));

        Assert.Equal(left, entity.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
        // The comparison includes order: damage and death come first, and hit_received closes the
        // list.
        Assert.Equal(events.Split(',').Select(name => "logic event " + name).Append("logic event hit_received"), Journal.Lines);
    }

    [Fact]
    public void ADeadEntity_IgnoresDamage_ButStillHearsTheHit_AndTheMultiplierIsNotApplied()
    {
        var (entity, _) = Spawn();
        var hitable = entity.GetLogicComponent<HitableLogicComponent>()!;
        // Damage 8 with a multiplier of 2 leaves 12 and not 4, so health loses the plain item
        // damage.
        hitable.OnHit(HitMessage.CreateWithCoefficient(null, TestItems.Weapon("club", 8f), 2f));
        Assert.Equal(12f, hitable.GetHealth());

        // This blow kills. The journal is cleared after it, so the one line expected below belongs
        // to the hit on the dead entity.
        hitable.OnHit(HitMessage.Create(null, TestItems.Weapon("axe", 50f)));
        Journal.Lines.Clear();
        hitable.OnHit(HitMessage.Create(null, TestItems.Weapon("axe", 50f)));

        Assert.Equal(["logic event hit_received"], Journal.Lines);
        Assert.False(hitable.IsAlive());
        Assert.Equal(0f, hitable.GetHealth());
    }

    [Fact]
    public void Health_StartsAtItsInitialPoints_AndComesBackFromTheSave()
    {
        var (entity, registry) = Spawn();
        var health = entity.GetLogicComponent<HealthLogicComponent>()!;
        Assert.Equal((20f, 100f), (health.GetHealth(), health.GetMaxHealth()));
        health.ApplyDamage(7.5f);
        // Condition begins at its maximum of 10, so 6 must come back from the save, next to 12.5
        // health.
        entity.GetLogicComponent<ConditionLogicComponent>()!.ReduceCondition(4f);

        // Going through JSON text and a new registry means that only what was really written can
        // return.
        var saved = JsonNode.Parse(registry.Save().ToJson().ToString());
        var again = RestoreFrom(saved).FindEntities(static e => e.TemplateName == "dummy").Single();

        Assert.Equal(12.5f, again.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
        Assert.Equal(6f, again.GetLogicComponent<ConditionLogicComponent>()!.GetCondition());
    }

    [Fact]
    public void ASaveWithoutCurrentHealth_RestoresOne()
    {
        var model = new HealthDataComponentSaveModel();
        // An empty object has no health entry. The model then falls back to 1, which keeps the
        // entity alive, and not to the template's initial points.
        model.Read(JsonNode.Parse("{}"));
        Assert.Equal(1f, model.CurrentHealth);
    }

    [Fact]
    public void Condition_ReducesAndMendsWithinItsBounds_AndRefusesWhatChangesNothing()
    {
        var (entity, _) = Spawn();
        var condition = entity.GetLogicComponent<ConditionLogicComponent>()!;

        // Condition is full at 10, so adding is refused, as is reducing by zero. It then goes to
        // 6, is capped at 10 again by adding 100, and drops to broken, where a further reduction
        // returns false.
        Assert.False(condition.AddCondition(1f));
        Assert.False(condition.ReduceCondition(0f));
        Assert.True(condition.ReduceCondition(4f));
        Assert.True(condition.AddCondition(100f));
        Assert.Equal(10f, condition.GetCondition());
        Assert.True(condition.ReduceByMax());
        Assert.True(condition.IsBroken());
        Assert.False(condition.ReduceCondition(1f));
    }

    [Fact]
    public void APartWithACoefficient_RemovesTheSameHealthFromAnEntity_AndAViewWithoutLogicSwallowsHits()
    {
        var (entity, _) = Spawn();
        var view = new Coastborne.Engine.Scene.SceneObject("View", entity.SceneObject).AddComponent<HitableViewComponent>();
        view.AttachTo(entity);
        var link = new Coastborne.Engine.Scene.SceneObject("Arm", view.SceneObject).AddComponent<HitableViewLink>();
        link._targetViewComponent = view;
        link._hitableMaterialType = HitableMaterialType.Meat;
        // The part's coefficient of 2 does not change the loss: 5 damage takes 20 health to 15,
        // not 10.
        link.PartCoefficient = 2f;

        link.OnHit(HitMessage.Create(null, TestItems.Weapon("club", 5f)));

        Assert.Equal(15f, view.GetHealth());
        Assert.Equal(HitableMaterialType.Meat, link.GetMaterialType());
        // Once detached, the view has no logic to ask. It answers with fixed values, 100 of 100
        // health and alive, and the entity keeps its 15 health when the view is hit.
        view.OnDetach();
        view.OnHit(HitMessage.Create(null, TestItems.Weapon("club", 5f)));
        Assert.Equal((100f, 100f, true, false, HitableMaterialType.None), (view.GetHealth(), view.GetMaxHealth(), view.IsAlive(), view.NeedShowDamage(), view.GetMaterialType()));
        Assert.Equal(15f, entity.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
    }

    [Fact]
    public void ATrainingDummyAtNoHealth_TipsOverAndLeavesTheTargets_ThenStandsUpWhole()
    {
        DefineEntity("training_dummy", root =>
        {
            root.AddComponent<HealthDataComponent>();
            root.AddComponent<HealthLogicComponent>();
            root.AddComponent<HitableLogicComponent>();
            root.AddComponent<Coastborne.Game.Combat.Targets.TargetDataComponent>().TargetType = Coastborne.Game.Combat.Targets.TargetType.EnemyHumanoid;
            root.AddComponent<Coastborne.Game.Combat.Targets.TargetLogicComponent>();
            root.AddComponent<Coastborne.Game.World.Props.TrainingDummyLogicComponent>();
        }, """{"health_properties":{"max_health_points":300,"init_health_points":300}}""");
        var registry = RestoreFrom(null);
        var dummy = registry.CreateEntityByTemplateName("training_dummy", null, false)!;
        registry.RestorePendingEntities();
        var target = dummy.GetLogicComponent<Coastborne.Game.Combat.Targets.TargetLogicComponent>()!;
        var logic = dummy.GetLogicComponent<Coastborne.Game.World.Props.TrainingDummyLogicComponent>()!;

        // One blow for the whole 300 health tips the dummy over, which also takes it out of the
        // targets.
        dummy.GetLogicComponent<HitableLogicComponent>()!.OnHit(HitMessage.Create(null, TestItems.Weapon("axe", 300f)));
        Assert.True(logic.IsDown);
        Assert.False(target.IsRegistered());
        // These 99 steps come to 9.9 s and the dummy must still lie; the hundredth brings it to
        // ten seconds and stands it up with full health.
        for (int i = 0; i < 99; i++) logic.Update(0.1f);
        Assert.True(logic.IsDown);
        logic.Update(0.1f);

        Assert.False(logic.IsDown);
        Assert.True(target.IsRegistered());
        Assert.Equal(300f, dummy.GetLogicComponent<HealthLogicComponent>()!.GetHealth());
        // Standing up registered the target again, so the test takes it out itself before it ends.
        target.Unregister();
    }

    private (EntityController Entity, LevelEntitiesManager Registry) Spawn()
    {
        var registry = RestoreFrom(null);
        var entity = registry.CreateEntityByTemplateName("dummy", null, false)!;
        // The new entity is handed out only after the pending ones are restored, so tests get it
        // ready to use.
        registry.RestorePendingEntities();
        return (entity, registry);
    }

    private LevelEntitiesManager RestoreFrom(JsonNode? entities)
    {
        var registry = CreateRegistry();
        // Null stands for an empty level with no placed entities. Other data is put unchanged
        // under the manager's key, where the doubled braces mark the inserted value and single
        // ones are plain JSON.
        string json = entities?.ToString() ?? """{"current_max_instance_id":0,"preplaced_entity_save_data":{},"placed_entity_save_data":[]}""";
        registry.Restore(new SceneSaveModel(JsonNode.Parse($$"""{"LevelEntitiesManagerSaveModel":{{json}}}"""), "Test"));
        return registry;
    }
}
