/*
 * Builds the tree of first-person rigs below the camera root and returns the views controller that
 * sits on its root. Build makes each rig with Rig, which joins an animator, a HandsRigAnimation
 * and a hands controller on one object, then gives rigs that hold something a placer in the right
 * hand. Rigs start inactive, and a controller's Show and Hide switch the whole rig, because its
 * animator sits on the rig object. Placers depend on the object names that Rig and Arm assign.
 */
using System.Numerics;
using Coastborne.Engine.Animation;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.Combat.Hands;

/// <summary>
/// The first-person arms under the player's camera rig: one low-poly rig per family of held things (sleeved forearms
/// and hands from boxes), all on the hands render layer that only the hands camera draws.
/// </summary>
public static class PlayerHandsRigs
{
    public const string RootName = "HandsRoot";
    public const string PlacerName = "RightHandPlacer";

    private static readonly Color32 Skin = new(222, 170, 130);
    private static readonly Color32 Sleeve = new(52, 89, 140);
    private static readonly Material Lit = WorldMaterials.Lit("Hands");
    private static readonly Vector3 RightArmRest = new(0.24f, -0.32f, 0.5f);
    /// <summary>
    /// Mirrors the right arm's rest in X; Arm reads the sign of X to tell the sides apart.
    /// </summary>
    private static readonly Vector3 LeftArmRest = new(-0.24f, -0.32f, 0.5f);

    public static PlayerHandsViewsController Build(SceneObject camerasRoot, int layer)
    {
        var root = new SceneObject(RootName, camerasRoot);
        var views = root.AddComponent<PlayerHandsViewsController>();
        Rig<EmptyHandsController>(root, "EmptyHands", bothArms: true, fists: true);
        var melee = Rig<MeleeHandsController>(root, "MeleeHands", bothArms: false, fists: false);
        // CreateItemView uses this as the parent of the held model, so it has to be set before an
        // item is shown.
        melee._meleeWeaponRightHandPlacer = Placer(melee);
        var pistol = Rig<PistolHandsController>(root, "PistolHands", bothArms: false, fists: false);
        pistol._pistolWeaponRightHandPlacer = Placer(pistol);
        var rifle = Rig<RifleHandsController>(root, "RifleHands", bothArms: true, fists: false);
        rifle._rifleWeaponPlacer = Placer(rifle);
        var rocket = Rig<RocketLauncherHandsController>(root, "RocketLauncherHands", bothArms: true, fists: false);
        rocket._rocketLauncherWeaponPlacer = Placer(rocket);
        var bow = Rig<BowHandsController>(root, "BowHands", bothArms: true, fists: false);
        bow._bowPlacer = Placer(bow);
        var tool = Rig<ElectricItemToolHandsController>(root, "ToolHands", bothArms: false, fists: false);
        tool._toolPlacer = Placer(tool);
        var rod = Rig<FishingRodHandsController>(root, "FishingRodHands", bothArms: false, fists: false);
        rod.RodObject = Placer(rod);
        Rig<NoHandsController>(root, "NoHands", bothArms: false, fists: false);
        // Has to come after the rigs and placers are built, since it reaches only objects that
        // exist by now. Models created later take their layer from the placer.
        root.SetLayerRecursively(layer);
        return views;
    }

    private static T Rig<T>(SceneObject root, string name, bool bothArms, bool fists) where T : BaseHandsController, new()
    {
        var rig = new SceneObject(name, root);
        var animator = rig.AddComponent<Animator>();
        var pose = rig.AddComponent<HandsRigAnimation>();
        pose.Animator = animator;
        // The outer arm is handed over, not the forearm: HandsRigAnimation overwrites this
        // transform's position and rotation each frame, and the inward angle survives because it
        // is on the child.
        pose.RightArm = Arm(rig, "RightArm", RightArmRest, fists).Transform;
        // The pose component gets no reference to the left arm, so it sways and bobs with the rig
        // but does not jab or swing.
        if (bothArms) Arm(rig, "LeftArm", LeftArmRest, fists);
        var controller = rig.AddComponent<T>();
        controller.HandsAnimator = animator;
        rig.SetActive(false);
        return controller;
    }

    /// <summary>A forearm pointing forward and a little inwards, the sleeve behind the wrist and the hand or fist in front.</summary>
    private static SceneObject Arm(SceneObject rig, string name, Vector3 rest, bool fist)
    {
        var arm = new SceneObject(name, rig);
        arm.Transform.LocalPosition = rest;
        var forearm = new SceneObject("Forearm", arm);
        // Yaw turns the arm towards the middle: the right one, at X 0.24, gets -0.25 and points to
        // -X, the left one the opposite. The negative pitch raises the hand end.
        forearm.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(rest.X > 0f ? -0.25f : 0.25f, -0.25f, 0f);
        // Along Z the sleeve spans -0.33 to 0.01, the wrist -0.005 to 0.045 and the hand 0.04 to
        // 0.13; the small overlaps keep the joints closed.
        Part(forearm, "Sleeve", new Vector3(0f, 0f, -0.16f), new Vector3(0.085f, 0.085f, 0.34f), Sleeve);
        Part(forearm, "Wrist", new Vector3(0f, 0f, 0.02f), new Vector3(0.07f, 0.065f, 0.05f), Skin);
        if (fist) Part(forearm, "Fist", new Vector3(0f, 0.005f, 0.085f), new Vector3(0.09f, 0.085f, 0.09f), Skin);
        else Part(forearm, "Hand", new Vector3(0f, 0f, 0.085f), new Vector3(0.08f, 0.06f, 0.09f), Skin);
        return arm;
    }

    private static SceneObject Placer(BaseHandsController rig)
    {
        // The path must match the names given in Rig and Arm; after a rename Find would have
        // nothing to return and this line would fail.
        var forearm = rig.SceneObject.Transform.Find("RightArm/Forearm")!.SceneObject;
        // As a child of the forearm, the placer carries the held model along with jabs and swings.
        var placer = new SceneObject(PlacerName, forearm);
        // Close to the hand box's centre at z 0.085 and a little above it, so the grip sits in the
        // hand.
        placer.Transform.LocalPosition = new Vector3(0f, 0.02f, 0.09f);
        return placer;
    }

    private static void Part(SceneObject parent, string name, Vector3 center, Vector3 size, Color32 color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = center;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshGenerator.Box(size, color);
        // The arm boxes share one material; skin and sleeve differ by mesh colour.
        renderer.SharedMaterial = Lit;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }
}
