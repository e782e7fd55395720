using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Settings;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;
using Coastborne.Game.World.Sky;
using Coastborne.Game.Ui.Effects;

namespace Coastborne.Game.Player.Cameras;

/// <summary>
/// The player's first-person cameras: a normal and an under-water mode (view distance, clear, fog, blur), fog tinted
/// by the sky each frame, zoom for aiming, and the whole rig off while the player sits in a unit.
/// </summary>
public sealed class PlayerViewCamerasComponent : Component, IEventBusListener, IPlayerViewCameras
{
    public const float NormalViewDistance = 500f;
    public const float UnderwaterViewDistance = 20f;
    public const float UnderwaterBlur = 3.2f;
    public const int BlurIterations = 2;
    public const float SurfacingBlurSeconds = 2f;
    public const float FogStartFraction = 0.8f;

    /// <summary>Exponential-squared fog under water: about 95 % thick at the under-water view distance.</summary>
    public const float UnderwaterFogDensity = 1.7320508f / UnderwaterViewDistance;

    public const float HeightFogDensity = 1f;
    public const float TreeDistanceFraction = 0.75f;
    public const float DeathPitch = -90f;
    public const float SkySearchInterval = 1f;
    public const float CrouchEyeDrop = 0.75f;

    private PlayerCameraModeSettings normal = new(PlayerCameraMode.Normal, NormalViewDistance, solidColorClear: false);
    private PlayerCameraModeSettings underwater = new(PlayerCameraMode.Underwater, UnderwaterViewDistance, solidColorClear: true);
    private bool subscribed;
    private bool modeApplied;
    private UiTweenBase? zoomTween;
    private SkyRenderer? sky;
    private float skySearchDelay;
    private CapsuleCollider? bodyShape;
    private RigidBodyComponent? body;
    private Vector3 camerasRootRest;

    public Transform? CamerasRotationRoot { get; set; }

    public SceneObject? CamerasRoot { get; set; }

    public Color UnderwaterFogColor { get; set; } = new(0.25f, 0.55f, 0.6f);

    public Camera? PlayerCamera { get; private set; }

    public CameraFxController? PlayerCameraFxController { get; private set; }

    public PlayerCameraModeSettings CurrentSettings { get; private set; } = null!;

    public float DefaultFieldOfView { get; private set; }

    public Vector3 DefaultLocalPosition { get; private set; }

    public float FogHeight { get; private set; }

    /// <summary>The main camera's fog effect: the camera modes set it, and it alone writes the camera's fog.</summary>
    public GlobalFog? Fog { get; private set; }

    public bool IsActive { get; private set; }

    public ScreenEffectsController? ScreenEffects { get; private set; }

    public CameraShakingAdvanced? CameraShake { get; private set; }

    public void Init(PlayerViewController? owner)
    {
        EventBus.Instance.Subscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = true;
        if (PlayerPartMarker.Find(SceneObject, PlayerPart.MainPlayerCamera) is { } cameraObject)
        {
            PlayerCamera = cameraObject.GetComponent<Camera>();
            PlayerCameraFxController = cameraObject.GetComponent<CameraFxController>() ?? cameraObject.AddComponent<CameraFxController>();
            (cameraObject.GetComponent<PlayerCameraRenderHook>() ?? cameraObject.AddComponent<PlayerCameraRenderHook>()).Cameras = this;
            // After the hook, so each frame's fog settings reach the camera before it draws.
            Fog = cameraObject.GetComponent<GlobalFog>() ?? cameraObject.AddComponent<GlobalFog>();
            CameraShake = cameraObject.GetComponent<CameraShakingAdvanced>();
            CameraShake?.Init();
            ScreenEffects = cameraObject.GetComponentInChildren<ScreenEffectsController>();
            ScreenEffects?.Init();
        }
        DefaultFieldOfView = PlayerCamera?.FieldOfView ?? 60f;
        normal = new PlayerCameraModeSettings(PlayerCameraMode.Normal, NormalViewDistance, solidColorClear: false);
        underwater = new PlayerCameraModeSettings(PlayerCameraMode.Underwater, UnderwaterViewDistance, solidColorClear: true);
        CurrentSettings = normal;
        DefaultLocalPosition = CamerasRotationRoot?.LocalPosition ?? Vector3.Zero;
        bodyShape = GetComponent<CapsuleCollider>();
        body = GetComponent<RigidBodyComponent>();
        camerasRootRest = CamerasRoot?.Transform.LocalPosition ?? Vector3.Zero;
        IsActive = true;
    }

