/*
 * Moves a camera behind a car or boat, frame by frame. A follow event leads through Follow and
 * FollowPoint to Snap, which puts the camera in place at once and switches it on; from then on
 * Update tints the fog, feeds the mouse to the look and calls Step. Step settles direction, yaw,
 * distance, terrain and water in that order and then writes the camera's transform. The direction,
 * yaw rate, distance and terrain lift are kept between frames, so each step continues from the
 * last one. A null target stops all following.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Effects;
using Coastborne.Game.World.Sky;

namespace Coastborne.Game.Vehicles.Cameras;

/// <summary>
/// The chase camera of a drive: it follows the car's camera point from behind, swings to the front while the car
/// reverses, pulls in before whatever stands between it and the car and eases out again, keeps above the ground,
/// and tints its fog with the sky. The mouse turns it round the car.
/// </summary>
public sealed class PlayerCarCameraViewComponent : EntityViewComponent, IEntityUpdatable
{
    public const string BOAT_FOLLOW_TARGET = "boat_follow_target";
    public const float BaseFarPlane = 500f;
    public const float FogStart = 400f;
    public const float FogEnd = 500f;
    public const float FogHeight = 15f;
    public const float MinDistance = 0.1f;
    /// <summary>
    /// In metres per second; at or below it the camera keeps the side it is on, so a car rocking at
    /// a standstill does not swing it round.
    /// </summary>
    public const float SwitchSpeed = 1f;
    public const float TerrainClearance = 0.2f;
    public const float MaxTerrainLift = 2f;
    public const float TerrainLiftSpeed = 2f;
    /// <summary>Behind a boat the camera keeps this far over the water.</summary>
    public const float WaterClearance = 0.5f;

    private readonly ChaseCameraLook look = new();
    private Transform? target;
    private Transform? rayOrigin;
    private PhysicsBody? carBody;
    private Boats.BoatWaterCollisionLogicComponent? water;
    /// <summary>
    /// True while the camera stands behind the vehicle, false while it stands in front. It outlasts
    /// a change of target, and Snap places the camera on the side it names.
    /// </summary>
    private bool behind = true;
    private Vector3 lastTargetPosition;
    private float pitch;
    private float currentDistance;
    /// <summary>
    /// The share of the yaw gap closed per second; it grows from 0 towards the rotation damping, so
    /// a swing starts gently.
    /// </summary>
    private float rotationRate;
    private float lastYawGap;
    private float terrainLift;
    private SkyTimeChangeController? sky;
    private GlobalFog? fog;

    public Camera? _mainCamera { get; set; }

    public float _distance { get; set; } = 7f;

    public float _height { get; set; } = 1f;

    public float _rotationDamping { get; set; } = 6f;

    public float _rotationDampingIncreaseSpeed { get; set; } = 2f;

    public float _heightDamping { get; set; } = 5f;

    public float _horizontalAngleOffset { get; set; } = -5f;

    public float _cameraSpherecastRadius { get; set; } = 0.2f;

    public float _cameraForwardOffsetOnCollision { get; set; } = 0.4f;

    public float _cameraMoveBackSpeed { get; set; } = 2.5f;

    /// <summary>The draw-distance factor (0, 0.3, 0.7 or 1); the settings' unless a test stands in.</summary>
    public Func<float> DrawDistanceFactor { get; set; } = static () =>
        GameManager.Instance?.DataManager?.GameResources?.SettingsStore?.Current.Graphics.DrawDistance.GetFactor() ?? 1f;

    /// <summary>Whether the mouse turns the camera; off in tests.</summary>
    public bool MouseLook { get; set; } = true;

    public Transform? Target => target;

    public bool IsBehind => behind;

    public float CurrentDistance => currentDistance;

    public float TerrainLift => terrainLift;

    public float Pitch => pitch;

    public ChaseCameraLook Look => look;

    public override void OnAttach()
    {
        // These lines depend on their order: the offset is at least 0.1 first, so it can stand in
        // for a distance of zero or less, and the division for the pitch below then has a positive
        // divisor.
        if (_cameraForwardOffsetOnCollision <= 0.1f) _cameraForwardOffsetOnCollision = 0.1f;
        if (_distance <= 0f) _distance = _cameraForwardOffsetOnCollision;
        _mainCamera?.SceneObject.SetActive(false);
        fog = _mainCamera?.GetComponent<GlobalFog>();
        sky = SceneManager.FindFirst<SkyTimeChangeController>();
        // The angle whose sine is height over distance: 1 / 7 gives about 8.2 degrees. The clamp
        // keeps a height greater than the distance from turning into NaN.
        pitch = MathF.Asin(Math.Clamp(_height / _distance, -1f, 1f)) * 180f / MathF.PI;
        Owner?.AddUpdatable(this);
    }

    public override void OnDetach()
    {
        Owner?.RemoveUpdatable(this);
        _mainCamera?.SceneObject.SetActive(false);
        target = null;
    }

    public override void OnEvent(string name, object? payload)
    {
        // A payload that is not an entity arrives in Follow as null, which ends the following.
        if (name == PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_SET_FOLLOW_TARGET || name == BOAT_FOLLOW_TARGET) Follow(payload as EntityController);
        else if (name == PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_HIDE_VIEW_COMPONENTS && _mainCamera is not null) _mainCamera.Enabled = false;
        else if (name == PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_SHOW_VIEW_COMPONENTS && _mainCamera is not null) _mainCamera.Enabled = true;
    }

    public void Follow(EntityController? vehicle)
    {
        // A car's camera point is taken first and a boat's is tried when there is none; both are
        // searched for in child entities, the water component on the vehicle itself.
        var point = vehicle?.GetLogicComponent<SimpleCarPlayerProxyLogicComponent>(searchChildren: true)?.GetCameraRaycastPoint()
                    ?? vehicle?.GetLogicComponent<Boats.BoatPlayerProxyLogicComponent>(searchChildren: true)?.GetCameraRaycastPoint();
        water = vehicle?.GetLogicComponent<Boats.BoatWaterCollisionLogicComponent>();
        if (vehicle is null || point is null)
        {
            target = null;
            rayOrigin = null;
            carBody = null;
            water = null;
            _mainCamera?.SceneObject.SetActive(false);
            return;
        }
        FollowPoint(point, vehicle.SceneObject.GetComponent<RigidBodyComponent>()?.Body);
    }

    /// <summary>Follows a camera point, its casts passing through the followed car's own body.</summary>
    public void FollowPoint(Transform point, PhysicsBody? ownBody)
    {
        target = point;
        rayOrigin = point;
        carBody = ownBody;
        Snap();
    }

    private void Snap()
    {
        if (target is null || _mainCamera is null) return;
        // Taken over here so that the first Step sees no movement; otherwise the way from the
        // former target would count as speed and could flip the direction.
        lastTargetPosition = target.Position;
        look.Reset();
        float yaw = YawOf(target) + (behind ? 0f : 180f);
        var rotation = EulerAngles.ToQuaternion(new Vector3(_horizontalAngleOffset, yaw, 0f));
        var camera = _mainCamera.Transform;
        // At least 0.1 away, because LookAt needs a direction from the camera to the target.
        camera.Position = target.Position - Vector3.Transform(Vector3.UnitZ, rotation) * MathF.Max(_distance, MinDistance);
        camera.LookAt(target.Position);
        currentDistance = _distance;
        Activate();
    }

    private void Activate()
    {
        if (_mainCamera is not { } camera) return;
        camera.SceneObject.SetActive(true);
        // The draw distance is read at this point, when a follow begins. A factor of 0.3 gives 500
        // * 0.37 = 185 m and 0.7 gives 365 m.
        camera.FarClip = FarPlane(DrawDistanceFactor());
        if (fog is not null)
        {
            fog.SetDistances(FogStart, FogEnd);
            fog.SetHeight(FogHeight);
        }
    }

    /// <summary>500 m at the highest draw distance, 50 m at the lowest.</summary>
    public static float FarPlane(float drawDistanceFactor) => BaseFarPlane * (0.1f + 0.9f * Math.Clamp(drawDistanceFactor, 0f, 1f));

    public void Update(float deltaTime)
    {
        // A zero frame time is turned away because the speed in UpdateDirection is a division by
        // it.
        if (target is null || _mainCamera is null || deltaTime <= 0f) return;
        if (sky is not null && fog is not null) fog.SetColor(sky.GetSkyLightColor());
        var mouse = InputDevices.Mouse;
        if (MouseLook && mouse.CursorCaptured) look.Tick(mouse.Delta.X, mouse.Delta.Y, pitch, deltaTime);
        else look.Tick(0f, 0f, pitch, deltaTime);
        Step(deltaTime);
    }

    /// <summary>One frame of following, without the mouse: direction, yaw, obstruction and terrain.</summary>
    public void Step(float deltaTime)
    {
        if (target is null || _mainCamera is null) return;
        var targetPosition = target.Position;
        UpdateDirection(targetPosition - lastTargetPosition, deltaTime);
        var camera = _mainCamera.Transform;
        float desiredYaw = YawOf(target) + (behind ? 0f : 180f);
        // The camera's yaw from the last frame contains the mouse's turn, so that is taken off
        // before easing and added again below. The result eases towards the vehicle's yaw plus the
        // mouse's: with camera and vehicle at 0, a look of 30 and a share of 0.1, -30 becomes -27
        // and the camera turns to 3. The mouse's pitch is applied without easing.
        float yaw = FollowYaw(EulerAngles.FromQuaternion(camera.Rotation).Y - look.Yaw, desiredYaw, deltaTime);
        var rotation = EulerAngles.ToQuaternion(new Vector3(pitch + look.Pitch, yaw + look.Yaw, 0f));
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        currentDistance = Obstructed(back, deltaTime);
        var position = targetPosition + back * MathF.Max(currentDistance, MinDistance);
        position = AboveTerrain(position, deltaTime);
        // After the terrain step, so the water has the last word; it can raise the camera but not
        // lower it.
        if (water is { } sea && sea.IsInWater()) position.Y = MathF.Max(position.Y, sea.GetWaterLevel() + WaterClearance);
        camera.Position = position;
        camera.LookAt(targetPosition);
        // Must follow LookAt, which sets the whole rotation. Multiplied on the right, the tilt
        // turns about the camera's own axis and moves the target off the middle of the picture.
        if (MathF.Abs(_horizontalAngleOffset) > 0.1f) camera.Rotation *= EulerAngles.ToQuaternion(new Vector3(_horizontalAngleOffset, 0f, 0f));
        lastTargetPosition = targetPosition;
    }

    private void UpdateDirection(Vector3 moved, float deltaTime)
    {
        // Moving 0.01 m in 0.02 s is 0.5 m/s and changes nothing; 0.05 m is 2.5 m/s and goes on to
        // the direction test.
        if (moved.Length() / deltaTime <= SwitchSpeed) return;
        bool forward = Vector3.Dot(moved, Vector3.Transform(Vector3.UnitZ, target!.Rotation)) >= 0f;
        if (forward == behind) return;
        behind = forward;
        // The gap has just jumped by half a turn, so the swing to the other side starts from rest.
        rotationRate = 0f;
    }

    private float FollowYaw(float current, float desired, float deltaTime)
    {
        float gap = MathF.Abs(DeltaAngle(current, desired));
        // When the gap widens, the rate shrinks in proportion so that the turning speed does not
        // jump: a rate of 4 at a gap of 10 degrees becomes 2 at 20, still 40 degrees per second.
        // After a gap of practically nothing it starts from 0.
        if (gap > 0f && gap > lastYawGap) rotationRate = lastYawGap <= 0.0001f ? 0f : rotationRate * lastYawGap / gap;
        // With the default values the rate climbs by 2 each second and needs about 3 s to reach 6.
        if (rotationRate < _rotationDamping) rotationRate += _rotationDampingIncreaseSpeed * deltaTime;
        lastYawGap = gap;
        // The share is held to 1, so a long frame lands on the desired yaw instead of swinging
        // past it. At a rate of 6 a frame of 0.02 s closes 12% of the gap.
        return current + DeltaAngle(current, desired) * Math.Clamp(rotationRate * deltaTime, 0f, 1f);
    }

    /// <summary>The distance the camera may stand back: in front of an obstruction, else easing back out.</summary>
    private float Obstructed(Vector3 back, float deltaTime)
    {
        var origin = rayOrigin!.Position;
        // Cast from the camera point outwards over the full distance, past the followed vehicle's
        // own body and triggers. A hit at 3 m puts the camera at 2.6 m at once; when the way is
        // free again it returns at 2.5 m/s, taking about 1.8 s to reach 7 m.
        if (PhysicsSystem.World.SphereCast(origin, _cameraSpherecastRadius, back, _distance, out var hit, PhysicsLayers.ObstacleMask, QueryTriggerMode.Ignore, carBody))
            return MathF.Max(hit.Distance - _cameraForwardOffsetOnCollision, MinDistance);
        return currentDistance < _distance ? MathF.Min(currentDistance + _cameraMoveBackSpeed * deltaTime, _distance) : currentDistance;
    }

    private Vector3 AboveTerrain(Vector3 position, float deltaTime)
    {
        var terrain = PhysicsSystem.World.FindTerrain(position.X, position.Z);
        if (terrain is null) return position;
        float ground = terrain.SampleHeight(position.X, position.Z) + TerrainClearance;
        if (position.Y < ground)
        {
            // The lift grows by 2 m per second while the wanted position is under the ground
            // limit, up to 2 m. After half a second it is 1 m, and the camera stands 1.2 m over
            // the sampled terrain.
            if (terrainLift < MaxTerrainLift) terrainLift = MathF.Min(terrainLift + TerrainLiftSpeed * deltaTime, MaxTerrainLift);
            return position with { Y = ground + terrainLift };
        }
        // Once clear of the ground the lift runs down without being added; a new dip soon after
        // starts from what is left.
        if (terrainLift > 0f) terrainLift = MathF.Max(terrainLift - TerrainLiftSpeed * deltaTime, 0f);
        return position;
    }

    private static float YawOf(Transform transform)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, transform.Rotation);
        // Zero along +Z and 90 degrees along +X, hence X as the first argument.
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    /// <summary>The shorter signed turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // The remainder keeps its sign and stays under a full turn, so one correction is enough:
        // from 350 to 10 is -340, which becomes 20, and from 10 to 350 becomes -20.
        float delta = (to - from) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return delta;
    }
}
