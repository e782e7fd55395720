/*
 * Builds the player's object tree in code and registers the builder under the template path.
 * PlayerSpawner calls Register when the path is not yet known. Build puts the physics body and
 * mover on the root, hangs the cameras, hands and hold points below an eye-height pivot, then adds
 * the view components and hands them those objects. Render layers split the picture: the main
 * camera skips the body and the arms, and a second camera draws the arms. Order matters in Build,
 * since later components rely on objects made earlier.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Templates;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Player.Cameras;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Player.Mover;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Player.Templates;

/// <summary>
/// The "Player" object template: a capsule body with the mover, a first-person camera rig on a rotation root at eye
/// height, a hands root, three water sensors and a simple low-poly body that the first-person camera does not draw.
/// The origin is at the feet.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = PlayerViewController.PlayerTemplate;
    /// <summary>
    /// Left out of the main camera's culling mask, so the player does not see the inside of their
    /// own head and torso.
    /// </summary>
    public const int BodyRenderLayer = 8;

    /// <summary>The tag zones that react to the player look for.</summary>
    public const string ObjectTag = "Player";

    /// <summary>The first-person arms: only the hands camera draws this layer, over the world.</summary>
    public const int HandsRenderLayer = 19;

    public const string HandsRenderLayerName = "PlayerHands";
    public const float HandsCameraDepth = 10f;
    public const float EyeHeight = 1.7f;
    public const float Mass = 70f;
    public const float FeetSensorHeight = 0.2f;
    public const float ChestSensorHeight = 1.2f;
    public const float HeadSensorHeight = EyeHeight;
    /// <summary>
    /// Each sensor covers 0.15 m around its height: the feet one spans 0.05 to 0.35 m, the head one
    /// 1.55 to 1.85 m.
    /// </summary>
    public const float SensorRadius = 0.15f;
    public const float HitShakeSeconds = 0.35f;

    private static readonly Color BodyColor = new(0.85f, 0.62f, 0.45f);
    private static readonly Color ClothesColor = new(0.2f, 0.35f, 0.55f);

    /// <summary>
    /// Registers the held and ranged item models along with the player, so registering the player
    /// template makes them available too.
    /// </summary>
    public static void Register()
    {
        TemplateRegistry.Register(Path, Build);
        HeldItemModels.Register();
        RangedItemModels.Register();
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(Path) { Tag = ObjectTag };
        var body = root.AddComponent<RigidBodyComponent>();
        body.Mass = Mass;
        // With gravity off, the physics step does not pull the player down; falling has to come
        // from the code that drives the body.
        body.UseGravity = false;
        // Keeps collisions from tipping the capsule over; looking around turns the camera pivot
        // instead.
        body.RotationLock = RotationLock.All;
        // Sweeps the body along its path, so a fast fall does not skip through a thin floor
        // between two steps.
        body.ContinuousCollision = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        // Without friction the capsule slides along walls instead of catching on them when pushed
        // against them.
        capsule.Material = PhysicsMaterial.Frictionless;
        var mover = root.AddComponent<CharacterPhysicsMover>();
        // The body's size is given to the mover, not the capsule. At 1.8 m tall, the eyes at 1.7 m
        // stay 0.1 m below the top.
        mover.ColliderHeight = 1.8f;
        mover.ColliderThickness = 0.6f;
        mover.StepHeight = 0.25f;
        mover.SlopeLimit = 45f;
        mover.ColliderOffset = new Vector3(0f, 0.5f, 0f);
        mover.SensorType = CastType.RaycastArray;
        mover.SensorLayermask = PhysicsLayers.AllButIgnoreRaycastMask;

        var rotationRoot = new SceneObject("CamerasRotationRoot", root);
        // Everything below this pivot is placed relative to the eyes, not the feet.
        rotationRoot.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camerasRoot = new SceneObject("CamerasRoot", rotationRoot);
        var camera = BuildCamera(camerasRoot);
        var hands = PlayerHandsRigs.Build(camerasRoot, HandsRenderLayer);
        Marker(BuildHandsCamera(camerasRoot).SceneObject, PlayerPart.HandsCamera);
        // Relative to the eyes: 0.3 m to the side, 0.6 m ahead and 1.7 − 0.35 = 1.35 m above the
        // ground when looking level.
        Marker(new SceneObject("InHandWorldItemPoint", camerasRoot), PlayerPart.InHandWorldItemPoint).Transform.LocalPosition = new Vector3(0.3f, -0.35f, 0.6f);
        // Carried objects sit 1.4 m ahead and 1.5 m above the ground when looking level, further
        // out than a held item.
        Marker(new SceneObject("CarryObjectPoint", camerasRoot), PlayerPart.CarryObjectPoint).Transform.LocalPosition = new Vector3(0f, -0.2f, 1.4f);
        Marker(camera.SceneObject, PlayerPart.MainPlayerCamera);

        var movement = root.AddComponent<PlayerViewMovementComponent>();
        // Despite the property's name, movement gets the outer rotation pivot, while the cameras
        // component below gets both the pivot and the inner root.
        movement.CamerasRoot = rotationRoot.Transform;
        var cameras = root.AddComponent<PlayerViewCamerasComponent>();
        cameras.CamerasRotationRoot = rotationRoot.Transform;
        cameras.CamerasRoot = camerasRoot;
        root.AddComponent<PlayerViewSoundComponent>();
        root.AddComponent<PlayerViewWorldInteractionComponent>();
        // The rig was built above under the cameras root, so the arms follow the view; equipment
        // just receives the finished views.
        root.AddComponent<PlayerViewEquipmentComponent>().HandsViews = hands;
        BuildWaterDetection(root);
        BuildBody(root);
        // Added after the components and child objects above, so they are already there when the
        // controller joins.
        root.AddComponent<PlayerViewController>();
        // After the controller, so the target finds the player's own hitable.
        var target = root.AddComponent<ImTarget>();
        target.TargetType = TargetType.Player;
        // Lifts the aim point from the feet to 1.2 m, the middle of the torso; unshifted, it would
        // lie at ground level.
        target.RaycastShift = new Vector3(0f, 1.2f, 0f);
        return root;
    }

    private static Camera BuildCamera(SceneObject camerasRoot)
    {
        var holder = new SceneObject("MainPlayerCamera", camerasRoot);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.1f;
        camera.FarClip = PlayerViewCamerasComponent.NormalViewDistance;
        camera.FogEnabled = true;
        // Starts from all layers and clears bits 8 and 19, so a new layer is drawn by this camera
        // unless it is cleared here too.
        camera.CullingMask = ~((1u << BodyRenderLayer) | (1u << HandsRenderLayer));
        holder.AddComponent<CameraFxController>();
        var shake = holder.AddComponent<CameraShakingAdvanced>();
        // Shakes the main camera's own object. The hands camera is its sibling under the cameras
        // root, so the arms do not shake with it.
        shake._cameraToShake = holder.Transform;
        shake._shakeTime = HitShakeSeconds;
        shake._shakeSpeed = 1f;
        // Swings to alternate sides, each weaker than the last (−0.09, 0.05, −0.025), and ends at
        // 0 so the camera comes to rest where it began.
        shake._shakeCurve = new EffectCurve(new Vector2(0f, 0f), new Vector2(0.15f, -0.09f), new Vector2(0.35f, 0.05f), new Vector2(0.6f, -0.025f), new Vector2(1f, 0f));
        BuildScreenEffects(holder);
        return camera;
    }

    /// <summary>Draws only the arms, after the world, over its picture with the depth cleared so they never sink into a wall.</summary>
    private static Camera BuildHandsCamera(SceneObject camerasRoot)
    {
        var holder = new SceneObject("HandsCamera", camerasRoot);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        // Much nearer than the main camera's 0.1, so arms close to the lens are not cut open.
        camera.NearClip = 0.02f;
        camera.FarClip = 5f;
        camera.ClearBackground = false;
        camera.DrawsSky = false;
        camera.FogEnabled = false;
        camera.CullingMask = 1u << HandsRenderLayer;
        camera.Depth = HandsCameraDepth;
        return camera;
    }

    /// <summary>The full-screen overlays in front of the player's camera, and the bullet tracer the weapons take from it.</summary>
    private static void BuildScreenEffects(SceneObject cameraHolder)
    {
        // A child of the camera object, so the effects move and shake with the view.
        var holder = new SceneObject("ScreenEffects", cameraHolder);
        var effects = holder.AddComponent<ScreenEffectsController>();
        effects._damageEffectController = new SceneObject("DamageEffect", holder).AddComponent<DamageScreenEffectController>();
        effects._blurEffectController = new SceneObject("BlurEffect", holder).AddComponent<BlurEffectController>();
        effects._teleportEffectController = new SceneObject("TeleportEffect", holder).AddComponent<TeleportEffectController>();
        var tracer = new SceneObject("BulletTracer", holder).AddComponent<ParticleSystem>();
        tracer.Loop = false;
        tracer.PlayOnEnable = false;
        // With no loop, no play on enable and a zero rate, the system emits nothing by itself;
        // tracers appear when other code asks for them.
        tracer.EmissionRate = 0f;
        // At a speed of 180 a tracer covers 180 × 0.12 = 21.6 m before it vanishes.
        tracer.StartLifetime = 0.12f;
        tracer.StartSpeed = 180f;
        tracer.StartSize = 0.04f;
        tracer.StartColor = new Color(1f, 0.9f, 0.6f);
        effects._bulletTracer = tracer;
    }

    private static void BuildWaterDetection(SceneObject root)
    {
        // Heights are measured from the feet, as the holder sits at the root's origin; the
        // controller must be given all three sensors here.
        var holder = new SceneObject("WaterDetection", root);
        var detection = holder.AddComponent<PlayerWaterDetectionController>();
        detection.FeetSensor = Sensor(holder, "FeetSensor", FeetSensorHeight);
        detection.ChestSensor = Sensor(holder, "ChestSensor", ChestSensorHeight);
        detection.HeadSensor = Sensor(holder, "HeadSensor", HeadSensorHeight);
    }

    private static WaterSensor Sensor(SceneObject parent, string name, float height)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = new Vector3(0f, height, 0f);
        var sensor = holder.AddComponent<WaterSensor>();
        sensor.Radius = SensorRadius;
        return sensor;
    }

    /// <summary>Torso, legs and head from primitives: it casts the player's shadow and shows on the death camera.</summary>
    private static void BuildBody(SceneObject root)
    {
        var model = new SceneObject("BodyModel", root);
        // For meshes one unit tall the parts stack without gaps: legs 0 to 0.9, torso 0.9 to 1.5,
        // head 1.5 to 1.8, which matches the mover's height.
        Part(model, "Legs", PrimitiveMeshes.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.9f, 0.3f), ClothesColor);
        Part(model, "Torso", PrimitiveMeshes.Box, new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.6f, 0.28f), ClothesColor);
        Part(model, "Head", PrimitiveMeshes.Sphere, new Vector3(0f, 1.65f, 0f), new Vector3(0.26f, 0.3f, 0.28f), BodyColor);
        // Must come after the parts are added: one attached later would keep its own layer and
        // could show up in the first-person view.
        model.SetLayerRecursively(BodyRenderLayer);
    }

    /// <summary>One primitive of the low-poly body, with a material of its own (the preview tints garments by slot).</summary>
    internal static SceneObject Part(SceneObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(name) { Color = color };
        return part;
    }

    /// <summary>
    /// Returns the same object, so the caller can mark it and set its position in one statement.
    /// </summary>
    private static SceneObject Marker(SceneObject target, PlayerPart part)
    {
        target.AddComponent<PlayerPartMarker>().PlayerPart = part;
        return target;
    }
}
