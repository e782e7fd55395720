using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Habitats;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Pool;
using Coastborne.Game.Npc.Ragdoll;
using Coastborne.Game.Npc.Stats;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.World;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Lifetime;
using Coastborne.Game.World.Movable;
using Coastborne.Game.World.Props;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Npc.Animals;

/// <summary>
/// Builds the wild animals' bodies (low-poly box figures on a capsule) and their two behaviour entities. The figure
/// rides on one rigid box, the body's ragdoll: kinematic while the animal lives, falling free when it dies.
/// </summary>
public static class AnimalObjects
{
    public const string PredatorBehaviourTemplate = "animal_predator_behavior";
    public const string HerbivoreBehaviourTemplate = "animal_herbivore_behavior";
    public const string RagdollName = "Ragdoll";
    public const string FigureName = "Figure";
    public const string HitboxName = "Hitbox";
    public const float FinderRadius = 20f;
    public const float FinderRefreshSeconds = 0.5f;
    public const float FinderHeightLimit = 5f;
    public const float NearLodDistance = 40f;
    public const float ParkDistance = 90f;
    public const float RagdollDrag = 6f;

    public static readonly IReadOnlyDictionary<string, (AnimalLook Look, bool Predator)> Kinds = new Dictionary<string, (AnimalLook, bool)>(StringComparer.Ordinal)
    {
        ["deer"] = (new AnimalLook(new Vector3(1.5f, 1.25f, 0.45f), new Color32(176, 132, 84), new Color32(104, 74, 46), AnimalFeature.Antlers), false),
        ["rabbit"] = (new AnimalLook(new Vector3(0.45f, 0.32f, 0.22f), new Color32(150, 128, 108), new Color32(96, 80, 66), AnimalFeature.LongEars), false),
        ["boar"] = (new AnimalLook(new Vector3(1.25f, 0.85f, 0.5f), new Color32(92, 72, 60), new Color32(52, 40, 34), AnimalFeature.Tusks), true),
        ["wolf"] = (new AnimalLook(new Vector3(1.25f, 0.82f, 0.34f), new Color32(128, 128, 134), new Color32(70, 70, 76), AnimalFeature.PointedEars), true),
        ["fox"] = (new AnimalLook(new Vector3(0.85f, 0.48f, 0.26f), new Color32(222, 118, 40), new Color32(60, 40, 30), AnimalFeature.PointedEars), true),
        ["bear"] = (new AnimalLook(new Vector3(2.1f, 1.35f, 0.85f), new Color32(62, 46, 36), new Color32(36, 26, 20)), true),
    };

    private static readonly Color32 Bone = new(232, 224, 200);

    public static void RegisterTemplates()
    {
        foreach (var (name, kind) in Kinds)
            WorldTemplates.Register(name, () => Body(name, kind.Look, [Enemies(kind.Predator ? PredatorTargets : HerbivoreTargets)], kind.Predator ? TargetType.PredatorAnimal : TargetType.HerbivoreAnimal, wild: true).SceneObject);
        WorldTemplates.Register(PredatorBehaviourTemplate, static () => Behaviour<NpcPredatorAnimalBattleBehaviorPartDataComponent, NpcPredatorAnimalBattleBehaviorPartLogicComponent>(PredatorBehaviourTemplate));
        WorldTemplates.Register(HerbivoreBehaviourTemplate, static () => Behaviour<NpcHerbivoreAnimalBattleBehaviorPartDataComponent, NpcHerbivoreAnimalBattleBehaviorPartLogicComponent>(HerbivoreBehaviourTemplate));
    }

    /// <summary>Predators go for the player and the pet; prey runs from the player and from predators.</summary>
    public const TargetType PredatorTargets = TargetType.Player | TargetType.Pet;
    public const TargetType HerbivoreTargets = TargetType.Player | TargetType.PredatorAnimal;

    /// <summary>What an animal watches for: the kinds it hunts or flees within 20 m and in sight.</summary>
    public static TargetFinderFilter Enemies(TargetType enemies)
    {
        var filter = new TargetFinderFilter { Name = NpcAnimalBehaviorLogicComponent.AttackTargetsFilter, TargetMask = enemies, LineOfSightMask = enemies };
        filter.SetRadius(FinderRadius);
        return filter;
    }

