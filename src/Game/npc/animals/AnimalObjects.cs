/*
 * Turns a table of animal kinds into world templates, each with a body and one of two behaviour
 * entities. RegisterTemplates stores factories, and running one builds the body through
 * NpcBodyParts, which calls back to make the quadruped figure and its box-shaped features. The
 * behaviour entities are separate from the bodies and differ in their battle part; the animal
 * logic links itself to a body when it is restored. Predator or herbivore is decided once in the
 * table and then drives the target mask, the target type and grazing.
 */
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
    public const string RagdollName = NpcBodyParts.RagdollName;
    public const string FigureName = NpcBodyParts.FigureName;
    public const string HitboxName = NpcBodyParts.HitboxName;
    /// <summary>
    /// The radius handed to the enemy filter, in metres; how long a found enemy is kept depends on
    /// worry and the keep range in the animal logic.
    /// </summary>
    public const float FinderRadius = 20f;
    public const float FinderRefreshSeconds = NpcBodyParts.FinderRefreshSeconds;
    public const float FinderHeightLimit = NpcBodyParts.FinderHeightLimit;
    public const float NearLodDistance = NpcBodyParts.NearLodDistance;
    public const float ParkDistance = NpcBodyParts.ParkDistance;
    public const float RagdollDrag = NpcBodyParts.RagdollDrag;

    /// <summary>
    /// The key becomes the template name and is matched by exact case, so "Deer" finds nothing. The
    /// bool marks a predator: it picks the enemy mask and the target type in RegisterTemplates. The
    /// boar counts as one, and the bear has no extra features.
    /// </summary>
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
        // The loop variables are new for each entry, so every factory keeps its own name and kind.
        // Each run of a factory builds a new filter too, so bodies do not share one.
        foreach (var (name, kind) in Kinds)
            WorldTemplates.Register(name, () => Body(name, kind.Look, [Enemies(kind.Predator ? PredatorTargets : HerbivoreTargets)], kind.Predator ? TargetType.PredatorAnimal : TargetType.HerbivoreAnimal, wild: true).SceneObject);
        WorldTemplates.Register(PredatorBehaviourTemplate, static () => Behaviour<NpcPredatorAnimalBattleBehaviorPartDataComponent, NpcPredatorAnimalBattleBehaviorPartLogicComponent>(PredatorBehaviourTemplate));
        WorldTemplates.Register(HerbivoreBehaviourTemplate, static () => Behaviour<NpcHerbivoreAnimalBattleBehaviorPartDataComponent, NpcHerbivoreAnimalBattleBehaviorPartLogicComponent>(HerbivoreBehaviourTemplate));
    }

    /// <summary>Predators go for the player and the pet; prey runs from the player and from predators.</summary>
    public const TargetType PredatorTargets = TargetType.Player | TargetType.Pet;
    /// <summary>
    /// Fear runs one way: a deer flees from a wolf, while the predator mask holds no herbivores. A
    /// hit can still set a target outside these masks, since the animal logic takes the source of
    /// the hit directly.
    /// </summary>
    public const TargetType HerbivoreTargets = TargetType.Player | TargetType.PredatorAnimal;

    /// <summary>What an animal watches for: the kinds it hunts or flees within 20 m and in sight.</summary>
    public static TargetFinderFilter Enemies(TargetType enemies)
    {
        // The name must equal the one ChooseTarget asks the finder for, or the animal gets no
        // enemies from its finder.
        var filter = new TargetFinderFilter { Name = NpcAnimalBehaviorLogicComponent.AttackTargetsFilter, TargetMask = enemies, LineOfSightMask = enemies };
        filter.SetRadius(FinderRadius);
        return filter;
    }

    /// <summary>
    /// An animal body: the NPC parts on a capsule with a quadruped figure; a wild one also has loot, a carried body
    /// and a habitat link.
    /// </summary>
    public static EntityController Body(string templateName, AnimalLook look, TargetFinderFilter[] filters, TargetType ownType, bool wild)
    {
        // The figure callback needs the look and the target type, so both are captured here; the
        // rest of the body comes from the shared NPC parts.
        var entity = NpcBodyParts.Body(templateName, look.Size, figure =>
        {
            var rig = QuadrupedRig.Build(figure, look.Size, look.Coat, look.Dark);
            // Grazing follows the target type and not the look, so a predator with the same look
            // would not graze.
            rig.Grazes = ownType == TargetType.HerbivoreAnimal;
            AddFeatures(rig, look);
            return rig;
        }, filters, ownType, wild);
        if (wild)
        {
            // Without these two components the animal logic finds no habitat link. The states
            // allow for that: wandering then tests the terrain, and fleeing runs straight on.
            var root = entity.SceneObject;
            root.AddComponent<NpcHabitatDataComponent>();
            root.AddComponent<NpcHabitatLogicComponent>();
        }
        return entity;
    }

    /// <summary>
    /// Both behaviour templates come from here; the type arguments choose the battle data and
    /// battle logic, while the live part and the animal logic are common to both.
    /// </summary>
    public static SceneObject Behaviour<TBattleData, TBattle>(string templateName)
        where TBattleData : EntityDataComponent, new()
        where TBattle : EntityLogicComponent, new()
    {
        var entity = PropParts.Entity(null, templateName, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        // The animal logic looks for this data component in OnInit and adds one if it is missing,
        // so here it finds the one already on the root.
        root.AddComponent<NpcAnimalBehaviourDataComponent>();
        root.AddComponent<TBattleData>();
        root.AddComponent<NpcAnimalLiveBehaviorPartLogicComponent>();
        root.AddComponent<TBattle>();
        root.AddComponent<NpcAnimalBehaviorLogicComponent>();
        return root;
    }

    /// <summary>
    /// Hangs the extras on the head as non-solid boxes. Flags are tested one by one, so a look may
    /// combine several.
    /// </summary>
    private static void AddFeatures(QuadrupedRig rig, AnimalLook look)
    {
        // A rig without a head gets no features and the body is still built.
        if (rig.Head?.SceneObject is not { } head) return;
        var size = look.Size;
        // Height on the head where ears and antlers start, scaled by the animal: 0.25 for a deer
        // 1.25 high.
        float top = size.Y * 0.2f;
        if (look.Features.HasFlag(AnimalFeature.Antlers))
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // The side is -1 or 1, which mirrors the part. For a deer 0.45 wide the beams sit
                // at x = -0.09 and 0.09, and the added 0.2 is half the beam's length of 0.4.
                var beam = PropParts.Box(head, "Antler", new Vector3(side * size.Z * 0.2f, top + 0.2f, 0.02f), new Vector3(0.04f, 0.4f, 0.04f), Bone, solid: false);
                // The sign turns with the side, so both beams lean outwards, by 0.35 rad or about
                // 20 degrees.
                beam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * 0.35f);
                // The tine is a child of the beam, so it takes on the beam's lean.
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
                // Placed by body length: for a boar 1.25 long the tusk sits 0.45 along z from the
                // head's origin.
                var tusk = PropParts.Box(head, "Tusk", new Vector3(side * size.Z * 0.18f, -0.02f, size.X * 0.36f), new Vector3(0.03f, 0.1f, 0.03f), Bone, solid: false);
                // The same angle serves both sides, as this turn about the x axis tips the upper
                // ends towards negative z.
                tusk.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f);
            }
        }
    }
}
