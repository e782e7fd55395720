/*
 * Binds the player's components to the global player entity and drives them. Initialize must run
 * first: it finds the parts, places the character at its saved position and joins one source of
 * physics steps. After that, frame updates, death and respawn arrive as events of the global
 * entity through OnModelViewEvent, while physics steps come from the level's queue or the physics
 * system. While the player is in a control unit, that unit takes over controls and views, and the
 * player's own parts stand still. Release or OnDestroy undoes the registrations.
 */
using System.Collections;
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Routines;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Combat.Targets;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.SceneTools;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.Cameras;
using Coastborne.Game.Player.Input;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Player.Movement;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.View;

/// <summary>
/// The root of the player character in a loaded scene: it binds the player's parts, ticks them in a fixed order
/// each frame, runs the character's physics step, takes damage, carries out death and respawn and moves the
/// player into and out of control units. The lasting state lives in the global player entity.
/// </summary>
public sealed partial class PlayerViewController : Component, IModelViewEventListener, IFixedUpdatable, IPhysicsStepListener, ILevelPlayerView, IUiPlayerView, IFieldOfViewTarget, IHitable
{
    public const string PlayerTemplate = "Player";
    public const string AfterDeathDialog = "AfterDeathDialog";
    public const float HurtSoundInterval = 0.75f;
    public const float DeathCameraHoldSeconds = 0.5f;

    /// <summary>
    /// Non-null only while registered with the level's queue. Either this or stepListener is in
    /// use, not both, otherwise the character would be stepped twice.
    /// </summary>
    private FixedUpdateQueue? fixedQueue;
    private bool stepListener;
    /// <summary>
    /// Unscaled time of the last hurt sound; zero means none has played yet.
    /// </summary>
    private double lastHurtSoundTime;

    public IPlayerGlobalEntity? GlobalEntity { get; private set; }

    public PlayerInputHandler? InputHandler { get; private set; }

    public PlayerViewMovementComponent? Movement { get; private set; }

    public PlayerViewCamerasComponent? Cameras { get; private set; }

    public PlayerViewSoundComponent? Sound { get; private set; }

    public PlayerViewWorldInteractionComponent? WorldInteraction { get; private set; }

    /// <summary>The HUD; until the HUD subsystem sets one the player runs without it.</summary>
    public IPlayerHud? Hud { get; set; }

    /// <summary>The held-item equipment; until that subsystem sets one the player has empty hands.</summary>
    public IPlayerEquipment? Equipment { get; set; }

    /// <summary>The player as enemies and hits see it: an <see cref="ImTarget"/> of type <see cref="TargetType.Player"/>.</summary>
    public ITarget? Target { get; set; }

    public IPlayerWorldServices? WorldServices { get; set; }

    public Transform RootTransform => Transform;

    public bool IsInitialised { get; private set; }

    /// <summary>Where the current scene respawns the player; the level's scene data when there is one.</summary>
    public Vector3 RespawnPosition { get; set; }

    /// <summary>
    /// Turns false as soon as destruction is pending, which is what makes the UI link return null.
    /// </summary>
    public bool Exists => !IsDestroyPending;

    public PlayerVitals? Vitals => GlobalEntity?.Model.StatsHub.Vitals;

    /// <summary>Instantiates the "Player" template and gives its controller.</summary>
    public static PlayerViewController? FindPlayer()
    {
        var player = Coastborne.Engine.Templates.TemplateRegistry.Instantiate(PlayerTemplate);
        var controller = player.GetComponent<PlayerViewController>();
        if (controller is null) Log.Error($"Template \"{PlayerTemplate}\" has no {nameof(PlayerViewController)}");
        return controller;
    }

    public void Initialize()
    {
        // A second run would register the listener and the physics step again.
        if (IsInitialised) return;
        // Comes first because JoinInventory and PlaceAtSavedPosition both read GlobalEntity.
        BindGlobalEntity();
        JoinInventory();
        // Target and Equipment keep a value that was assigned before Initialize; only a missing
        // one is looked up on the object.
        Target ??= GetComponent<ITarget>();
        Equipment ??= GetComponent<IPlayerEquipment>();
        Movement = GetComponent<PlayerViewMovementComponent>();
        Cameras = GetComponent<PlayerViewCamerasComponent>();
        Sound = GetComponent<PlayerViewSoundComponent>() ?? SceneObject.AddComponent<PlayerViewSoundComponent>();
        WorldInteraction = GetComponent<PlayerViewWorldInteractionComponent>() ?? SceneObject.AddComponent<PlayerViewWorldInteractionComponent>();
        // Without a current scene, RespawnPosition keeps whatever value it had.
        if (LevelManager.Instance?.CurrentScene is { } scene) RespawnPosition = scene.RespawnPosition;

        Movement?.Initialize(this);
        InputHandler = new PlayerInputHandler(this);
        Equipment?.Bind(this);
        WorldInteraction.Init(this);
        Cameras?.Init(this);
        Hud?.CreateHud();
        Equipment?.ActivateCurrent();

        // Follows Movement.Initialize and precedes activation and the physics step, so the first
        // step already starts from the saved place.
        PlaceAtSavedPosition();
        ActivateCharacter();
        JoinPhysicsStep();
        // Exists is read at each call, so the UI gets null for a player about to be destroyed
        // instead of a stale reference.
        UiPlayerViewLink.Current = () => Exists ? this : null;
        // Set last: OnManualUpdate and PhysicsStep do nothing until it is true, so no tick reaches
        // half-bound parts.
        IsInitialised = true;
    }

