/*
 * Builds the object trees of three long guns and of the grenade one of them fires. RegisterGuns
 * files each builder under its path as a delegate, without running it. The gun builders share one
 * order: root and WeaponMesh, then the visible parts, then the flash, and last HoldGun, which
 * wires the finished objects into the view component and so must come after them. The grenade has
 * no hand places; it gets a body, a collider and a RocketController instead. Part, AlongZ, Blast,
 * the materials and several colours come from the class's other partial declarations.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Projectiles;

namespace Coastborne.Game.Combat.Hands;

/// <summary>The long guns: the pump shotgun, the scoped rifle and the grenade launcher with its round.</summary>
public static partial class RangedItemModels
{
    public const string ShotgunPath = "items/shotgun_in_hand";
    public const string SniperRiflePath = "items/sniper_rifle_in_hand";
    public const string GrenadeLauncherPath = "items/grenade_launcher_in_hand";
    public const string GrenadePath = "items/grenade_projectile";
    /// <summary>
    /// Sizes the mesh, the band and the collider of the grenade together, so what is seen and what
    /// strikes stay the same size.
    /// </summary>
    public const float GrenadeRadius = 0.06f;

    /// <summary>A grenade drops under the whole of gravity as it flies.</summary>
    public const float GrenadeGravityInfluence = -1f;

    private static readonly Color32 Stock = new(110, 74, 44);
    private static readonly Color32 Lens = new(60, 120, 150);
    private static readonly Color32 GrenadeShell = new(70, 84, 52);

    private static void RegisterGuns()
    {
        // The method groups are passed uncalled; a path that is already registered keeps its
        // earlier builder.
        Register(ShotgunPath, Shotgun);
        Register(SniperRiflePath, SniperRifle);
        Register(GrenadeLauncherPath, GrenadeLauncher);
        Register(GrenadePath, Grenade);
    }

    /// <summary>A stock, a barrel and the pump under it; the body kicks back and the pump slides home on each reload.</summary>
    private static SceneObject Shotgun()
    {
        var root = new SceneObject("shotgun_in_hand");
        var mesh = new SceneObject("WeaponMesh", root);
        // Body sits between WeaponMesh and the parts so that the whole gun can be moved by one
        // transform, while WeaponMesh itself stays put.
        var body = new SceneObject("Body", mesh);
        Part(body, "Stock", new Vector3(0f, -0.03f, -0.12f), new Vector3(0.045f, 0.07f, 0.22f), Stock);
        Part(body, "Receiver", new Vector3(0f, 0f, 0.06f), new Vector3(0.05f, 0.06f, 0.16f), Gunmetal);
        AlongZ(body, "Barrel", new Vector3(0f, 0.02f, 0.38f), 0.016f, 0.5f, Gunmetal);
        // The pump is a child of Body, so it follows the kick and can still slide on its own. Its
        // pivot is at z 0.46 and the grip is centred on it, covering z 0.39 to 0.53 just below the
        // barrel.
        var slide = new SceneObject("Pump", body);
        slide.Transform.LocalPosition = new Vector3(0f, 0f, 0.46f);
        Part(slide, "Grip", new Vector3(0f, -0.015f, 0f), new Vector3(0.04f, 0.035f, 0.14f), Stock);
        // The barrel ends at 0.38 + 0.5 / 2 = 0.63, so the flash at 0.65 sits just past the
        // muzzle. Move it along when the barrel's length or centre changes.
        var flash = MuzzleFlash(root, new Vector3(0f, 0.02f, 0.65f), 0.05f);
        var view = root.AddComponent<ShotgunAnimationController>();
        view._shotgunTransform = body.Transform;
        view._shutterTransform = slide.Transform;
        // The left hand at z 0.4 falls within the pump grip's span.
        HoldGun(view, root, mesh, flash, new Vector3(0f, -0.02f, 0.4f));
        return root;
    }

    /// <summary>A long barrel with a scope on top; sighting through the scope hides the gun.</summary>
    private static SceneObject SniperRifle()
    {
        var root = new SceneObject("sniper_rifle_in_hand");
        var mesh = new SceneObject("WeaponMesh", root);
        Part(mesh, "Stock", new Vector3(0f, -0.03f, -0.14f), new Vector3(0.045f, 0.08f, 0.26f), Stock);
        Part(mesh, "Receiver", new Vector3(0f, 0f, 0.08f), new Vector3(0.045f, 0.055f, 0.2f), Gunmetal);
        AlongZ(mesh, "Barrel", new Vector3(0f, 0.01f, 0.45f), 0.012f, 0.6f, Gunmetal);
        AlongZ(mesh, "Scope", new Vector3(0f, 0.07f, 0.08f), 0.022f, 0.24f, Gunmetal);
        // The scope's front end is at 0.08 + 0.24 / 2 = 0.2, so the lens, centred there, shows as
        // a thin plate across it.
        Part(mesh, "Lens", new Vector3(0f, 0.07f, 0.2f), new Vector3(0.03f, 0.03f, 0.005f), Lens);
        var flash = MuzzleFlash(root, new Vector3(0f, 0.01f, 0.77f), 0.04f);
        HoldGun(root.AddComponent<GunFireFxController>(), root, mesh, flash, new Vector3(0f, -0.02f, 0.35f));
        return root;
    }

    /// <summary>A short wide tube on a grip: it lobs a grenade that falls as it flies and bursts where it lands.</summary>
    private static SceneObject GrenadeLauncher()
    {
        var root = new SceneObject("grenade_launcher_in_hand");
        var mesh = new SceneObject("WeaponMesh", root);
        AlongZ(mesh, "Tube", new Vector3(0f, 0.03f, 0.2f), 0.04f, 0.4f, Olive);
        Part(mesh, "Grip", new Vector3(0f, -0.04f, 0f), new Vector3(0.035f, 0.09f, 0.045f), Grip);
        Part(mesh, "Stock", new Vector3(0f, -0.01f, -0.1f), new Vector3(0.04f, 0.06f, 0.18f), Gunmetal);
        var flash = MuzzleFlash(root, new Vector3(0f, 0.03f, 0.43f), 0.06f);
        // No tracer is asked for here, since the shot is a visible grenade and not an instant
        // line.
        HoldGun(root.AddComponent<GunFireFxController>(), root, mesh, flash, new Vector3(0f, 0f, 0.25f), tracer: false);
        return root;
    }

    /// <summary>A round shell that arcs down under gravity and leaves the rocket's blast where it strikes.</summary>
    private static SceneObject Grenade()
    {
        var root = new SceneObject("grenade_projectile");
        var body = new SceneObject("RocketBody", root);
        var shell = body.AddComponent<MeshRenderer>();
        shell.Mesh = MeshGenerator.Sphere(GrenadeRadius, 8, 6, GrenadeShell);
        shell.SharedMaterial = Lit;
        shell.CastShadows = false;
        // At 2.1 radii the band is 0.126 wide against the sphere's 0.12, so it stands 0.003 proud
        // on each side and stays visible.
        Part(body, "Band", Vector3.Zero, new Vector3(GrenadeRadius * 2.1f, 0.015f, GrenadeRadius * 2.1f), Warhead);
        var rigid = root.AddComponent<RigidBodyComponent>();
        rigid.Mass = 0.3f;
        // Kinematic, so the physics step does not pull the shell down by itself; the fall is set
        // through _gravityInfluence below.
        rigid.IsKinematic = true;
        root.AddComponent<SphereCollider>().Radius = GrenadeRadius;
        root.Layer = PhysicsLayers.IgnoreRaycast;
        var grenade = root.AddComponent<RocketController>();
        grenade.RocketBody = body;
        grenade._gravityInfluence = GrenadeGravityInfluence;
        // RocketSmokeParticleSystem is left unset, so a grenade has a blast but no trail.
        grenade.ExplosiveParticleController = Blast(root);
        return root;
    }

    /// <summary>
    /// The flash hangs under the root, beside WeaponMesh, so hiding the mesh does not hide the
    /// flash with it.
    /// </summary>
    private static SceneObject MuzzleFlash(SceneObject root, Vector3 at, float radius)
    {
        var flash = new SceneObject("MuzzleFlash", root);
        flash.Transform.LocalPosition = at;
        var glow = flash.AddComponent<MeshRenderer>();
        glow.Mesh = MeshGenerator.Sphere(radius, 6, 4, Casing);
        glow.SharedMaterial = Glow;
        glow.CastShadows = false;
        return flash;
    }

    /// <summary>
    /// Takes the base view type, so the shotgun's own controller goes through the same wiring as
    /// the plain one.
    /// </summary>
    private static void HoldGun(GunFireFxController view, SceneObject root, SceneObject mesh, SceneObject flash, Vector3 leftHand, bool tracer = true)
    {
        view._weaponMeshObject = mesh;
        view._fireEffectGo = flash;
        view._withTracer = tracer;
        // The right hand place stays at the root's origin, so part positions are in effect
        // measured from the right hand; only the left place is moved.
        view._rightHandPlace = new SceneObject("RightHandPlace", root).Transform;
        var left = new SceneObject("LeftHandPlace", root).Transform;
        left.LocalPosition = leftHand;
        view._leftHandPlace = left;
    }
}
