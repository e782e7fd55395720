/*
 * Drives NpcEncounterSpawner directly: the constructor fills the game data, registers the
 * templates, opens the floor and gives the spawner its registry and a player position, and each
 * test then calls Spawn and CheckReleases by hand. No frame loop runs, so time passes only through
 * the seconds handed to CheckReleases. The creatures are read back as behaviour components under
 * the shared root object, which is why inactive ones are included in the search. One test covers
 * the cap and the target, the other the two ways a creature stops being counted.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Npc;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Encounters;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Records;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Tests.Npc;

/// <summary>The encounters' creatures made from the game's fox on a floor 2 km out, with a stand-in player target.</summary>
public sealed class EncounterTests : NpcFloorTest
{
    private static readonly Vector3 Origin = new(-2000f, 0f, 2000f);
    private readonly LevelEntitiesManager registry;
    private readonly ImTarget player;
    private readonly NpcEncounterSpawner spawner;
    private readonly SceneObject root = new(EnvironmentEnemyManager.RootName);

    /// <summary>
    /// The weapon passed to the base must exist because the fox's attack_item_name refers to it as
    /// "animal_bite". Data, save models and templates are all in place before OpenFloor, and the
    /// spawner comes last since it needs the registry that call returns.
    /// </summary>
    public EncounterTests()
        : base("""{ "weapons": { "animal_bite": { "names": ["animal_bite"], "damage_points": 1 } } }""")
    {
        GameDataModel.Animals["fox"] = new NpcTemplateData(JsonNode.Parse("""
            {"npc_name":"fox","npc_entity":"fox","npc_behavior_entity":"animal_predator_behavior","points_health":45,"speed_walk":1.4,"speed_run":5.5,
             "attack_distance":1.2,"attack_animation_time":1.1,"points_attack":4,"attack_item_name":"animal_bite",
             "stats":{"worry":{"name":"worry","value_range":{"min":0,"max":2},"start_value":0},"bored":{"name":"bored","value_range":{"min":0,"max":1},"start_value":0}}}
            """));
        NpcSaveModels.Register();
        AnimalObjects.RegisterTemplates();
        UseObjectTemplate("fox", "fox", "entities/fox", """
            {"npc_properties":{"template_name":"fox"},"health_properties":{"max_health_points":45,"init_health_points":45},
             "inventory_properties":{"loot_inventory":{"slot_count":1,"layer":"base"}},"lifetime_properties":{"lifetime_minutes":30}}
            """);
        UseObjectTemplate(AnimalObjects.PredatorBehaviourTemplate, AnimalObjects.PredatorBehaviourTemplate, "entities/" + AnimalObjects.PredatorBehaviourTemplate);
        // The size of 600 leaves ground under the fox that is placed 250 m from the origin.
        registry = OpenFloor(Origin, 600f);
        var playerObject = new SceneObject("Player");
        playerObject.Transform.Position = Origin;
        player = playerObject.AddComponent<ImTarget>();
        player.TargetType = TargetType.Player;
        player.CacheHitable();
        spawner = new SceneObject("LevelLogic").AddComponent<NpcEncounterSpawner>();
        spawner.Entities = registry;
        // Read through a delegate, so a later move of the player object would be seen by the next
        // check.
        spawner.PlayerPosition = () => player.Transform.Position;
    }

    [Fact]
    public void ACreature_ComesUnderTheEncountersRoot_AfterThePlayer_AndNoMoreThanThreeAtOnce()
    {
        // Four requests against a cap of three: the fourth must add neither to the count nor to
        // the objects under the root.
        for (int i = 0; i < 4; i++) spawner.Spawn(NpcType.Fox, Origin + new Vector3(i * 3f, 0f, 40f), root.Transform);

        Assert.Equal(NpcEncounterSpawner.MaxCreatures, spawner.Count);
        var foxes = root.GetComponentsInChildren<NpcAnimalBehaviorLogicComponent>(includeInactive: true);
        Assert.Equal(3, foxes.Count);
        Assert.All(foxes, fox => Assert.Same(player, fox.GetTarget()));
        // A missing habitat link passes as well as an empty one, as both mean the fox belongs to
        // no habitat.
        Assert.All(foxes, fox => Assert.False(fox.HabitatLink?.HasHabitat() ?? false));
    }

    [Fact]
    public void ACreatureFarFromThePlayer_IsReleasedAfterThirtySeconds_AndADeadOneOnceOutOfTheNearBand()
    {
        spawner.Spawn(NpcType.Fox, Origin + new Vector3(0f, 0f, 250f), root.Transform);
        spawner.Spawn(NpcType.Fox, Origin + new Vector3(0f, 0f, 20f), root.Transform);
        // The foxes stand at z = 2250 and z = 2020, so the cut at 2100 picks the near one. The
        // search finds behaviour objects, and the health and LOD parts sit on the body entity,
        // hence the step through BodyTransform. It is taken now, while both foxes are still under
        // the root.
        var near = root.GetComponentsInChildren<NpcAnimalBehaviorLogicComponent>(includeInactive: true)
            .Single(fox => fox.Position.Z < Origin.Z + 100f).BodyTransform.SceneObject.GetComponent<EntityController>()!;

        // The far time adds up across calls: 29 s is still short of thirty, and the next 1.5 s
        // brings it to 30.5 s, which releases the far fox only.
        spawner.CheckReleases(29f);
        Assert.Equal(2, spawner.Count);
        spawner.CheckReleases(1.5f);
        Assert.Equal(1, spawner.Count);
        // The released fox is now counted by the reusable pool, so release hands it over for
        // another spawn.
        Assert.Equal(1, ReusableNpcManager.CountOf(NpcType.Fox));

        // Dead within the near band it stays an encounter; out of it, it is let go (its body stays where it fell).
        var lod = near.GetLogicComponent<Coastborne.Game.Entities.Lod.LodLogicComponent>()!;
        // The LOD state is set by hand because no LOD update runs here; Lod0 stands for the near
        // band and Lod1 for the first step out of it.
        lod.SetLodState(Coastborne.Game.Entities.Lod.EntityLodState.Lod0);
        near.GetLogicComponent<HealthLogicComponent>()!.Kill();
        spawner.CheckReleases(0.1f);
        Assert.Equal(1, spawner.Count);
        lod.SetLodState(Coastborne.Game.Entities.Lod.EntityLodState.Lod1);
        // A tenth of a second is enough here, so a dead creature does not wait out the thirty
        // seconds that a living one gets.
        spawner.CheckReleases(0.1f);
        Assert.Equal(0, spawner.Count);
        // Letting go only ends the spawner's count; the body must not be queued for destruction by
        // it.
        Assert.False(near.IsDestroyQueued);
    }
}