    /// <summary>
    /// Detaches from the inventory, physics and events before the parts are released and the object
    /// is destroyed. OnDestroy repeats the detaching; LeaveInventory and LeavePhysicsStep allow
    /// that because they check or clear their own state.
    /// </summary>
    public void Release()
    {
        LeaveInventory();
        LeavePhysicsStep();
        GlobalEntity?.Events.RemoveListener(this);
        Equipment?.Release();
        WorldInteraction?.Release();
        Hud?.Release();
        Movement?.Release();
        SceneObject.Destroy();
    }

    // The map and the mini-map ask for the player; found without walking the scene.
    public PlayerViewController() => SceneMembers<PlayerViewController>.Join(this);

    /// <summary>
    /// Also covers an object destroyed without Release, so that no outside list keeps a reference
    /// to this controller.
    /// </summary>
    protected override void OnDestroy()
    {
        SceneMembers<PlayerViewController>.Leave(this);
        LeaveInventory();
        LeavePhysicsStep();
        GlobalEntity?.Events.RemoveListener(this);
    }

    public void OnLevelUpdate(float deltaTime)
    {
    }

    public void EarlyTick(float deltaTime) => OnLevelUpdate(deltaTime);

    public void SetMovementLocked(bool locked) => SetImpactDamageSuppressed(locked);

    public void OnModelViewEvent(IModelViewEventSource source, string name, object? payload)
    {
        if (string.Equals(name, Coastborne.Game.Entities.World.GlobalEntity.OnManualUpdate, StringComparison.Ordinal))
        {
            // A time step in the payload wins, either wrapped or as a bare float; a payload of
            // another kind, or null, falls back to the frame time.
            float dt = payload switch
            {
                ManualUpdatePayload update => update.DeltaTime,
                float seconds => seconds,
                _ => GameTime.DeltaTime,
            };
            OnManualUpdate(dt);
        }
        else if (string.Equals(name, PlayerEvents.PlayerDeath, StringComparison.Ordinal))
        {
            OnPlayerDeath();
        }
        else if (string.Equals(name, PlayerGlobalEntity.OnPlayerRespawn, StringComparison.Ordinal))
        {
            OnPlayerRespawn();
        }
    }

    /// <summary>
    /// Runs one frame of the player. Inside a control unit the character only follows the unit's
    /// control point and its own parts are not ticked.
    /// </summary>
    public void OnManualUpdate(float dt)
    {
        if (!IsInitialised) return;
        if (CurrentControlUnit is { } unit)
        {
            Transform.Position = unit.GetControlPoint().Position;
        }
        else
        {
            // The order matters: input ticks before movement, and the cameras tick last, so they
            // can follow the movement of the same frame.
            Equipment?.Tick(dt);
            WorldInteraction?.Tick(dt);
            InputHandler?.Tick(dt);
            Movement?.FrameTick(dt);
            Cameras?.Tick();
        }
        // The yaw comes from the camera root, not from the body, and is zero without one. Both
        // branches get here, so the global entity's pose is also refreshed inside a control unit.
        float yaw = Cameras?.CamerasRotationRoot is { } root ? EulerAngles.FromQuaternion(root.LocalRotation).Y : 0f;
        GlobalEntity?.SetPose(Movement?.GetBodyPosition() ?? Transform.Position, new Vector3(0f, yaw, 0f));
    }

    public void OnFixedStep(float fixedDeltaTime) => PhysicsStep(fixedDeltaTime);

    public void OnBeforePhysicsStep(float step) => PhysicsStep(step);

    /// <summary>
    /// Both physics hooks end here. The character's step is skipped before Initialize is done and
    /// while a control unit carries the player.
    /// </summary>
    public void PhysicsStep(float dt)
    {
        if (IsInitialised && CurrentControlUnit is null) Movement?.PhysicsStep(dt);
    }