    /// <summary>
    /// An animal body: the NPC parts, a target that watches its filters, a ragdoll, and for a wild one loot, a dead
    /// body that can be carried and a habitat link.
    /// </summary>
    public static EntityController Body(string templateName, AnimalLook look, TargetFinderFilter[] filters, TargetType ownType, bool wild)
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Npc;
        var size = look.Size;
        var mover = root.AddComponent<CharacterCapsuleMover>();
        mover.Radius = Math.Clamp(size.Z * 0.6f, 0.12f, 0.45f);
        mover.Height = MathF.Max(size.Y, mover.Radius * 2f + 0.05f);
        mover.CollisionMask = PhysicsLayers.NpcMoverMask;
        var animator = root.AddComponent<Animator>();
        var speed = root.AddComponent<MoverSpeedAnimatorLink>();
        speed.Mover = mover;
        speed.Animator = animator;

        var ragdoll = new SceneObject(RagdollName, root) { Layer = PhysicsLayers.Interaction };
        var rigid = ragdoll.AddComponent<RigidBodyComponent>();
        rigid.Mass = MathF.Max(2f, size.X * size.Y * size.Z * 400f);
        rigid.IsKinematic = true;
        // Once carried and dropped, the body slumps where it lands rather than rolling on.
        rigid.Drag = RagdollDrag;
        rigid.AngularDrag = RagdollDrag;
        var hitbox = new SceneObject(HitboxName, ragdoll) { Layer = PhysicsLayers.Interaction };
        hitbox.Transform.LocalPosition = new Vector3(0f, size.Y * 0.55f, 0f);
        var box = hitbox.AddComponent<BoxCollider>();
        // A touch box a little wider than the body, so a blow or a touch need not be exact.
        box.Size = new Vector3(MathF.Max(size.Z * 1.4f, 0.35f), size.Y * 0.7f, size.X);
        box.Refresh();
        hitbox.AddComponent<NavMeshSourceExclusion>();
        var part = RagdollPart.Make(ragdoll, rigid, box);
        part.RestsWhereItFalls = true;
        hitbox.AddComponent<InteractionPoint>().Bind(entity, wild ? NpcLootLogicComponent.LootLinkId : InteractionPoint.DefaultLinkId);
        if (wild) hitbox.AddComponent<LongTapInteractionPoint>().Bind(entity, LongTapInteractionPoint.DefaultLinkId);
        hitbox.AddComponent<InteractionHint>().TextKey = "npc_" + templateName;
        var figure = new SceneObject(FigureName, ragdoll);
        var rig = QuadrupedRig.Build(figure, size, look.Coat, look.Dark);
        rig.Animator = animator;
        rig.EventsCatcher = figure.AddComponent<AnimatorEventsCatcherLink>();
        AddFeatures(rig, look);

        root.AddComponent<NpcDataComponent>();
        root.AddComponent<NpcStatsDataComponent>();
        root.AddComponent<NpcGroundNavigationAgentDataComponent>();
        root.AddComponent<HealthDataComponent>();
        var target = root.AddComponent<TargetDataComponent>();
        target.TargetType = ownType;
        target.RaycastShift = new Vector3(0f, size.Y * 0.6f, 0f);
        var finder = root.AddComponent<TargetFinderDataComponent>();
        finder.RefreshInterval = FinderRefreshSeconds;
        finder.MaxYAngle = FinderHeightLimit;
        // Sight is blocked by ground, buildings and props, not by the touch boxes of bodies (its own among them).
        finder.RaycastLayer = PhysicsLayers.ObstacleMask;
        finder.Filters.AddRange(filters);
        root.AddComponent<NpcRagdollDataComponent>();
        var lod = root.AddComponent<LodDataComponent>();
        lod.LodDistances = [NearLodDistance, ParkDistance];
        if (wild)
        {
            root.AddComponent<NpcReuseDataComponent>();
            root.AddComponent<NpcLootDataComponent>();
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<NpcDeadBodyDataComponent>();
            root.AddComponent<NpcHabitatDataComponent>();
            var movable = root.AddComponent<MovableObjectDataComponent>();
            movable.SingleRigidbody = rigid;
            movable.MovableColliders.Add(box);
            root.AddComponent<LifetimeDataComponent>();
        }