    /// <summary>A short jolt of the view, when the player is hurt.</summary>
    public void Shake() => CameraShake?.StartShake();

    public ParticleSystem? GetBulletTracer() => ScreenEffects?.GetBulletTracer();

    public void Activate()
    {
        CamerasRoot?.SetActive(true);
        IsActive = true;
    }

    public void Deactivate()
    {
        if (ReferenceEquals(CurrentSettings, normal)) PlayerCameraFxController?.SetBlur(0f, BlurIterations);
        CamerasRoot?.SetActive(false);
        IsActive = false;
    }

    /// <summary>The fog colour this frame: the sky's, tinted under water; the camera takes it just before it draws.</summary>
    public Color FogColor { get; private set; } = Color.Gray;

    public void Tick()
    {
        if (!IsActive || PlayerCamera is null) return;
        CameraShake?.Tick(GameTime.DeltaTime);
        if (!modeApplied) ApplyMode();
        if (sky is null)
        {
            // A scene without a sky is searched again now and then, not every frame: the search walks the scene.
            skySearchDelay -= GameTime.UnscaledDeltaTime;
            if (skySearchDelay > 0f) return;
            skySearchDelay = SkySearchInterval;
            sky = SceneMembers<SkyRenderer>.FindFirst();
            return;
        }
        var skyFog = sky.State.FogColor;
        FogColor = ReferenceEquals(CurrentSettings, underwater) ? UnderwaterFogColor * skyFog : skyFog;
    }

    /// <summary>The camera mode's distances and colour go to the fog effect just before drawing; the effect then sets the camera's fog.</summary>
    public void ApplyToCamera(Camera camera)
    {
        if (!IsActive || CurrentSettings is null) return;
        KeepEyeClear(camera);
        float distance = CurrentSettings.ViewDistance;
        camera.FarClip = distance;
        bool underWater = ReferenceEquals(CurrentSettings, underwater);
        camera.DrawsSky = !CurrentSettings.SolidColorClear;
        if (Fog is { } fog)
        {
            // Under water the view closes in fast from the eye; above it fog fills the last fifth and lies low.
            fog._fogMode = underWater ? GlobalFogMode.ExponentialSquared : GlobalFogMode.Linear;
            fog.SetDistances(underWater ? 0f : FogStartFraction * distance, distance);
            fog._fogDensity = UnderwaterFogDensity;
            fog._distanceFog = true;
            fog._heightFog = !underWater;
            fog.SetHeight(FogHeight);
            fog._heightDensity = HeightFogDensity;
            // Without a sky the camera keeps the colour it was given.
            fog.SetColor(sky is null ? camera.FogColor : FogColor);
        }
        if (sky is null) return;
        if (CurrentSettings.SolidColorClear) camera.ClearColor = FogColor;
    }

    public void SetMode(PlayerCameraMode mode)
    {
        if (CurrentSettings.Mode == mode) return;
        var previous = CurrentSettings;
        if (mode == PlayerCameraMode.Underwater)
        {
            CurrentSettings = underwater;
            ApplyMode();
            PlayerCameraFxController?.SetBlur(UnderwaterBlur, BlurIterations);
            return;
        }
        CurrentSettings = normal;
        ApplyMode();
        if (ReferenceEquals(previous, underwater)) PlayerCameraFxController?.FadeBlur(UnderwaterBlur, 0f, SurfacingBlurSeconds, 1);
        else PlayerCameraFxController?.SetBlur(0f, BlurIterations);
    }

