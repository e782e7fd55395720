/*
 * Handles the Use button and the look probe, and owns the player's item picker, construction mode
 * and water detection. Init must run first: it stores the owner that the raycasts need and
 * registers for the Use commands. Those commands reach SetUsePressed, which starts or ends a
 * press, while Tick ends a continuous interaction when the look moves away and fires the long tap.
 * UseState ties the two together, so that one press gives one outcome. The probe serves the hints
 * only; Use casts its own ray whenever it needs a target.
 */
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Commands;
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;
using Coastborne.Game.Player.Water;

namespace Coastborne.Game.Player.Interaction;

/// <summary>
/// How the player touches the world with Use: a probe of what lies under the screen centre within 5 m feeds the
/// HUD's hints, and a Use press becomes a continuous interaction, a short tap or a long tap after 1 s.
/// </summary>
public sealed class PlayerViewWorldInteractionComponent : Component, IActionCommandCatcher
{
    public const string START_USE_MESSAGE_NAME = MessageNames.PlayerActions.StartUse;
    public const string STOP_USE_MESSAGE_NAME = MessageNames.PlayerActions.StopUse;
    public const float LongTapTime = 1.0f;
    public const float InteractionDistance = 5.0f;
    public const float ProbeInterval = 0.03f;
    public const float FirstProbeDelay = 1.0f;

    /// <summary>
    /// Boxed once here, so publishing a press does not box the float again.
    /// </summary>
    private static readonly object LongTapTimePayload = LongTapTime;

    private PlayerViewController? owner;
    private float probeTimer = FirstProbeDelay;
    private float longTapTimer;
    /// <summary>
    /// True from Init until Release, so the catchers are removed once even when Release is called
    /// before OnDestroy, and not at all if Init never ran.
    /// </summary>
    private bool catching;

    public PlayerWaterDetectionController? WaterDetection { get; private set; }

    public NearbyWorldItemPicker? Picker { get; private set; }

    public ConstructionModeController? ConstructionMode { get; private set; }

    public SceneObject? CarryObjectPoint { get; private set; }

    public SceneObject? InHandWorldObjectPoint { get; private set; }

    public PlayerUseState UseState { get; private set; }

    public SceneObject? ContinuousObject { get; private set; }

    public SceneObject? ProbedObject { get; private set; }

    public void Init(PlayerViewController player)
    {
        owner = player;
        CarryObjectPoint = PlayerPartMarker.Find(SceneObject, PlayerPart.CarryObjectPoint);
        InHandWorldObjectPoint = PlayerPartMarker.Find(SceneObject, PlayerPart.InHandWorldItemPoint);
        ActionCommandDispatcher.AddCatcher<UsePressedCommand>(this);
        ActionCommandDispatcher.AddCatcher<UseReleasedCommand>(this);
        catching = true;
        WaterDetection = GetComponentInChildren<PlayerWaterDetectionController>(includeInactive: true);
        WaterDetection?.Init();
        Picker = new NearbyWorldItemPicker();
        Picker.Init();
        ConstructionMode = new ConstructionModeController(player);
        ConstructionMode.Init();
    }

    public void Tick(float dt)
    {
        Picker?.Tick();
        Probe(dt);
        TickUse(dt);
    }

    /// <summary>What the aim ray strikes, triggers left out: bare hands, melee weapons and ray shots hit with it.</summary>
    public AdvancedRaycastHitInfo<IHitable> GetAimHit(float distance)
    {
        if (owner is null) return new AdvancedRaycastHitInfo<IHitable>();
        owner.RaycastAimHit<IHitable>(out var info, distance, ignoreTriggers: true);
        return info;
    }

    public void OnActionCommand(IActionCommand command)
    {
        if (command is UsePressedCommand) SetUsePressed(true);
        else if (command is UseReleasedCommand) SetUsePressed(false);
    }