    public void TakeDamage(float amount)
    {
        // A dead player, or one without a global entity, takes no damage and triggers no sound or
        // shake.
        if (GlobalEntity is not { } entity || entity.Model.StatsHub.Vitals.IsDead) return;
        entity.Model.StatsHub.TakeDamage(amount);
        PlayHurtSound();
        Cameras?.Shake();
        // Checked again because this damage may have killed the player: a fatal hit still plays
        // the sound and shakes the camera, but does not flash the screen.
        if (!entity.Model.StatsHub.Vitals.IsDead) FlashDamage();
    }

    public float GetMaxHealth() => Vitals?.Health.MaxValue ?? 0f;

    public float GetHealth() => Vitals?.Health.Value ?? 0f;

    /// <summary>
    /// Without a global entity the health reads as zero, so the player counts as not alive.
    /// </summary>
    public bool IsAlive() => GetHealth() > 0f;

    /// <summary>A hit on the player takes the item's damage times the hit's multiplier.</summary>
    public void OnHit(HitMessage message) => TakeDamage(message.BaseDamage * message.DamageCoeff);

    public HitableMaterialType GetMaterialType() => HitableMaterialType.Meat;

    public bool NeedShowDamage() => false;

    public bool IsDriving => Movement?.IsDriving ?? false;

    public bool IsUnderwater => Movement?.IsUnderwater ?? false;

    public void PlaySound(PlayerSoundType type) => Sound?.Play(type);

    public void FlashDamage() => Hud?.FlashScreen();

    public Transform GetTransform() => Transform;

    public void EquipEmptyHands() => Equipment?.EquipNone();

    public void SetImpactDamageSuppressed(bool suppressed) => Movement?.SetImpactDamageSuppressed(suppressed);

    /// <summary>
    /// Clears hands and panels, drops the death bag, leaves any control unit and then asks for a
    /// save, so the request follows those changes. Respawn is not done here; the DeathCamera
    /// routine triggers it later.
    /// </summary>
    public void OnPlayerDeath()
    {
        EquipEmptyHands();
        Hud?.CloseOpenedPanels();
        if (WorldServices is { IsGlobalMapOpen: true } world) world.CloseGlobalMap();
        // Spawned before the control unit is left, so the bag's position is taken before the exit
        // can move the player.
        WorldServices?.SpawnDeathBag(Movement?.GetBodyPosition() ?? Transform.Position);
        if (CurrentControlUnit is { } unit) ExitControlUnit(unit, force: true);
        EventBus.Instance.Publish(Topic.SaveGame, MessageNames.SaveGame.SaveGameSync);
        StartRoutine(DeathCamera());
    }

    /// <summary>
    /// Reached through the event that DeathCamera sends. Vitals are reset and the camera levelled
    /// before the player is moved.
    /// </summary>
    public void OnPlayerRespawn()
    {
        Vitals?.ResetForRespawn();
        Cameras?.LevelCamera();
        TeleportToRespawnPosition();
    }

    public void TeleportToRespawnPosition() => TeleportTo(RespawnPosition);

    /// <summary>
    /// Moves the physics body and the transform together; if only one moved, BodyOffset would shift
    /// aim rays by the whole distance. The body is stopped first, and the surroundings are
    /// refreshed once the new position is set.
    /// </summary>
    public void TeleportTo(Vector3 position)
    {
        Movement?.StopBody();
        Movement?.TeleportBody(position);
        Transform.Position = position;
        WorldServices?.RefreshSurroundings(position);
    }

    public void StopAndHideUi()
    {
        Movement?.Deactivate();
        Hud?.CloseOpenedPanels();
    }

    public void ResumeMovement() => Movement?.Activate();

    /// <summary>
    /// Inside a control unit only the unit is told, and the player's input handler stays as it is.
    /// EnableControls chooses its receiver in the same way, by the unit current at the time of the
    /// call.
    /// </summary>
    public void DisableControls()
    {
        if (CurrentControlUnit is { } unit)
        {
            unit.DisableControl();
            return;
        }
        InputHandler?.Disable();
        Equipment?.CancelCurrentAction();
    }

    public void EnableControls()
    {
        if (CurrentControlUnit is { } unit) unit.EnableControl();
        else InputHandler?.Enable();
    }

    public void SetWorldViewVisible(bool visible) => SetViewActive(visible);

    /// <summary>
    /// Switches cameras, HUD and equipment updates, but not movement or input. Inside a control
    /// unit the unit's views are switched instead.
    /// </summary>
    public void SetViewActive(bool visible)
    {
        if (CurrentControlUnit is { } unit)
        {
            if (visible) unit.ShowControlViews();
            else unit.HideControlViews();
            return;
        }
        if (visible)
        {
            Cameras?.Activate();
            Hud?.ShowHud();
            Equipment?.EnableUpdates();
        }
        else
        {
            Cameras?.Deactivate();
            Hud?.HideHud();
            Equipment?.DisableUpdates();
        }
    }