    public void SetViewDistance(float distance)
    {
        normal.ViewDistance = distance;
        ApplyMode();
    }

    public void SetFarDistance(float metres) => SetViewDistance(metres);

    /// <summary>The renderer has one path; the setting is accepted and changes nothing.</summary>
    public void SetDeferredRendering(bool enabled)
    {
    }

    public void TweenFieldOfView(float fieldOfView, float duration)
    {
        if (PlayerCamera is not { } camera) return;
        zoomTween?.Kill();
        zoomTween = UiTweens.Value(this, () => camera.FieldOfView, value => camera.FieldOfView = value, fieldOfView, duration).SetEase(UiEase.InOutCubic);
    }

    public void ResetZoom()
    {
        zoomTween?.Kill();
        zoomTween = null;
        if (PlayerCamera is not null) PlayerCamera.FieldOfView = DefaultFieldOfView;
        if (CamerasRotationRoot is not null) CamerasRotationRoot.LocalPosition = DefaultLocalPosition;
    }

    /// <summary>Crouching lowers the cameras with the body; the view's rotation root and its zoom position stay as they are.</summary>
    public void SetCrouched(bool crouched)
    {
        camerasRootRest = crouched ? new Vector3(0f, -CrouchEyeDrop, 0f) : Vector3.Zero;
        if (CamerasRoot is not null) CamerasRoot.Transform.LocalPosition = camerasRootRest;
    }

    /// <summary>
    /// The eye sits near the top of the body (above it when crouched): under a low ceiling or a beam the near plane
    /// would cut into it. The cameras come down from the body's middle only as far as the near plane stays clear.
    /// </summary>
    private void KeepEyeClear(Camera camera)
    {
        if (CamerasRoot is null || bodyShape is null || body?.Body is not { } physicsBody) return;
        var cameras = CamerasRoot.Transform;
        cameras.LocalPosition = camerasRootRest;
        var eye = cameras.Position;
        var middle = Transform.TransformPoint(bodyShape.Center);
        float reach = CameraClearance.NearPlaneReach(camera.NearClip, camera.FieldOfView, camera.Aspect);
        var clear = CameraClearance.ClearPoint(PhysicsSystem.World, middle, eye, reach, PhysicsLayers.AllButIgnoreRaycastMask, physicsBody);
        if (clear != eye) cameras.Position = clear;
    }

    /// <summary>The death camera: the view tips up to the sky before the respawn.</summary>
    public Quaternion DeathRotation()
    {
        var current = CamerasRotationRoot?.LocalRotation ?? Quaternion.Identity;
        var angles = EulerAngles.FromQuaternion(current);
        return EulerAngles.ToQuaternion(new Vector3(DeathPitch, angles.Y, angles.Z));
    }

    public void LevelCamera()
    {
        if (CamerasRotationRoot is not null) CamerasRotationRoot.LocalRotation = Quaternion.Identity;
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.PlayerWaterStateUpdate || message.Payload is not PlayerInWaterState state) return;
        SetMode(state == PlayerInWaterState.UnderWater ? PlayerCameraMode.Underwater : PlayerCameraMode.Normal);
    }

    public PlayerViewCamerasComponent() => SceneMembers<IPlayerViewCameras>.Join(this);

    protected override void OnDestroy()
    {
        SceneMembers<IPlayerViewCameras>.Leave(this);
        if (subscribed) EventBus.Instance.Unsubscribe(Topic.PlayerWaterStateUpdate, this);
        subscribed = false;
    }

    private void ApplyMode()
    {
        modeApplied = true;
        float distance = CurrentSettings.ViewDistance;
        FogHeight = 20f + (15f - 20f) * Math.Clamp(distance / 500f, 0f, 1f);
        if (PlayerCamera is { } camera)
        {
            // The new mode shows at once rather than from the next drawn frame, by the same path a frame takes.
            ApplyToCamera(camera);
            Fog?.OnBeforeRender(camera);
        }
        foreach (var terrain in PhysicsSystem.World.Terrains) terrain.TreeDrawDistance = TreeDistanceFraction * distance;
    }
}