    /// <summary>A player that goes away stops catching Use, so a later player's presses do not reach it.</summary>
    public void Release()
    {
        if (!catching) return;
        catching = false;
        ActionCommandDispatcher.RemoveCatcher<UsePressedCommand>(this);
        ActionCommandDispatcher.RemoveCatcher<UseReleasedCommand>(this);
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// A press released after 0.4 s is still in Use and becomes a short tap. One released after 1.2
    /// s is already in LongTap, so the release only resets the state. Start and stop messages come
    /// in pairs, and a continuous interaction posts neither.
    /// </summary>
    public void SetUsePressed(bool pressed)
    {
        if (!pressed)
        {
            if (UseState == PlayerUseState.Use)
            {
                // The target is what lies under the screen centre at the release, not at the
                // press.
                if (TryLookAt(out var target)) ShortTap(target);
                PostStopUse();
            }
            else if (UseState == PlayerUseState.Continuous)
            {
                StopContinuous();
            }
            UseState = PlayerUseState.None;
            return;
        }
        // A second press before the release, such as the pad's while the key is down, must not
        // restart the timer or the interaction.
        if (UseState != PlayerUseState.None) return;
        if (TryStartContinuous())
        {
            UseState = PlayerUseState.Continuous;
            return;
        }
        UseState = PlayerUseState.Use;
        longTapTimer = LongTapTime;
        EventBus.Instance.Publish(Topic.PlayerActions, START_USE_MESSAGE_NAME, LongTapTimePayload);
    }

    private void Probe(float dt)
    {
        // The tick that uses up the timer does not probe; the next one does. With dt at 0.0167 the
        // timer goes 0.03, 0.0133, -0.0034, so every third tick casts a ray.
        if (probeTimer > 0f)
        {
            probeTimer -= dt;
            return;
        }
        if (TryLookAt(out var hitObject))
        {
            // The hints are not rebuilt while the look stays on one object, so a hint text that
            // changes meanwhile shows only after the look has left and come back.
            if (ReferenceEquals(hitObject, ProbedObject))
            {
                probeTimer = ProbeInterval;
                return;
            }
            ProbedObject = hitObject;
        }
        else
        {
            ProbedObject = null;
        }
        ShowHints();
        probeTimer = ProbeInterval;
    }

    private void ShowHints()
    {
        var hud = owner?.Hud;
        if (hud is null) return;
        if (ProbedObject is { } probed)
        {
            hud.SetInteractiveObjectHint(probed.GetComponent<IInteractionHint>()?.GetHintText() ?? string.Empty);
            var package = probed.GetComponent<IDeliveryPackageHint>();
            // A package the player already carries gets no delivery hint, even when the ray
            // strikes it.
            if (package is not null && !ReferenceEquals(probed, owner?.Equipment?.CarriedObject)) hud.ShowDeliveryHint(package);
            else hud.HideDeliveryHint();
        }
        else
        {
            hud.SetInteractiveObjectHint(string.Empty);
            hud.HideDeliveryHint();
        }
    }

    private void TickUse(float dt)
    {
        if (UseState == PlayerUseState.Continuous)
        {
            if (!TryLookAt(out var target) || !ReferenceEquals(target, ContinuousObject))
            {
                // Cleared before the stop call, so a release arriving from inside StopInteraction
                // finds nothing left to stop. The button may still be down, but nothing starts
                // again until a new press.
                UseState = PlayerUseState.None;
                StopContinuous();
            }
        }
        else if (UseState == PlayerUseState.Use)
        {
            longTapTimer -= dt;
            if (longTapTimer > 0f) return;
            // Set before the target is called, so the long tap fires once and the later release
            // does not add a short tap. With no target in view the press is used up all the same.
            UseState = PlayerUseState.LongTap;
            if (TryLookAt(out var target)) LongTap(target);
            PostStopUse();
        }
    }

    private bool TryStartContinuous()
    {
        if (owner is null || !TryLookAt(out var target) || target.GetComponent<IContinuousInteraction>() is not { } continuous) return false;
        ContinuousObject = target;
        continuous.StartInteraction(owner);
        return true;
    }

    /// <summary>
    /// A target destroyed during the interaction gets no stop call, but the reference is dropped
    /// either way.
    /// </summary>
    private void StopContinuous()
    {
        if (owner is not null && ContinuousObject is { IsDestroyed: false } target && target.GetComponent<IContinuousInteraction>() is { } continuous)
            continuous.StopInteraction(owner);
        ContinuousObject = null;
    }

    /// <summary>
    /// The first matching interface wins and the others are not called. A long-tap object that
    /// allows short taps runs the same LongTapInteract as a full hold, after construction mode is
    /// switched off.
    /// </summary>
    private void ShortTap(SceneObject target)
    {
        if (owner is null) return;
        if (target.GetComponent<IPlayerInteractable>() is { } interactable)
        {
            interactable.Interact(owner);
        }
        else if (target.GetComponent<ITapInteraction>() is { } tap)
        {
            tap.Interact(owner);
        }
        else if (target.GetComponent<ILongTapInteractable>() is { } longTap && longTap.AllowsShortTap())
        {
            ConstructionMode?.DisableMode();
            longTap.LongTapInteract(owner);
        }
    }

    private void LongTap(SceneObject target)
    {
        if (owner is null) return;
        if (target.GetComponent<ILongTapInteractable>() is { } longTap)
        {
            ConstructionMode?.DisableMode();
            longTap.LongTapInteract(owner);
        }
        else if (target.GetComponent<ILongTapInteraction>() is { } entityLongTap)
        {
            ConstructionMode?.DisableMode();
            entityLongTap.OnLongTap(owner);
        }
        else
        {
            // An object without a long-tap interface still answers a hold: after 1 s it gets its
            // ordinary interaction, without waiting for the release.
            ShortTap(target);
        }
    }

    /// <summary>
    /// The target is null when this returns false, so callers may use it only on true. A collider
    /// whose owner is not a SceneObject counts as a miss.
    /// </summary>
    private bool TryLookAt(out SceneObject target)
    {
        target = null!;
        if (owner is null || !owner.RaycastFromScreenCenter(out var hit, InteractionDistance, PhysicsLayers.InteractionMask, ignoreTriggers: true)) return false;
        if (hit.Collider.Owner is not SceneObject hitObject) return false;
        target = hitObject;
        return true;
    }

    private static void PostStopUse() => EventBus.Instance.Publish(Topic.PlayerActions, STOP_USE_MESSAGE_NAME);
}
