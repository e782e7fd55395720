/*
 * Registers a scene template for each entry of Kinds and one for the shared behaviour entity, so
 * bodies and behaviours are built only when a template is asked for. Body starts from the common
 * NPC body, lets RebelFigure build the figure, then adds the rebel's components, the rifle and the
 * hand objects to the rig it got back; raiders get outfit parts too. The view components are
 * handed direct references to the objects built here, so what is added must also be entered there.
 * The behaviour is a separate entity, not part of the body.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Core;
using Coastborne.Game.Npc.Loot;
using Coastborne.Game.Npc.Rebels;
using Coastborne.Game.Npc.Views;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Npc.Humanoids;

/// <summary>
/// Builds the rebels' bodies (box figures with a rifle in hand, hand objects for their work, a raider's outfit
/// parts) and their behaviour entity.
/// </summary>
public static class HumanoidObjects
{
    public const string BehaviourTemplate = "humanoid_behavior";
    public const string RaiderTemplate = "humanoid_raider";
    public const float FinderRadius = 30f;
    public const float FinderAngle = 120f;
    public const float ParkDistance = 110f;
    /// <summary>
    /// Length of the tracer box; AddRifle also uses half of it as the offset, so one end stays at
    /// the muzzle whatever the value.
    /// </summary>
    public const float TracerLength = 25f;
    public const string RifleName = "Rifle";
    public const string MuzzleFlashName = "MuzzleFlash";
    public const string TracerName = "Tracer";
    public static readonly Vector3 BodySize = new(0.4f, 1.8f, 0.5f);

    /// <summary>The raider's outfit parts, shown by the skin's names.</summary>
    public static readonly string[] RaiderParts = ["hat", "bandana", "vest", "goggles", "backpack"];

    /// <summary>
    /// Each key is both the template name and the name Body receives, compared ordinally, so case
    /// matters. A new entry is registered without further code, but gets outfit parts only if its
    /// key is RaiderTemplate.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, RebelLook> Kinds = new Dictionary<string, RebelLook>(StringComparer.Ordinal)
    {
        ["humanoid_enemy_1"] = new(new Color32(86, 98, 60), new Color32(70, 80, 50), new Color32(58, 60, 50), new Color32(196, 150, 120), new Color32(40, 32, 26), new Color32(36, 30, 26), 1f, 0.06f),
        ["humanoid_enemy_2"] = new(new Color32(96, 96, 100), new Color32(76, 76, 80), new Color32(48, 50, 56), new Color32(150, 110, 84), new Color32(20, 18, 16), new Color32(30, 30, 30), 1.05f, 0.04f),
        ["humanoid_enemy_3"] = new(new Color32(92, 70, 52), new Color32(74, 56, 42), new Color32(54, 48, 40), new Color32(210, 170, 140), new Color32(110, 70, 36), new Color32(40, 32, 24), 1.12f, 0.08f),
        [RaiderTemplate] = new(new Color32(160, 136, 96), new Color32(136, 114, 80), new Color32(70, 64, 54), new Color32(186, 140, 108), new Color32(56, 40, 28), new Color32(44, 36, 30), 1f, 0.05f),
    };

    private static readonly Color32 Gunmetal = new(40, 40, 44);
    private static readonly Color32 Stock = new(96, 64, 40);
    /// <summary>
    /// Unlit, so the flash and the tracer keep their own colour whatever the light in the scene.
    /// </summary>
    private static readonly Material FlashMaterial = new("MuzzleFlash") { Color = new Color(1f, 0.85f, 0.35f, 1f), ShaderName = Material.UnlitShader };
    private static readonly Material TracerMaterial = new("Tracer") { Color = new Color(1f, 0.95f, 0.6f, 0.8f), ShaderName = Material.UnlitShader, Transparent = true };

    public static void RegisterTemplates()
    {
        // The lambda builds a new body at each call; the name and look it captures belong to its
        // own turn of the loop.
        foreach (var (name, look) in Kinds) WorldTemplates.Register(name, () => Body(name, look).SceneObject);
        WorldTemplates.Register(BehaviourTemplate, Behaviour);
    }

    /// <summary>Rebels go for the player and the pet within 30 m, 120° ahead, in sight.</summary>
    public static TargetFinderFilter AttackTargets()
    {
        var filter = new TargetFinderFilter
        {
            Name = NpcHumanoidBehaviorLogicComponent.MAIN_TARGET_FINDER_FILTER_NAME,
            TargetMask = TargetType.Player | TargetType.Pet,
            LineOfSightMask = TargetType.Player | TargetType.Pet,
            Angle = FinderAngle,
        };
        filter.SetRadius(FinderRadius);
        return filter;
    }

    /// <summary>
    /// Builds one complete body. The look decides the figure, while the template name alone decides
    /// whether the raider's parts are added.
    /// </summary>
    public static EntityController Body(string templateName, RebelLook look)
    {
        // Filled by the figure callback while NpcBodyParts.Body runs; the code below needs it set
        // by then. Wherever the rig or one of its limbs is null, the rifle, hand objects or outfit
        // hung on it are left out without an error.
        HumanoidRig? rig = null;
        var entity = NpcBodyParts.Body(templateName, BodySize, figure => rig = RebelFigure.Build(figure, look), [AttackTargets()], TargetType.EnemyHumanoid,
            lootable: true, ParkDistance);
        var root = entity.SceneObject;
        root.AddComponent<NpcRebelBaseDataComponent>();
        root.AddComponent<NpcEquipmentDataComponent>();
        root.AddComponent<NpcRebelBaseLogicComponent>();
        root.AddComponent<NpcEquipmentLogicComponent>();
        // Left dead, a rebel's body becomes a bag of what it still holds once the player has gone from it.
        root.AddComponent<NpcLootBackpackLogicComponent>();

        // The body must already hold a view and an events link: the null-forgiving operators check
        // nothing, and a missing one would throw here.
        var view = root.GetComponentInChildren<NpcViewComponent>()!.SceneObject;
        var catcher = view.AddComponent<AnimatorEventsCatcherViewComponent>();
        var link = root.GetComponentInChildren<AnimatorEventsCatcherLink>()!;
        // Joins the animator's link, found among the body's children, to the catcher just added to
        // the view.
        link.EventsCatcherView = catcher;
        var gun = view.AddComponent<NpcHumanoidViewComponent>();
        if (rig?.RightArm?.SceneObject is { } arm) AddRifle(arm, gun);
        var equipment = view.AddComponent<NpcEquipmentViewComponent>();
        if (rig?.Torso?.SceneObject is { } torso) AddHandObjects(torso, equipment);
        // The outfit needs both head and torso; with either missing, the raider gets neither its
        // appearance components nor a single part.
        if (templateName == RaiderTemplate && rig?.Head?.SceneObject is { } head && rig.Torso?.SceneObject is { } chest)
        {
            root.AddComponent<NpcHumanoidRaiderAppearanceDataComponent>().AppearanceKey = RaiderSkins;
            AddRaiderParts(head, chest, look, view.AddComponent<NpcHumanoidRaiderAppearanceViewComponent>());
        }
        return entity;
    }

    public const string RaiderSkins = "raider_skins";

    /// <summary>
    /// Makes the behaviour on a root of its own, with its data components put on before the logic.
    /// ZonePlacerLogicComponent.Create is where such an entity is hung under an NPC's body, at a
    /// zero local pose.
    /// </summary>
    public static SceneObject Behaviour()
    {
        var entity = PropParts.Entity(null, BehaviourTemplate, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<NpcHumanoidBehaviorDataComponent>();
        root.AddComponent<NpcHumanoidBattleBehaviorPartDataComponent>();
        root.AddComponent<NpcHumanoidLiveBehaviorPartLogicComponent>();
        root.AddComponent<NpcHumanoidBattleBehaviorPartLogicComponent>();
        root.AddComponent<NpcHumanoidBehaviorLogicComponent>();
        return root;
    }

    /// <summary>A rifle along the right arm past the hand, its muzzle flash and tracer at the barrel's end.</summary>
    private static void AddRifle(SceneObject arm, NpcHumanoidViewComponent gun)
    {
        // The rifle runs down the arm's negative Y. The barrel is centred at -0.32 and 0.62 long,
        // so it ends at -0.63; the flash, centred at -0.7 and 0.16 long, starts at -0.62 and just
        // overlaps it.
        var rifle = new SceneObject(RifleName, arm);
        rifle.Transform.LocalPosition = new Vector3(0f, -0.55f, 0.04f);
        PropParts.Box(rifle, "Barrel", new Vector3(0f, -0.32f, 0f), new Vector3(0.04f, 0.62f, 0.05f), Gunmetal, solid: false);
        PropParts.Box(rifle, "Body", new Vector3(0f, -0.1f, 0.02f), new Vector3(0.06f, 0.3f, 0.1f), Gunmetal, solid: false);
        PropParts.Box(rifle, "Magazine", new Vector3(0f, -0.14f, 0.1f), new Vector3(0.04f, 0.08f, 0.12f), Gunmetal, solid: false);
        PropParts.Box(rifle, "Stock", new Vector3(0f, 0.12f, 0.02f), new Vector3(0.05f, 0.22f, 0.09f), Stock, solid: false);
        var muzzle = new SceneObject(MuzzleFlashName, rifle);
        muzzle.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        Glow(muzzle, new Vector3(0.14f, 0.16f, 0.14f), FlashMaterial);
        var tracer = new SceneObject(TracerName, muzzle);
        // A box is centred on its object, so half the length down puts the near end at the muzzle:
        // 25 long and 12.5 down covers 0 to -25. As a child of the muzzle, the tracer follows the
        // gun's aim.
        tracer.Transform.LocalPosition = new Vector3(0f, -TracerLength * 0.5f, 0f);
        Glow(tracer, new Vector3(0.02f, TracerLength, 0.02f), TracerMaterial);
        gun.MuzzleFlash = muzzle;
        gun.Tracer = tracer;
    }

    /// <summary>What a task may put into the hands: a crate held ahead, an axe, a pickaxe; all hidden at first.</summary>
    private static void AddHandObjects(SceneObject torso, NpcEquipmentViewComponent equipment)
    {
        // The objects hang on the torso, not on a hand, and carry the names that
        // NpcEquipmentViewComponent defines.
        var box = new SceneObject(NpcEquipmentViewComponent.BoxInHands, torso);
        box.Transform.LocalPosition = new Vector3(0f, 0.2f, 0.42f);
        PropParts.Box(box, "Crate", Vector3.Zero, new Vector3(0.5f, 0.36f, 0.4f), new Color32(150, 112, 64), solid: false);
        var axe = new SceneObject(NpcEquipmentViewComponent.HumanoidAxe, torso);
        axe.Transform.LocalPosition = new Vector3(0.2f, 0.1f, 0.4f);
        PropParts.Box(axe, "Handle", Vector3.Zero, new Vector3(0.04f, 0.04f, 0.7f), Stock, solid: false);
        PropParts.Box(axe, "Head", new Vector3(0f, 0.06f, 0.32f), new Vector3(0.03f, 0.16f, 0.1f), Gunmetal, solid: false);
        var pickaxe = new SceneObject(NpcEquipmentViewComponent.HumanoidPickaxe, torso);
        pickaxe.Transform.LocalPosition = new Vector3(0.2f, 0.1f, 0.4f);
        PropParts.Box(pickaxe, "Handle", Vector3.Zero, new Vector3(0.04f, 0.04f, 0.7f), Stock, solid: false);
        PropParts.Box(pickaxe, "Head", new Vector3(0f, 0f, 0.34f), new Vector3(0.03f, 0.4f, 0.05f), Gunmetal, solid: false);
        equipment.HandObjects.Add(box);
        equipment.HandObjects.Add(axe);
        equipment.HandObjects.Add(pickaxe);
        // Hides what is in the list, so a new hand object has to be added to HandObjects before
        // this loop or it starts out visible.
        foreach (var hand in equipment.HandObjects) hand.SetActive(false);
    }

    private static void AddRaiderParts(SceneObject head, SceneObject torso, RebelLook look, NpcHumanoidRaiderAppearanceViewComponent view)
    {
        var hat = Part(head, "hat", new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.06f, 0.4f), new Color32(84, 70, 48), view);
        // The crown is a child of the hat and no appearance part itself, so it is shown and hidden
        // together with the brim.
        PropParts.Box(hat, "Crown", new Vector3(0f, 0.07f, 0f), new Vector3(0.26f, 0.12f, 0.26f), new Color32(84, 70, 48), solid: false);
        Part(head, "bandana", new Vector3(0f, 0.03f, 0.12f), new Vector3(0.28f, 0.12f, 0.05f), new Color32(150, 30, 30), view);
        Part(head, "goggles", new Vector3(0f, 0.17f, 0.13f), new Vector3(0.27f, 0.07f, 0.04f), new Color32(30, 36, 40), view);
        // Width and depth grow with the figure's build so that the vest still encloses the chest:
        // a build of 1.1 makes it 0.55 wide. The backpack keeps its size and only moves further
        // back.
        Part(torso, "vest", new Vector3(0f, 0.34f, 0f), new Vector3(0.5f * look.Build, 0.5f, 0.3f * look.Build), new Color32(70, 84, 56), view);
        Part(torso, "backpack", new Vector3(0f, 0.38f, -0.2f * look.Build), new Vector3(0.36f, 0.44f, 0.16f), new Color32(96, 84, 58), view);
    }

    /// <summary>
    /// Makes one outfit box and enters it in the view's list under its name. The name has to match
    /// the one used in the skins, as RaiderParts lists them, or the part cannot be picked by name.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 centre, Vector3 size, Color32 colour, NpcHumanoidRaiderAppearanceViewComponent view)
    {
        var part = PropParts.Box(parent, name, centre, size, colour, solid: false);
        var appearance = part.AddComponent<NpcAppearancePart>();
        appearance.PartName = name;
        view.Parts.Add(appearance);
        return part;
    }

    private static void Glow(SceneObject target, Vector3 size, Material material)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        // White vertices leave the colour to the shared material.
        renderer.Mesh = MeshGenerator.Box(size, new Color32(255, 255, 255));
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
    }
}
