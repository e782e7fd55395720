using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Navigation;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Npc.Animals;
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

namespace Coastborne.Game.Npc.Core;

/// <summary>
/// The body every walking NPC shares: a capsule on the NPC layer, a box figure riding on one rigid box (its
/// ragdoll: kinematic while alive, limp when dead), a touch and hit box, the NPC, stats, agent, health, target,
/// finder and LOD parts; a lootable one also has loot, a carried dead body, a pool link and a lifetime.
/// </summary>
public static class NpcBodyParts
{
    public const string RagdollName = "Ragdoll";
    public const string FigureName = "Figure";
    public const string HitboxName = "Hitbox";
    public const float FinderRefreshSeconds = 0.5f;
    public const float FinderHeightLimit = 5f;
    public const float NearLodDistance = 40f;
    public const float ParkDistance = 90f;
    public const float RagdollDrag = 6f;

    /// <summary>The body; <paramref name="buildFigure"/> puts the figure's boxes under the object it is given.</summary>
    public static EntityController Body(string templateName, Vector3 size, Func<SceneObject, BoxRigAnimation> buildFigure, TargetFinderFilter[] filters,
        TargetType ownType, bool lootable, float parkDistance = ParkDistance)
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.Layer = PhysicsLayers.Npc;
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
        // Alive, the box only rides along for touches and blows: the capsule is the body that meets the world.
        rigid.KinematicContacts = false;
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
        hitbox.AddComponent<InteractionPoint>().Bind(entity, lootable ? NpcLootLogicComponent.LootLinkId : InteractionPoint.DefaultLinkId);
        if (lootable) hitbox.AddComponent<LongTapInteractionPoint>().Bind(entity, LongTapInteractionPoint.DefaultLinkId);
        hitbox.AddComponent<InteractionHint>().TextKey = "npc_" + templateName;
        var figure = new SceneObject(FigureName, ragdoll);
        var rig = buildFigure(figure);
        rig.Animator = animator;
        rig.EventsCatcher = figure.AddComponent<AnimatorEventsCatcherLink>();

        root.AddComponent<NpcDataComponent>();
        root.AddComponent<NpcStatsDataComponent>();
        var agent = root.AddComponent<NpcGroundNavigationAgentDataComponent>();
        agent.BodyBoxCenter = hitbox.Transform.LocalPosition;
        agent.BodyBoxHalfExtents = box.Size * 0.5f;
        agent.OwnBody = rigid;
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
        lod.LodDistances = [NearLodDistance, parkDistance];
        if (lootable)
        {
            root.AddComponent<NpcReuseDataComponent>();
            root.AddComponent<NpcLootDataComponent>();
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<NpcDeadBodyDataComponent>();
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
        if (lootable)
        {
            root.AddComponent<NpcReuseLogicComponent>();
            root.AddComponent<NpcLootLogicComponent>();
            root.AddComponent<NpcDeadBodyLogicComponent>();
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
        if (lootable) view.AddComponent<NpcLootViewComponent>().ChestBone = ragdoll.Transform;
        view.AddComponent<NpcBodyVisibilityViewComponent>().Model = ragdoll;
        return entity;
    }
}
