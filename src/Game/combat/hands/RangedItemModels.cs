/*
 * Supplies the held tools, the arrow and the bullet puff as code-built templates, and holds the
 * helpers, materials and colours that the class's other partial declarations draw on. Register is
 * the entry point: it files the builders here and then calls RegisterLaunchers and RegisterGuns.
 * Every path passes through the private Register, which skips paths already taken. A builder makes
 * a root, adds boxes through Part and ends by linking the moving or changing objects to a
 * component. Registration has to come before a template is requested by its path.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Projectiles;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.World.Meshes;

namespace Coastborne.Game.Combat.Hands;

/// <summary>
/// The object templates of the shooting and special tools at their "Paths.json" paths: the pistol with its flash
/// and hand places, the bow, the rod, the scanner, the flying arrow and the bullets' impact puff.
/// </summary>
public static partial class RangedItemModels
{
    public const string PistolPath = "items/pistol_in_hand";
    public const string BowPath = "items/bow_in_hand";
    public const string FishingRodPath = "items/fishing_rod_in_hand";
    public const string ScannerPath = "items/condition_scanner_in_hand";
    public const string ArrowPath = "items/arrow_projectile";
    public const string BulletHitPath = HeldItemModels.EffectsFolder + FireWeaponShots.BulletHitVfx;
    /// <summary>
    /// Sets the reach of the rod through its tip, not the exact mesh length, which FishingRod works
    /// out from the tip's position.
    /// </summary>
    public const float RodLength = 1.4f;

    private static readonly Color32 Gunmetal = new(58, 62, 68);
    private static readonly Color32 Grip = new(84, 60, 40);
    private static readonly Color32 Wood = new(132, 92, 52);
    private static readonly Color32 Fletching = new(210, 60, 50);
    private static readonly Color32 Casing = new(240, 190, 60);
    /// <summary>
    /// One material is shared by all lit parts; their colours go into the meshes, so a change to
    /// this material shows on every model.
    /// </summary>
    private static readonly Material Lit = WorldMaterials.Lit("RangedItem");
    private static readonly Material Glow = WorldMaterials.Unlit("MuzzleFlash");

    /// <summary>
    /// Can be called again without harm, since paths that exist are passed over.
    /// </summary>
    public static void Register()
    {
        Register(PistolPath, Pistol);
        Register(BowPath, Bow);
        Register(FishingRodPath, FishingRod);
        Register(ScannerPath, Scanner);
        Register(ArrowPath, Arrow);
        Register(BulletHitPath, BulletHit);
        RegisterLaunchers();
        RegisterGuns();
    }

    /// <summary>
    /// The first registration of a path wins, so a template put there beforehand is kept and not
    /// replaced by the built model.
    /// </summary>
    private static void Register(string path, Func<SceneObject> build)
    {
        if (!TemplateRegistry.Exists(path)) TemplateRegistry.Register(path, build);
    }

    private static SceneObject Pistol()
    {
        var root = new SceneObject("pistol_in_hand");
        var mesh = new SceneObject("WeaponMesh", root);
        Part(mesh, "Grip", new Vector3(0f, -0.04f, -0.02f), new Vector3(0.03f, 0.09f, 0.04f), Grip);
        Part(mesh, "Slide", new Vector3(0f, 0.02f, 0.04f), new Vector3(0.032f, 0.035f, 0.17f), Gunmetal);
        Part(mesh, "Barrel", new Vector3(0f, 0.012f, 0.13f), new Vector3(0.016f, 0.016f, 0.03f), Gunmetal);
        // Under the root and not under WeaponMesh, so the flash does not depend on the mesh being
        // shown. The barrel ends at z 0.145, a little behind it.
        var flash = new SceneObject("MuzzleFlash", root);
        flash.Transform.LocalPosition = new Vector3(0f, 0.015f, 0.17f);
        var glow = flash.AddComponent<MeshRenderer>();
        glow.Mesh = MeshGenerator.Sphere(0.035f, 6, 4, Casing);
        glow.SharedMaterial = Glow;
        glow.CastShadows = false;
        var view = root.AddComponent<GunFireFxController>();
        view._weaponMeshObject = mesh;
        view._fireEffectGo = flash;
        view._withTracer = true;
        // An empty object at the root's origin: the pistol's parts are laid out around the right
        // hand.
        view._rightHandPlace = new SceneObject("RightHandPlace", root).Transform;
        var left = new SceneObject("LeftHandPlace", root).Transform;
        left.LocalPosition = new Vector3(-0.03f, -0.04f, 0f);
        view._leftHandPlace = left;
        return root;
    }

    private static SceneObject Bow()
    {
        var root = new SceneObject("bow_in_hand");
        Part(root, "Grip", Vector3.Zero, new Vector3(0.03f, 0.12f, 0.03f), Grip);
        var upper = Part(root, "UpperLimb", new Vector3(0f, 0.28f, -0.05f), new Vector3(0.02f, 0.45f, 0.025f), Wood);
        // The negative turn leans the limb's top back towards -z. Its upper end comes to about y
        // 0.50, z -0.11, close to the string's end at y 0.49, z -0.12, and its lower end meets the
        // top of the grip. The lower limb mirrors this with the opposite sign.
        upper.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
        var lower = Part(root, "LowerLimb", new Vector3(0f, -0.28f, -0.05f), new Vector3(0.02f, 0.45f, 0.025f), Wood);
        lower.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.25f);
        Part(root, "String", new Vector3(0f, 0f, -0.12f), new Vector3(0.004f, 0.98f, 0.004f), new Color32(230, 230, 220));
        return root;
    }

    /// <summary>The rod held out forward and a little down, so its tip stays within a line's length of the water off a jetty.</summary>
    private static SceneObject FishingRod()
    {
        var root = new SceneObject("fishing_rod_in_hand");
        // With RodLength 1.4 the tip is at z 1.19 and y -0.3, which makes the rod about 1.23 long.
        var tipAt = new Vector3(0f, -0.3f, RodLength * 0.85f);
        // Centred halfway to the tip and as long as the tip is far, the box reaches from the hand
        // exactly to the tip once it is turned.
        var rod = Part(root, "Rod", tipAt * 0.5f, new Vector3(0.015f, 0.015f, tipAt.Length()), Wood);
        rod.Transform.LocalRotation = EulerAngles.LookRotation(Vector3.Normalize(tipAt), Vector3.UnitY);
        Part(root, "Reel", new Vector3(0.03f, -0.02f, 0.1f), new Vector3(0.03f, 0.05f, 0.05f), Gunmetal);
        // The line's end gets its own empty object, because the rod part's pivot is at its middle.
        // Both use tipAt, so they stay together when the reach changes.
        var tip = new SceneObject("RodEnd", root);
        tip.Transform.LocalPosition = tipAt;
        root.AddComponent<Fishing.FishingRodItemView>()._fishingRodEnd = tip.Transform;
        return root;
    }

    private static SceneObject Scanner()
    {
        var root = new SceneObject("condition_scanner_in_hand");
        Part(root, "Body", new Vector3(0f, 0f, 0.02f), new Vector3(0.07f, 0.03f, 0.12f), new Color32(230, 180, 40));
        // The body's top face is at y 0.015 and the screen's underside rests on it: 0.017 less
        // half of 0.004.
        Part(root, "Screen", new Vector3(0f, 0.017f, 0.03f), new Vector3(0.055f, 0.004f, 0.07f), new Color32(30, 60, 70));
        var reading = new SceneObject("Reading", root).AddComponent<WorldText>();
        // Raised above the screen's top at 0.019, so the text is not buried in the box.
        reading.Transform.LocalPosition = new Vector3(0f, 0.03f, 0.03f);
        reading.Size = 0.02f;
        root.AddComponent<Tools.ConditionScanItemView>()._textOutput = reading;
        return root;
    }

    private static SceneObject Arrow() => FlyingShaft("arrow_projectile", 0.7f, Fletching);

    /// <summary>A shaft with a head and fletching behind it; its small box at the head is the body that strikes.</summary>
    private static SceneObject FlyingShaft(string name, float length, Color32 fletching)
    {
        var root = new SceneObject(name);
        // The front end stays at z 0.05 whatever the length, and the shaft grows backwards: 0.7
        // runs from -0.65 to 0.05, 0.4 from -0.35 to 0.05. The fletching follows the tail, at -0.6
        // and -0.3. This keeps the head and the fixed-size collider in line for arrow and bolt
        // alike.
        Part(root, "Shaft", new Vector3(0f, 0f, 0.05f - length * 0.5f), new Vector3(0.012f, 0.012f, length), Wood);
        Part(root, "Head", new Vector3(0f, 0f, 0.05f), new Vector3(0.025f, 0.025f, 0.06f), Gunmetal);
        Part(root, "Fletching", new Vector3(0f, 0f, 0.1f - length), new Vector3(0.05f, 0.05f, 0.08f), fletching);
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = 0.06f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.03f, 0.03f, 0.1f);
        // On this layer the shaft in flight does not get in the way of raycasts that leave the
        // layer out.
        root.Layer = PhysicsLayers.IgnoreRaycast;
        root.AddComponent<ArrowController>();
        return root;
    }

    private static SceneObject BulletHit()
    {
        // Named by the same constant that ends BulletHitPath, so name and path cannot drift apart.
        var root = new SceneObject(FireWeaponShots.BulletHitVfx);
        var system = new SceneObject("Dust", root).AddComponent<ParticleSystem>();
        system.Loop = false;
        // Activating the object does not start the puff. A pooled effect is placed first and then
        // played, as BlowFeedback.ShowEffect does, so dust is not thrown from its old place.
        system.PlayOnEnable = false;
        system.Duration = 0.05f;
        system.EmissionRate = 0f;
        system.Burst = 8;
        system.StartLifetime = 0.4f;
        system.StartSpeed = 1.2f;
        system.StartSize = 0.03f;
        system.SpreadAngle = 50f;
        system.Gravity = new Vector3(0f, -3f, 0f);
        system.StartColor = new Color(0.8f, 0.75f, 0.6f);
        // Only the alpha differs from the start colour, so the dust fades without changing hue.
        system.EndColor = new Color(0.8f, 0.75f, 0.6f, 0f);
        root.AddComponent<PoolableParticleController>();
        return root;
    }

    /// <summary>
    /// The size goes into the mesh and the transform's scale is left alone, so a child added to a
    /// part is not stretched. The position is local to the parent. No collider is added: a model
    /// that must strike something gets one on its root.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, Vector3 center, Vector3 size, Color32 color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = center;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshGenerator.Box(size, color);
        renderer.SharedMaterial = Lit;
        renderer.CastShadows = false;
        return part;
    }
}
