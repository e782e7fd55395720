/*
 * Assembles the scout and warrior drones, and their separate behaviour objects, from code. Body
 * does the shared work in order: physics root, visible model, hitbox and wreck colliders, sensor
 * rays, data components, logic components, views. AddScanner or AddTurret then hangs the equipment
 * of the one kind under the model and wires it to its view. RegisterTemplates exposes all this to
 * the world as factories stored by template name.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Animals;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Sensors;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.World;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Npc.Drones;

/// <summary>
/// Builds the hostile drones: a low-poly body on four rotor arms riding one rigid body with its flight sphere, seven
/// obstacle rays, the scout's scanner beam or the warrior's turret, and the two behaviour entities.
/// </summary>
public static class DroneObjects
{
    public const string ScoutTemplate = "drone_scout";
    public const string WarriorTemplate = "drone_warrior";
    public const string ScoutBehaviourTemplate = "drone_scout_behavior";
    public const string WarriorBehaviourTemplate = "drone_warrior_behavior";
    public const string PlacerTemplate = "drone_zone_placer";
    public const float PlacerLodDistance = 130f;
    public const float AttackRange = 40f;
    public const float AlliesRange = 60f;
    /// <summary>Drones fly well above what they watch; the finder looks this far up and down.</summary>
    public const float FinderHeightLimit = 40f;
    public const float Mass = 6f;
    public const float FlightRadius = 0.55f;
    public const float NearLodDistance = 40f;
    public const float ParkDistance = 140f;
    public const string ModelName = "Model";
    public const string HitboxName = "Hitbox";
    public const string WreckName = "Wreck";

    private static readonly Color32 ScoutShell = new(86, 112, 138);
    private static readonly Color32 WarriorShell = new(72, 74, 78);
    private static readonly Color32 Frame = new(40, 42, 46);
    private static readonly Color32 Rotor = new(24, 24, 26);
    private static readonly Color32 Lens = new(230, 60, 40);
    private static readonly Color32 Beam = new(255, 70, 50);
    private static readonly Color32 Flash = new(255, 190, 120);

    /// <summary>The seven rays: ahead, straight down, left, right, behind, and low to the front left and right.</summary>
    private static readonly (Vector3 Euler, bool Fixed, float Min, float Max)[] SensorLayout =
    [
        (new Vector3(0f, 0f, 0f), false, 2f, 8f),
        (new Vector3(90f, 0f, 0f), true, 1.5f, 3f),
        (new Vector3(0f, -90f, 0f), false, 1.5f, 3f),
        (new Vector3(0f, 90f, 0f), false, 1.5f, 3f),
        (new Vector3(0f, 180f, 0f), false, 1.5f, 3f),
        (new Vector3(35f, -40f, 0f), false, 1.5f, 4f),
        (new Vector3(35f, 40f, 0f), false, 1.5f, 4f),
    ];

    /// <summary>
    /// Each lambda builds a new object tree when it is run, so nothing is constructed at
    /// registration. Body returns the entity controller, hence the SceneObject taken from it.
    /// </summary>
    public static void RegisterTemplates()
    {
        WorldTemplates.Register(ScoutTemplate, static () => Body(ScoutTemplate, warrior: false).SceneObject);
        WorldTemplates.Register(WarriorTemplate, static () => Body(WarriorTemplate, warrior: true).SceneObject);
        WorldTemplates.Register(ScoutBehaviourTemplate, static () => Behaviour<NpcAirDroneScoutBattleBehaviorPartLogicComponent>(ScoutBehaviourTemplate));
        WorldTemplates.Register(WarriorBehaviourTemplate, static () => Behaviour<NpcAirDroneWarriorBattleBehaviorPartLogicComponent>(WarriorBehaviourTemplate));
        WorldTemplates.Register(PlacerTemplate, static () => HabitatObjects.Placer(PlacerTemplate, PlacerLodDistance));
    }

    /// <summary>
    /// The names are the constants the behaviour component declares, so they must stay in step with
    /// it. Only the attack filter sets a line-of-sight mask; the allies filter sets none. New
    /// instances are made on each call, so drones do not share a filter whose radius might be
    /// changed.
    /// </summary>
    public static TargetFinderFilter[] Filters()
    {
        var attack = new TargetFinderFilter { Name = NpcAirDroneBehaviorLogicComponent.MAIN_TARGET_FINDER_FILTER_NAME, TargetMask = TargetType.Player, LineOfSightMask = TargetType.Player };
        attack.SetRadius(AttackRange);
        var allies = new TargetFinderFilter { Name = NpcAirDroneBehaviorLogicComponent.ALLIES_TARGET_FINDER_FILTER_NAME, TargetMask = TargetType.Robot };
        allies.SetRadius(AlliesRange);
        return [attack, allies];
    }

    /// <summary>
    /// Builds one complete drone at the origin. The flag picks the shell colour and the equipment;
    /// the template name also forms the hint's text key. Everything else is common to both kinds.
    /// </summary>
    public static EntityController Body(string templateName, bool warrior)
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Npc;
        var rigid = root.AddComponent<RigidBodyComponent>();
        rigid.Mass = Mass;
        // DroneBodyViewComponent reads this same flag: gravity off means flying, so the rotors
        // turn from the start.
        rigid.UseGravity = false;
        rigid.Drag = 0.5f;
        rigid.AngularDrag = 4f;
        root.AddComponent<SphereCollider>().Radius = FlightRadius;

        // The view leans only this child. The flight sphere, hitbox, wreck box and rays hang from
        // the root, so a tilt does not swing them.
        var model = new SceneObject(ModelName, root);
        var shell = warrior ? WarriorShell : ScoutShell;
        PropParts.Box(model, "Hull", Vector3.Zero, new Vector3(0.55f, 0.22f, 0.7f), shell, solid: false);
        PropParts.Box(model, "Canopy", new Vector3(0f, 0.14f, 0.05f), new Vector3(0.36f, 0.1f, 0.4f), Frame, solid: false);
        PropParts.Box(model, "Eye", new Vector3(0f, 0f, 0.36f), new Vector3(0.16f, 0.08f, 0.04f), Lens, solid: false);
        var rotors = new List<Transform>();
        // The corners go round in a ring: front left, front right, rear right, rear left. The view
        // reverses the spin of odd indices, so neighbouring rotors turn against each other and
        // diagonal ones together; another order would change that.
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            PropParts.Box(model, "Motor", new Vector3(x * 0.34f, 0.05f, z * 0.34f), new Vector3(0.07f, 0.08f, 0.07f), Frame, solid: false);
            // The strut is long along x, so it is turned 45 degrees to lie on its corner's
            // diagonal. Where x and z share a sign the turn is negative: -45 degrees about y takes
            // +x to (0.71, 0, 0.71).
            PropParts.Box(model, "Strut", new Vector3(x * 0.2f, 0.04f, z * 0.2f), new Vector3(0.3f, 0.04f, 0.05f), Frame, solid: false)
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, x * z > 0 ? -MathF.PI / 4f : MathF.PI / 4f);
            // Both blades hang from one hub, so turning the hub's transform spins the whole cross.
            var hub = new SceneObject("Rotor", model);
            hub.Transform.LocalPosition = new Vector3(x * 0.34f, 0.1f, z * 0.34f);
            PropParts.Box(hub, "Blade", Vector3.Zero, new Vector3(0.44f, 0.015f, 0.05f), Rotor, solid: false);
            PropParts.Box(hub, "Blade", Vector3.Zero, new Vector3(0.05f, 0.015f, 0.44f), Rotor, solid: false);
            rotors.Add(hub.Transform);
        }

        // A box larger than the hull, on the interaction layer, serves two purposes: taking the
        // loot, through the point bound to the loot link, and passing hits on, through the link
        // added once the view exists.
        var hitbox = new SceneObject(HitboxName, root) { Layer = PhysicsLayers.Interaction };
        var box = hitbox.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f, 0.4f, 0.9f);
        box.Refresh();
        hitbox.AddComponent<InteractionPoint>().Bind(entity, NpcLootLogicComponent.LootLinkId);
        // Gives "npc_drone_scout" for the scout, so each template name needs a matching
        // localization entry.
        hitbox.AddComponent<InteractionHint>().TextKey = "npc_" + templateName;
        var wreck = new SceneObject(WreckName, root);
        var wreckBox = wreck.AddComponent<BoxCollider>();
        wreckBox.Size = new Vector3(0.7f, 0.25f, 0.8f);
        wreckBox.Refresh();
        // Inactive on a living drone, whose body collides with the flight sphere; the colliders
        // data below receives it as the dead collider.
        wreck.SetActive(false);

        // Array positions matter: the flight controller reads sensors 1, 5 and 6 by index, here
        // the downward ray and the two low front ones. Reordering the layout would change its
        // hover rule without any error.
        var sensors = new NpcSensor[SensorLayout.Length];
        for (int i = 0; i < SensorLayout.Length; i++)
        {
            var (euler, fixedRotation, min, max) = SensorLayout[i];
            var ray = new SceneObject("Sensor" + i, root);
            ray.Transform.LocalRotation = EulerAngles.ToQuaternion(euler);
            // Only the downward ray carries its angles, (90, 0, 0), as a fixed rotation; the
            // others leave it at zero.
            sensors[i] = new NpcSensor { SensorTransform = ray.Transform, LengthRange = new FloatRange(min, max), FixedRotation = fixedRotation ? euler : Vector3.Zero };
        }

        // Data components go on before the logic that looks them up. The flight controller, for
        // one, adds a default data component of its own if it finds none on its owner.
        root.AddComponent<NpcDataComponent>();
        root.AddComponent<NpcStatsDataComponent>();
        root.AddComponent<NpcSensorsDataComponent>().Sensors = sensors;
        root.AddComponent<NpcAirCharacterControllerDataComponent>();
        root.AddComponent<NpcAirNavigationAgentDataComponent>();
        root.AddComponent<NpcAirDroneCollidersDataComponent>().DeadCollider = wreck;
        root.AddComponent<HealthDataComponent>();
        var target = root.AddComponent<TargetDataComponent>();
        // The type the allies filter searches for, which is how drones find one another.
        target.TargetType = TargetType.Robot;
        var finder = root.AddComponent<TargetFinderDataComponent>();
        finder.RefreshInterval = NpcBodyParts.FinderRefreshSeconds;
        finder.MaxYAngle = FinderHeightLimit;
        finder.RaycastLayer = PhysicsLayers.ObstacleMask;
        finder.Filters.AddRange(Filters());
        root.AddComponent<NpcHabitatDataComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        // Listed in ascending order, 40 and then 140.
        lod.LodDistances = [NearLodDistance, ParkDistance];
        root.AddComponent<NpcReuseDataComponent>();
        root.AddComponent<NpcLootDataComponent>();
        root.AddComponent<InventoryDataComponent>();
        root.AddComponent<NpcDeadBodyDataComponent>();
        root.AddComponent<LifetimeDataComponent>();

        root.AddComponent<NpcLogicComponent>();
        root.AddComponent<NpcStatsLogicComponent>();
        // Precedes the flight controller, which fetches this component from the owner in its
        // OnInit and keeps the reference.
        root.AddComponent<NpcSensorsLogicComponent>();
        root.AddComponent<NpcAirCharacterControllerLogicComponent>();
        root.AddComponent<NpcAirNavigationAgentLogicComponent>();
        root.AddComponent<HealthLogicComponent>();
        root.AddComponent<HitableLogicComponent>()._needShowDamage = true;
        root.AddComponent<TargetLogicComponent>();
        root.AddComponent<TargetFinderLogicComponent>();
        root.AddComponent<NpcHabitatLogicComponent>();
        root.AddComponent<LodLogicComponent>();
        root.AddComponent<NpcReuseLogicComponent>();
        root.AddComponent<NpcLootLogicComponent>();
        // After the flight parts, so a restored wreck's body turns them off again: it lies where it fell.
        root.AddComponent<NpcDeadBodyLogicComponent>();
        root.AddComponent<LifetimeLogicComponent>();

        var viewObject = PropParts.View(entity);
        var body = viewObject.AddComponent<DroneBodyViewComponent>();
        body.Model = model.Transform;
        // The view takes both the gravity flag and the local velocity from this body.
        body.Body = rigid;
        body.Rotors.AddRange(rotors);
        viewObject.AddComponent<NpcViewComponent>();
        var hitable = viewObject.AddComponent<HitableViewComponent>();
        // Added this late because it needs the hit view, which does not exist while the hitbox is
        // being built.
        hitbox.AddComponent<HitableViewLink>()._targetViewComponent = hitable;
        // Receives the whole model object, so equipment parented under it below belongs to it too.
        viewObject.AddComponent<NpcBodyVisibilityViewComponent>().Model = model;
        if (warrior) AddTurret(model, viewObject);
        else AddScanner(model, viewObject);
        return entity;
    }

    private static void AddScanner(SceneObject model, SceneObject viewObject)
    {
        var pivot = new SceneObject("Scanner", model);
        pivot.Transform.LocalPosition = new Vector3(0f, -0.08f, 0.38f);
        // A unit-long beam from the pivot forward: the sweep scales it to the target's distance.
        PropParts.Box(pivot, "Beam", new Vector3(0f, 0f, 0.5f), new Vector3(0.05f, 0.02f, 1f), Beam, solid: false);
        // Parented to the model, not the pivot, so scaling the pivot to stretch the beam leaves
        // the sonar disc alone.
        var sonar = PropParts.Box(model, "Sonar", new Vector3(0f, -0.15f, 0f), new Vector3(1.6f, 0.02f, 1.6f), Beam, solid: false);
        var scout = viewObject.AddComponent<NpcAirDroneScoutViewComponent>();
        scout.ScannerVfx = pivot.Transform;
        scout.SonarParticles = sonar;
    }

    /// <summary>
    /// Nests the weapon in the platform: turning the platform carries the barrel, flash and tracer
    /// along, while the weapon can still be turned by itself. The view receives both transforms and
    /// the two effect objects.
    /// </summary>
    private static void AddTurret(SceneObject model, SceneObject viewObject)
    {
        var platform = new SceneObject("Platform", model);
        platform.Transform.LocalPosition = new Vector3(0f, -0.16f, 0.05f);
        PropParts.Box(platform, "Mount", Vector3.Zero, new Vector3(0.2f, 0.08f, 0.2f), Frame, solid: false);
        var weapon = new SceneObject("Weapon", platform);
        weapon.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);
        PropParts.Box(weapon, "Barrel", new Vector3(0f, 0f, 0.2f), new Vector3(0.05f, 0.05f, 0.4f), Rotor, solid: false);
        // The barrel ends at z = 0.4 and the flash spans 0.41 to 0.47, just clear of the muzzle.
        var flash = PropParts.Box(weapon, "FireFlash", new Vector3(0f, 0f, 0.44f), new Vector3(0.16f, 0.16f, 0.06f), Flash, solid: false);
        // Centred at 6 with length 11, the tracer runs from 0.5 to 11.5, starting beyond the
        // flash.
        var tracer = PropParts.Box(weapon, "Tracer", new Vector3(0f, 0f, 6f), new Vector3(0.03f, 0.03f, 11f), Beam, solid: false);
        var turret = viewObject.AddComponent<NpcAirDroneWeaponViewComponent>();
        turret.MainPlatform = platform.Transform;
        turret.Weapon = weapon.Transform;
        turret.WeaponFireEffect = flash;
        turret.WeaponTracer = tracer;
    }

    /// <summary>
    /// Builds the behaviour object, which is separate from the body. The battle part is the only
    /// component that differs between kinds. The live and battle parts are added before the main
    /// behaviour component; keep that order when adding parts.
    /// </summary>
    public static SceneObject Behaviour<TBattle>(string templateName) where TBattle : EntityLogicComponent, new()
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<NpcAirDroneBehaviorDataComponent>();
        root.AddComponent<NpcAirDroneLiveBehaviorPartLogicComponent>();
        root.AddComponent<TBattle>();
        root.AddComponent<NpcAirDroneBehaviorLogicComponent>();
        return root;
    }
}
