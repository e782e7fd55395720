/*
 * Runs a turret through switching targets, upgrading, aiming, firing and saving. The constructor
 * sets up the items, the weapon grades and the object template, after which the Turret helper
 * creates the entity, or finds the restored one after a save. Target and Wall place things with
 * colliders in the scene, and Run updates the turret in fixed frames. Outcomes are read from the
 * turret's state, its ammunition inventory, the log and the hit counters of its targets.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Combat.Turret;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.World;

namespace Coastborne.Game.Tests.Combat;

/// <summary>The game's turret at the origin facing +Z, grades 0 (1 s, 25 m) and 1 (0.6 s, 35 m), fed "pistol_ammo".</summary>
public sealed class TurretTests : WorldItemsTest
{
    /// <summary>
    /// The kits differ in one respect each: kit_1 fits the next grade, kit_2 skips a grade, and
    /// other_kit names a different item.
    /// </summary>
    private const string Items = """
        {
          "pockets": {
            "turret": { "names": ["turret"] },
            "pistol_ammo": { "names": ["pistol_ammo"], "max_in_slot": 50 },
            "kit_1": { "names": ["kit_1"], "upgrade_data": { "item_to_upgrade": "turret", "upgrade_level": 1 } },
            "kit_2": { "names": ["kit_2"], "upgrade_data": { "item_to_upgrade": "turret", "upgrade_level": 2 } },
            "other_kit": { "names": ["other_kit"], "upgrade_data": { "item_to_upgrade": "pistol_ammo", "upgrade_level": 1 } }
          }
        }
        """;

    private const float Frame = 1f / 30f;

    public TurretTests() : base(Items)
    {
        // The weapon data and the template are in place before any test asks for a turret, since
        // the entity is created from them by name.
        GameDataModel.FireWeapons["turret"] = new FireWeaponTemplate("turret", JsonNode.Parse("""
            { "fire_weapon_data": { "ammo": "pistol_ammo", "shot_sound": "pistol_shot", "upgrade_levels": {
                "base": { "level": 0, "attack_time": 1.0, "shoot_range": 25 },
                "improved": { "level": 1, "attack_time": 0.6, "shoot_range": 35 } } } }
            """));
        UseObjectTemplate("turret", TurretTemplate.Name, WorldTemplates.Folder + TurretTemplate.Name,
            """{ "inventory_properties": { "ammo_inventory": { "slot_count": 4, "layer": "base" } } }""");
    }

    [Fact]
    public void ANewTurret_HasEveryToggleOffAndGradeZero_AndASwitchedOnToggleComesBackFromTheSave()
    {
        var logic = Turret(Registry);
        Assert.Equal(0, logic.Data!.CurrentGradeLevel);
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(logic.Data.IsToggleOn(i)));

        logic.ToggleTargetType(1);
        // There are four toggles, 0 to 3, so index 7 is out of range and must be ignored without
        // touching the others.
        logic.ToggleTargetType(7);
        // The turret now comes from the restored registry, so the helper finds it there instead of
        // making a new one. Toggle 1 alone gives a mask of PredatorAnimal, which shows that the
        // mask is built again from the saved toggles.
        var restored = Turret(SaveAndRestore(Registry));

        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(restored.Data!.IsToggleOn));
        Assert.Equal(TargetType.PredatorAnimal, restored.Data.AttackTargets!.TargetMask);
    }

    /// <summary>
    /// A new turret is at grade 0, so only a kit for grade 1 is taken: the range grows from 25 to
    /// 35 and the kit is used up. In the other two rows the kit stays in the inventory and the
    /// turret is unchanged.
    /// </summary>
    [Theory]
    [InlineData("kit_1", 1, 35f, 0)]
    [InlineData("kit_2", 0, 25f, 1)]
    [InlineData("other_kit", 0, 25f, 1)]
    public void Upgrade_TakesOnlyAKitForThisTurretsNextGrade_AndTheGradeIsSaved(string kit, int grade, float range, int kitsLeft)
    {
        var logic = Turret(Registry);
        InventoryOperations.AddItem(logic.AmmoInventory!, Item(kit), 1);
        Assert.Equal(kitsLeft == 0, logic.CanUpgrade());

        // This is called even when CanUpgrade said no, because Upgrade has to refuse an unsuitable
        // kit by itself.
        logic.Upgrade();

        Assert.Equal(grade, logic.Data!.CurrentGradeLevel);
        Assert.Equal(range, logic.Data.AttackTargets!.Radius);
        Assert.Equal(kitsLeft, InventoryOperations.CountItem(logic.AmmoInventory!, Item(kit)));
        var restored = Turret(SaveAndRestore(Registry));
        // The save has to bring back the grade, and the range that follows from it.
        Assert.Equal(grade, restored.Grade!.Level);
        Assert.Equal(range, restored.Data!.AttackTargets!.Radius);
    }

    [Fact]
    public void ThreeRounds_AtATargetInSight_AreThreeShots_ThenNoAmmo()
    {
        var logic = Turret(Registry, rounds: 3);
        var enemy = Target(TargetType.EnemyHumanoid, new Vector3(0f, 0f, 10f));
        // Toggle 3 makes the turret attack enemy humanoids. Without it the target would be
        // ignored, since a new turret has all toggles off.
        logic.ToggleTargetType(3);

        // At one shot a second, 12 s leaves ample time to find the target, turn and use all three
        // rounds.
        Run(logic, 12f);

        Assert.Equal(3, Shots());
        Assert.Equal(TurretState.NoAmmo, logic.State);
        Assert.Equal(0, InventoryOperations.CountItem(logic.AmmoInventory!, Item("pistol_ammo")));
        // Shots are counted from the log and hits at the target, so equal numbers mean that no
        // shot missed.
        Assert.Equal(3, ((HitCounter)enemy.GetHitable()).Hits);
    }

    [Fact]
    public void ATargetBehindAWall_IsNotFiredAt_AndCostsNothing()
    {
        var logic = Turret(Registry, rounds: 3);
        Target(TargetType.EnemyHumanoid, new Vector3(0f, 0f, 10f));
        // The wall stands halfway and reaches from the ground to a height of 3, above the target's
        // aim point at 1.2. The turret must stay on patrol with its three rounds unspent.
        Wall(new Vector3(0f, 1.5f, 5f));
        logic.ToggleTargetType(3);

        Run(logic, 10f);

        Assert.Equal(0, Shots());
        Assert.Equal(3, InventoryOperations.CountItem(logic.AmmoInventory!, Item("pistol_ammo")));
        Assert.Equal(TurretState.Patrol, logic.State);
    }

    /// <summary>
    /// Whole turns are added or taken away: 350 - 360 = -10 and -190 + 360 = 170. 540 comes out as
    /// -180, not 180, so the upper end is not part of the range.
    /// </summary>
    [Theory]
    [InlineData(350f, -10f)]
    [InlineData(-190f, 170f)]
    [InlineData(540f, -180f)]
    [InlineData(15f, 15f)]
    public void Angles_AreWrappedIntoMinus180To180(float degrees, float wrapped) =>
        Assert.Equal(wrapped, TurretTurn.WrapDegrees(degrees), 3);

    [Fact]
    public void AcrossTheSeam_TheTowerTurnsTheShortWay_AndIsOnTargetOnceTurned()
    {
        // Without ammunition the turret neither looks around nor fires: only the turns move it.
        var logic = Turret(Registry);
        // The tower first turns to 350, which is the same as -10, so that the next turn has to
        // cross the point where angles wrap.
        logic.AimAt(Bearing(350f), 1f);
        Run(logic, 1.1f);

        // AimAt both starts the turn and tells whether the tower is already on target. From -10 to
        // 40 is 50 degrees, too far off to count.
        Assert.False(logic.AimAt(Bearing(40f), 1f));
        Run(logic, 0.5f);
        var facing = Vector3.Transform(Vector3.UnitZ, logic.TowerTransform!.Rotation);
        // Half-way along the short way the tower faces about 15 degrees, where Z is about 0.97.
        // The long way round is 310 degrees, and its middle would face backwards with a negative
        // Z.
        Assert.True(facing.Z > 0.9f, $"the tower swung the long way: {facing}");
        Run(logic, 0.6f);
        Assert.True(logic.AimAt(Bearing(40f), 1f));
        // Being 10 degrees off is still close enough to count as on target.
        Assert.True(logic.AimAt(Bearing(30f), 1f));
    }

    [Fact]
    public void ATargetThatDies_IsDropped_AndTheNextOneIsTaken()
    {
        var logic = Turret(Registry, rounds: 10);
        var near = Target(TargetType.EnemyHumanoid, new Vector3(0f, 0f, 6f));
        // Set 3 to the side so that the nearer target does not hide it: where the line to it
        // passes z = 6 it is at x = 1.5, clear of a body 0.6 wide.
        var far = Target(TargetType.EnemyHumanoid, new Vector3(3f, 0f, 12f));
        logic.ToggleTargetType(3);
        Run(logic, 6f);
        Assert.Same(near, logic.Target);

        ((HitCounter)near.GetHitable()).Alive = false;
        // Gives the turret time to drop the dead target, turn to the other and fire at least once.
        Run(logic, 4f);

        Assert.Same(far, logic.Target);
        Assert.True(((HitCounter)far.GetHitable()).Hits > 0);
    }

    private int Shots() => Log.Messages.Count(m => m.Text.StartsWith("Turret fired at ", StringComparison.Ordinal));

    /// <summary>
    /// A point 10 away at the height of the gun, so that aiming at it needs a turn but hardly any
    /// tilt.
    /// </summary>
    private static Vector3 Bearing(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians) * 10f, TurretTemplate.GunHeight, MathF.Cos(radians) * 10f);
    }

    /// <summary>
    /// Only the turret's own entity is updated, in steps of 1/30 s.
    /// </summary>
    private static void Run(TurretLogicComponent logic, float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame) logic.Owner!.Update(Frame);
    }

    /// <summary>
    /// Expects at most one turret in the registry, as SingleOrDefault throws on two. Restoring
    /// pending entities comes before the logic component is used, so that saved values are in
    /// place. The fixed 0.5 takes chance out of the turret's behaviour, and ammunition is only
    /// added when asked for, leaving a restored inventory as it was.
    /// </summary>
    private static TurretLogicComponent Turret(LevelEntitiesManager registry, int rounds = 0)
    {
        var entity = registry.FindEntities(e => e.TemplateName == "turret").SingleOrDefault()
            ?? registry.CreateEntityByTemplateName("turret", null, false)!;
        registry.RestorePendingEntities();
        var logic = entity.GetLogicComponent<TurretLogicComponent>()!;
        logic.Random = static () => 0.5f;
        if (rounds > 0) InventoryOperations.AddItem(logic.AmmoInventory!, Item("pistol_ammo"), rounds);
        return logic;
    }

    private static ITarget Target(TargetType type, Vector3 position)
    {
        var holder = new SceneObject("Target");
        holder.Transform.Position = position;
        holder.AddComponent<HitCounter>();
        var target = holder.AddComponent<ImTarget>();
        target.TargetType = type;
        target.RaycastShift = new Vector3(0f, 1.2f, 0f);
        // The hit counter is already on the object at this point, because CacheHitable has to find
        // it there for GetHitable to return it.
        target.CacheHitable();
        target.Register();
        // The collider is on a child and fills heights 0 to 2, so the aim point at 1.2 lies inside
        // it and shots have something to strike.
        var body = new SceneObject("Body", holder);
        body.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var collider = body.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.6f, 2f, 0.6f);
        collider.Refresh();
        return target;
    }

    private static void Wall(Vector3 centre)
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = centre;
        var collider = wall.AddComponent<BoxCollider>();
        collider.Size = new Vector3(6f, 3f, 0.3f);
        collider.Refresh();
    }

    /// <summary>
    /// Hits do not lower the health, so a target lives until a test sets Alive to false; GetHealth
    /// and IsAlive then agree that it is dead.
    /// </summary>
    private sealed class HitCounter : Component, IHitable
    {
        public int Hits { get; private set; }

        public bool Alive { get; set; } = true;

        public void OnHit(HitMessage message) => Hits++;

        public HitableMaterialType GetMaterialType() => HitableMaterialType.Wood;

        public float GetMaxHealth() => 100f;

        public float GetHealth() => Alive ? 100f : 0f;

        public bool NeedShowDamage() => false;

        public bool IsAlive() => Alive;
    }
}