    /// <summary>Raises a position that lies less than 0.8 m above the terrain to 0.8 m above it.</summary>
    public static Vector3 GroundClamp(Vector3 position, IReadOnlyList<PhysicsTerrain> terrains)
    {
        const float Clearance = 0.8f;
        foreach (var terrain in terrains)
        {
            var bounds = terrain.HorizontalBounds;
            // Skips terrains that do not lie under the position; if none does, the position comes
            // back unchanged.
            if (position.X < bounds.Min.X || position.X > bounds.Max.X || position.Z < bounds.Min.Z || position.Z > bounds.Max.Z) continue;
            float height = terrain.SampleHeight(position.X, position.Z);
            // With terrain at height 10, a position at 10.3 is raised to 10.8, while one at 12
            // stays. The first terrain that covers the point decides.
            if (position.Y <= height + Clearance) position.Y = height + Clearance;
            break;
        }
        return position;
    }

    /// <summary>
    /// A missing global entity is logged but not fatal: the player still initialises, and later
    /// uses of GlobalEntity check for null.
    /// </summary>
    private void BindGlobalEntity()
    {
        GlobalEntity = PlayerGlobalEntityLink.Current;
        if (GlobalEntity is null)
        {
            Log.Error($"{nameof(PlayerViewController)}: no player global entity; vitals and saves are off for this player");
            return;
        }
        GlobalEntity.Events.AddListener(this);
    }

    /// <summary>
    /// Leaves the character where the scene put it when there is no global entity.
    /// </summary>
    private void PlaceAtSavedPosition()
    {
        if (GlobalEntity is null) return;
        var position = GroundClamp(GlobalEntity.Position, PhysicsSystem.World.Terrains);
        Movement?.TeleportBody(position);
        Transform.Position = position;
        // Only the yaw is restored, read from Y, which is where OnManualUpdate stores it through
        // SetPose.
        if (Movement?.Data is { } data) data.Yaw = GlobalEntity.Rotation.Y;
    }

    private void ActivateCharacter()
    {
        InputHandler?.Enable();
        Movement?.Activate();
        Cameras?.Activate();
        Hud?.ShowHud();
        Equipment?.EnableUpdates();
        Movement?.ResetWaterState();
    }

    /// <summary>
    /// Prefers the level's queue; the physics system is the fallback when there is no level manager
    /// or it has no queue.
    /// </summary>
    private void JoinPhysicsStep()
    {
        fixedQueue = LevelManager.Instance?.FixedUpdateQueue;
        if (fixedQueue is not null)
        {
            fixedQueue.Add(this);
            return;
        }
        PhysicsSystem.AddStepListener(this);
        stepListener = true;
    }

    /// <summary>
    /// Can be called repeatedly, since the queue reference and the flag are cleared after use.
    /// </summary>
    private void LeavePhysicsStep()
    {
        fixedQueue?.Remove(this);
        fixedQueue = null;
        if (stepListener) PhysicsSystem.RemoveStepListener(this);
        stepListener = false;
    }

    private void PlayHurtSound()
    {
        double now = GameTime.UnscaledTime;
        // With hits at 10.0, 10.5 and 10.8 seconds, the second is silent and the third plays,
        // because the gap is measured from the last sound played, not the last hit. Unscaled time
        // keeps the gap independent of the time scale.
        if (lastHurtSoundTime > 0 && now - lastHurtSoundTime < HurtSoundInterval) return;
        lastHurtSoundTime = now;
        PlaySound(PlayerSoundType.Hurt);
    }

    /// <summary>
    /// Turns the camera to its death rotation over one second, holds it for half a second, then
    /// sends the respawn event. Without a camera root only the hold remains.
    /// </summary>
    private IEnumerator DeathCamera()
    {
        var root = Cameras?.CamerasRotationRoot;
        if (root is not null && Cameras is { } cameras)
        {
            var from = root.LocalRotation;
            var to = cameras.DeathRotation();
            float elapsed = 0f;
            while (elapsed < 1f)
            {
                elapsed += GameTime.DeltaTime;
                // The last frame usually overshoots, for instance 0.99 + 0.02 = 1.01; the clamp
                // makes the turn end exactly on the target.
                root.LocalRotation = Quaternion.Slerp(from, to, Math.Clamp(elapsed, 0f, 1f));
                yield return WaitForEndOfFrame.Instance;
            }
        }
        yield return new WaitForSeconds(DeathCameraHoldSeconds);
        // This controller listens to the same events, so the notification comes back through
        // OnModelViewEvent and runs OnPlayerRespawn.
        GlobalEntity?.Events.Notify(PlayerGlobalEntity.OnPlayerRespawn, null);
        Hud?.ShowDialog(AfterDeathDialog);
    }
}
