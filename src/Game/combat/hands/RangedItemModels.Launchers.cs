/*
 * Builds the crossbow, the rocket launcher and the rocket, and registers them together with the
 * bolt, which reuses the arrow's FlyingShaft builder. Each builder makes a root, hangs coloured
 * parts under it and then hands the objects that change in use to a view or flight component.
 * Models point along +z, and AlongZ lays cylinders on that axis. AlongZ, Blast and the Olive and
 * Warhead colours also serve the grenade launcher and its grenade, so a change to them shows there
 * too.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.FireWeapons;
using Coastborne.Game.Combat.Projectiles;

namespace Coastborne.Game.Combat.Hands;

/// <summary>The crossbow and its bolt, the rocket launcher and its rocket with trail and blast.</summary>
public static partial class RangedItemModels
{
    public const string CrossbowPath = "items/crossbow_in_hand";
    public const string BoltPath = "items/crossbow_bolt_projectile";
    public const string RocketLauncherPath = "items/rocket_launcher_in_hand";
    public const string RocketPath = "items/rocket_projectile";
    /// <summary>
    /// The shell, fins, smoke and collider are all derived from this length, so the rocket can be
    /// resized here.
    /// </summary>
    public const float RocketLength = 0.5f;

    private static readonly Color32 Olive = new(84, 96, 58);
    private static readonly Color32 Warhead = new(200, 70, 40);
    private static readonly Color32 BoltVanes = new(40, 40, 44);
    private static readonly Color32 Cord = new(230, 230, 220);

    private static void RegisterLaunchers()
    {
        Register(CrossbowPath, Crossbow);
        // The lambda is needed because FlyingShaft takes arguments: the bolt is a 0.4 shaft with
        // dark vanes, where the arrow is 0.7.
        Register(BoltPath, () => FlyingShaft("crossbow_bolt_projectile", 0.4f, BoltVanes));
        Register(RocketLauncherPath, RocketLauncher);
        Register(RocketPath, Rocket);
    }

    /// <summary>A stock held out forward with the prod across its front; the string drawn back with a bolt on it, or slack.</summary>
    private static SceneObject Crossbow()
    {
        var root = new SceneObject("crossbow_in_hand");
        Part(root, "Stock", new Vector3(0f, 0.01f, 0.12f), new Vector3(0.05f, 0.045f, 0.5f), Wood);
        Part(root, "Grip", new Vector3(0f, -0.05f, 0f), new Vector3(0.035f, 0.09f, 0.045f), Grip);
        Part(root, "Prod", new Vector3(0f, 0.03f, 0.35f), new Vector3(0.56f, 0.025f, 0.03f), Gunmetal);
        // Both strings are built as separate parts and handed to the view, which can show one or
        // the other without any mesh being reshaped. The drawn one lies at z 0.2, the slack one at
        // 0.33, right behind the prod.
        var loaded = Part(root, "StringLoaded", new Vector3(0f, 0.035f, 0.2f), new Vector3(0.5f, 0.004f, 0.004f), Cord);
        var slack = Part(root, "StringEmpty", new Vector3(0f, 0.035f, 0.33f), new Vector3(0.54f, 0.004f, 0.004f), Cord);
        // The bolt is a parent object so that shaft and head show and hide as one. Its pivot
        // shares z 0.2 with the drawn string; the shaft then runs from 0.15 to 0.45, and the head
        // overlaps its front by 0.01 so no gap shows.
        var bolt = new SceneObject("Bolt", root);
        bolt.Transform.LocalPosition = new Vector3(0f, 0.045f, 0.2f);
        Part(bolt, "Shaft", new Vector3(0f, 0f, 0.1f), new Vector3(0.01f, 0.01f, 0.3f), Wood);
        Part(bolt, "Head", new Vector3(0f, 0f, 0.26f), new Vector3(0.02f, 0.02f, 0.04f), Gunmetal);
        var view = root.AddComponent<CrossbowItemViewController>();
        view._arrowObject = bolt;
        view._stringLoadedObject = loaded;
        view._stringEmptyObject = slack;
        view._rightHandPlace = new SceneObject("RightHandPlace", root).Transform;
        var left = new SceneObject("LeftHandPlace", root).Transform;
        left.LocalPosition = new Vector3(0f, -0.02f, 0.3f);
        view._leftHandPlace = left;
        return root;
    }

    /// <summary>A tube over the hand with a grip, a sight and a flash at its mouth; rockets leave from the hands.</summary>
    private static SceneObject RocketLauncher()
    {
        var root = new SceneObject("rocket_launcher_in_hand");
        var mesh = new SceneObject("WeaponMesh", root);
        AlongZ(mesh, "Tube", new Vector3(0f, 0.1f, 0.1f), 0.05f, 0.8f, Olive);
        Part(mesh, "Grip", new Vector3(0f, -0.01f, 0f), new Vector3(0.035f, 0.1f, 0.045f), Grip);
        Part(mesh, "Sight", new Vector3(-0.06f, 0.14f, 0.15f), new Vector3(0.02f, 0.06f, 0.05f), Gunmetal);
        // The tube ends at 0.1 + 0.8 / 2 = 0.5; the rim spans 0.475 to 0.505 and closes over that
        // edge, and the flash at 0.54 sits just in front.
        Part(mesh, "Rim", new Vector3(0f, 0.1f, 0.49f), new Vector3(0.12f, 0.12f, 0.03f), Gunmetal);
        var flash = new SceneObject("MuzzleFlash", root);
        flash.Transform.LocalPosition = new Vector3(0f, 0.1f, 0.54f);
        var glow = flash.AddComponent<MeshRenderer>();
        glow.Mesh = MeshGenerator.Sphere(0.08f, 6, 4, Casing);
        glow.SharedMaterial = Glow;
        glow.CastShadows = false;
        // Wired by hand in the same way as HoldGun, except that _withTracer is not set and keeps
        // the component's own default.
        var view = root.AddComponent<GunFireFxController>();
        view._weaponMeshObject = mesh;
        view._fireEffectGo = flash;
        view._rightHandPlace = new SceneObject("RightHandPlace", root).Transform;
        var left = new SceneObject("LeftHandPlace", root).Transform;
        left.LocalPosition = new Vector3(0f, 0.05f, 0.3f);
        view._leftHandPlace = left;
        return root;
    }

    // A round body lying along the aim: the cylinder mesh stands along y, so it is turned down onto z.
    private static void AlongZ(SceneObject parent, string name, Vector3 center, float radius, float length, Color32 color)
    {
        // Part is used for its material and shadow settings; its unit box is only a placeholder,
        // replaced by the cylinder two steps on. The non-null assertion there relies on Part
        // adding a MeshRenderer.
        var part = Part(parent, name, Vector3.Zero, Vector3.One, color);
        part.Transform.LocalPosition = center;
        // A quarter turn about x carries +y to +z, so the length runs along the aim and center
        // stays the middle of the cylinder.
        part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.5f);
        part.GetComponent<MeshRenderer>()!.Mesh = MeshGenerator.Cylinder(radius, length, 8, color);
    }

    /// <summary>A warhead on a body with fins, a smoke trail behind it and the blast it leaves where it strikes.</summary>
    private static SceneObject Rocket()
    {
        var root = new SceneObject("rocket_projectile");
        var body = new SceneObject("RocketBody", root);
        // The shell is centred half a length back, so it runs from z 0 to -0.5 and the root's
        // origin is at the front. The warhead covers -0.01 to 0.07, overlapping the shell
        // slightly.
        AlongZ(body, "Shell", new Vector3(0f, 0f, -RocketLength * 0.5f), 0.045f, RocketLength, Olive);
        Part(body, "Warhead", new Vector3(0f, 0f, 0.03f), new Vector3(0.07f, 0.07f, 0.08f), Warhead);
        // Two crossed flat boxes give four fins; at -0.45 with a depth of 0.08 they end 0.01 short
        // of the tail.
        Part(body, "FinsAcross", new Vector3(0f, 0f, -RocketLength + 0.05f), new Vector3(0.18f, 0.01f, 0.08f), Gunmetal);
        Part(body, "FinsUp", new Vector3(0f, 0f, -RocketLength + 0.05f), new Vector3(0.01f, 0.18f, 0.08f), Gunmetal);
        var rigid = root.AddComponent<RigidBodyComponent>();
        rigid.Mass = 2f;
        // Kinematic, so forces do not move the body; the flight is left to the RocketController.
        rigid.IsKinematic = true;
        root.AddComponent<BoxCollider>().Size = new Vector3(0.09f, 0.09f, RocketLength);
        root.Layer = PhysicsLayers.IgnoreRaycast;
        var rocket = root.AddComponent<RocketController>();
        rocket.RocketBody = body;
        // Smoke and blast hang under the root and not under RocketBody, so hiding the body leaves
        // them visible.
        rocket.RocketSmokeParticleSystem = Smoke(root);
        rocket.ExplosiveParticleController = Blast(root);
        return root;
    }

    private static ParticleSystem Smoke(SceneObject rocket)
    {
        var trail = new SceneObject("Smoke", rocket);
        // One full length back from the origin is the tail of the shell, where the trail has to
        // start.
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -RocketLength);
        var system = trail.AddComponent<ParticleSystem>();
        // Having the system on a freshly enabled rocket does not start it; the trail must be
        // played explicitly.
        system.PlayOnEnable = false;
        // At 60 a second living 0.8 seconds, about 48 puffs are alive at once in steady flight.
        system.EmissionRate = 60f;
        system.StartLifetime = 0.8f;
        system.StartSpeed = 0.4f;
        system.StartSize = 0.12f;
        system.SpreadAngle = 180f;
        system.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.8f);
        system.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        return system;
    }

    /// <summary>A flash of fire and dust thrown out from the struck surface.</summary>
    private static ParticleSystem Blast(SceneObject rocket)
    {
        var blast = new SceneObject("Blast", rocket);
        var system = blast.AddComponent<ParticleSystem>();
        // A single shot: no looping and no steady emission, so each play throws just the burst of
        // 80. MaxParticles has to stay at or above Burst, or part of the blast would be cut off.
        system.Loop = false;
        system.PlayOnEnable = false;
        system.Duration = 0.1f;
        system.EmissionRate = 0f;
        system.Burst = 80;
        system.MaxParticles = 120;
        system.StartLifetime = 1.6f;
        system.StartSpeed = 5f;
        system.StartSize = 0.5f;
        system.SpreadAngle = 80f;
        system.Gravity = new Vector3(0f, -2f, 0f);
        system.StartColor = new Color(1f, 0.62f, 0.2f);
        // The alpha runs to 0, so the dust fades out over its 1.6 seconds and does not vanish at
        // once.
        system.EndColor = new Color(0.35f, 0.33f, 0.3f, 0f);
        return system;
    }
}