        root.AddComponent<NpcLogicComponent>();
        root.AddComponent<NpcStatsLogicComponent>();
        root.AddComponent<NpcGroundNavigationAgentLogicComponent>();
        root.AddComponent<HealthLogicComponent>();
        root.AddComponent<HitableLogicComponent>()._needShowDamage = true;
        root.AddComponent<TargetLogicComponent>();
        root.AddComponent<TargetFinderLogicComponent>();
        var ragdollLogic = root.AddComponent<NpcRagdollLogicComponent>();
        root.AddComponent<LodLogicComponent>();
        if (wild)
        {
            root.AddComponent<NpcReuseLogicComponent>();
            root.AddComponent<NpcLootLogicComponent>();
            root.AddComponent<NpcDeadBodyLogicComponent>();
            root.AddComponent<NpcHabitatLogicComponent>();
            root.AddComponent<MovableObjectLogicComponent>();
            root.AddComponent<LifetimeLogicComponent>();
        }
        hitbox.AddComponent<NpcCollisionPoint>()._targetLogicComponent = ragdollLogic;

        var view = PropParts.View(entity);
        view.AddComponent<NpcViewComponent>().Animator = animator;
        var hitable = view.AddComponent<HitableViewComponent>();
        hitbox.AddComponent<HitableViewLink>()._targetViewComponent = hitable;
        var ragdollView = view.AddComponent<NpcRagdollViewComponent>();
        ragdollView._ragdollRoot = ragdoll.Transform;
        ragdollView._ragdollParts.Add(part);
        if (wild) view.AddComponent<NpcLootViewComponent>().ChestBone = ragdoll.Transform;
        view.AddComponent<NpcBodyVisibilityViewComponent>().Model = ragdoll;
        return entity;
    }

    public static SceneObject Behaviour<TBattleData, TBattle>(string templateName)
        where TBattleData : EntityDataComponent, new()
        where TBattle : EntityLogicComponent, new()
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<NpcAnimalBehaviourDataComponent>();
        root.AddComponent<TBattleData>();
        root.AddComponent<NpcAnimalLiveBehaviorPartLogicComponent>();
        root.AddComponent<TBattle>();
        root.AddComponent<NpcAnimalBehaviorLogicComponent>();
        return root;
    }

    private static void AddFeatures(QuadrupedRig rig, AnimalLook look)
    {
        if (rig.Head?.SceneObject is not { } head) return;
        var size = look.Size;
        float top = size.Y * 0.2f;
        if (look.Features.HasFlag(AnimalFeature.Antlers))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var beam = PropParts.Box(head, "Antler", new Vector3(side * size.Z * 0.2f, top + 0.2f, 0.02f), new Vector3(0.04f, 0.4f, 0.04f), Bone, solid: false);
                beam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.35f);
                PropParts.Box(beam, "Tine", new Vector3(0f, 0.1f, 0.08f), new Vector3(0.03f, 0.03f, 0.18f), Bone, solid: false);
            }
        }
        if (look.Features.HasFlag(AnimalFeature.LongEars))
        {
            foreach (float side in new[] { -1f, 1f })
                PropParts.Box(head, "Ear", new Vector3(side * size.Z * 0.18f, top + 0.1f, 0f), new Vector3(0.04f, 0.2f, 0.06f), look.Coat, solid: false);
        }
        if (look.Features.HasFlag(AnimalFeature.PointedEars))
        {
            foreach (float side in new[] { -1f, 1f })
                PropParts.Box(head, "Ear", new Vector3(side * size.Z * 0.22f, top + 0.04f, size.X * 0.08f), new Vector3(0.05f, size.Y * 0.14f, 0.04f), look.Dark, solid: false);
        }
        if (look.Features.HasFlag(AnimalFeature.Tusks))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var tusk = PropParts.Box(head, "Tusk", new Vector3(side * size.Z * 0.18f, -0.02f, size.X * 0.36f), new Vector3(0.03f, 0.1f, 0.03f), Bone, solid: false);
                tusk.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
            }
        }
    }
}
