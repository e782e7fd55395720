/*
 * Lets a player character enter, drive and leave a car. An enter event leads to TryEnter, which
 * rights a flipped car or offers this unit to the player; TakeControl creates the driving
 * controller and tells the car, and ReleaseControl undoes both. Driving commands pass on to
 * SimpleCarPlayerLogicComponent and are dropped when the car has none. ControlByPlayerNow records
 * the drive in the saved data, so OnRestore can resume it.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// What the player character takes control of in a player car, and the target of every driving command: it makes
/// the driving controller entity for the drive, tells the car when driving begins and ends, rights a flipped car
/// and puts the player back at the wheel after a load.
/// </summary>
public sealed class SimpleCarPlayerProxyLogicComponent : EntityLogicComponent, IPlayerControlUnit, IPlayerCarControl
{
    public const string PlayerCarControlTemplate = "player_car_control";
    public const float FlippedRoll = 75f;
    public const float RightingLift = 0.5f;

    /// <summary>
    /// The shared empty answer for a car without settings; it must stay empty, as all proxies hand
    /// out the same list.
    /// </summary>
    private static readonly List<Transform> NoPoints = new();

    private SimpleCarPlayerProxyDataComponent data = null!;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    /// <summary>The player character; the level's unless a test stands in.</summary>
    public Func<PlayerViewController?> Player { get; set; } = static () => LevelManager.Instance?.PlayerView as PlayerViewController;

    public SimpleCarPlayerProxyDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.PlayerCarProxy;

    public EntityController Vehicle => Owner!.Parent ?? Owner;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarPlayerProxyDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a car proxy needs its data");
        var vehicle = Vehicle;
        data.CarSettingLogicComponent = vehicle.GetLogicComponent<SimpleCarSettingLogicComponent>();
        data.PlayerCarLogicComponent = vehicle.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true);
        data.CarWaterCollisionLogicComponent = vehicle.GetLogicComponent<CarWaterCollisionLogicComponent>(searchChildren: true);
        Entities ??= LevelEntitiesManager.Instance;
        // Runs last because it asks IsInWater, which reads the water component found above.
        RestoreControl();
    }

    private void RestoreControl()
    {
        if (!data.ControlByPlayerNow) return;
        if (IsInWater())
        {
            // A car in water does not take the player back, and the flag is cleared so that the
            // next save agrees.
            data.ControlByPlayerNow = false;
            return;
        }
        if (Player() is not { } player || player.CurrentControlUnit is not null) return;
        player.EnterControlUnit(this);
        // The flag follows what the player really holds, since the call above need not have made
        // this the current unit.
        data.ControlByPlayerNow = ReferenceEquals(player.CurrentControlUnit, this);
        if (data.ControlByPlayerNow) Log.Info($"Player car \"{CarNames.Of(Owner)}\": back in control after load");
    }

    public override void OnEvent(string name, object? payload)
    {
        // A payload that is not a player view falls back to Player(). Water puts the player out
        // only if the car is in it now and this is the unit they hold, so the same event on coming
        // out does nothing.
        if (IsEvent(name, PlayerVehicleLogicComponent.PLAYER_ENTER_TO_THIS_VEHICLE)) TryEnter(payload as PlayerViewController ?? Player());
        else if (IsEvent(name, CarWaterCollisionLogicComponent.IN_WATER_STATE_CHANGED_MESSAGE_NAME) && IsInWater()
                 && Player() is { } player && ReferenceEquals(player.CurrentControlUnit, this)) ExitCar();
    }

    public void TryEnter(PlayerViewController? player)
    {
        // Righting uses up the interaction, so the player must use the car again to enter. It is
        // checked before water and a missing player, so a flipped car is righted in either case.
        if (IsFlipped())
        {
            FlipBack();
            return;
        }
        if (IsInWater() || player is null) return;
        player.EnterControlUnit(this);
    }

    public void TakeControl()
    {
        data.ControlByPlayerNow = true;
        // Without an entities manager there is no controller and no error, and the car is still
        // told that it is driven.
        var control = Entities?.CreateEntityByTemplateName(PlayerCarControlTemplate, null, resetTransform: true);
        if (control is not null)
        {
            // Pending entities are restored before the new controller is asked for its component
            // or sent events. It then gets its vehicle first and is connected second.
            Entities!.RestorePendingEntities();
            data.PlayerControlEntity = control;
            data.PlayerCarControlLogicComponent = control.GetLogicComponent<PlayerCarControlLogicComponent>();
            control.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, Vehicle);
            control.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_CONNECT_CONTROL, null);
        }
        else if (Entities is not null) Log.Error($"Car \"{CarNames.Of(Owner)}\": no driving controller \"{PlayerCarControlTemplate}\"");
        // Once, to the car's root: it hands the event to every part of the car, so each hears it a single time.
        Vehicle.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL, null);
        Log.Info($"Player entered car \"{CarNames.Of(Owner)}\"");
    }

    public void ReleaseControl()
    {
        data.ControlByPlayerNow = false;
        // The controller hears of the leaving while it still exists; it is destroyed only after
        // the car has been told too.
        data.PlayerControlEntity?.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL, this);
        Vehicle.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL, null);
        // Comes after the leave event, which has cleared the button-crank flag: with the engine
        // off, zero input then cancels a crank still running, and it leaves no throttle or
        // steering behind.
        SetDriveInput(0f, 0f, 0f);
        data.PlayerControlEntity?.Destroy();
        // With both references cleared, later connect, view and camera calls find no controller
        // and do nothing or return null.
        data.PlayerControlEntity = null;
        data.PlayerCarControlLogicComponent = null;
        var at = Vehicle.Transform.Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Player left car \"{0}\" at ({1:0.0}, {2:0.0}, {3:0.0})", CarNames.Of(Owner), at.X, at.Y, at.Z));
    }

    /// <summary>
    /// Disconnecting does not end the drive: the flag and the controller stay, and EnableControl
    /// connects it again.
    /// </summary>
    public void DisableControl() => data.PlayerControlEntity?.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_DISCONNECT_CONTROL, null);

    public void EnableControl() => data.PlayerControlEntity?.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_CONNECT_CONTROL, null);

    public void ShowControlViews() => data.PlayerControlEntity?.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_SHOW_VIEW_COMPONENTS, null);

    public void HideControlViews() => data.PlayerControlEntity?.SendEvent(PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_HIDE_VIEW_COMPONENTS, null);

    public Vector3 GetViewEulerAngles() => Owner!.Transform.EulerAnglesWorld;

    /// <summary>
    /// A car without settings is controlled from the proxy's own transform.
    /// </summary>
    public Transform GetControlPoint() => data.CarSettingLogicComponent?.GetControlPoint() ?? Owner!.Transform;

    public IReadOnlyList<Transform> GetExitPoints() => data.CarSettingLogicComponent?.GetExitPoints() ?? NoPoints;

    public IReadOnlyList<Transform> GetAttackPoints() => data.CarSettingLogicComponent?.Data.AttackPoints ?? NoPoints;

    public void SetReentryReady(bool ready)
    {
    }

    public bool IsPlayerCar => true;

    public float CurrentSpeed => data.CarSettingLogicComponent?.GetSpeed() ?? 0f;

    public Camera? GetCarCamera() => data.PlayerCarControlLogicComponent?.Data.CarViewCamera;

    public Transform? GetCameraRaycastPoint() => data.CarSettingLogicComponent?.Data.CameraRaycastPoint;

    /// <summary>
    /// Takes the speed as metres per second: 10 gives 36.
    /// </summary>
    public float GetSpeedKmh() => CurrentSpeed * 3.6f;

    public bool IsControlledByPlayer() => data.ControlByPlayerNow;

    /// <summary>
    /// A car without a water component counts as dry.
    /// </summary>
    public bool IsInWater() => data.CarWaterCollisionLogicComponent?.IsInWater() == true;

    /// <summary>Rolled past 75 degrees either way.</summary>
    public bool IsFlipped() => MathF.Abs(WrappedRoll(Vehicle.Transform.LocalRotation)) > FlippedRoll;

    public static float WrappedRoll(Quaternion rotation)
    {
        float roll = EulerAngles.FromQuaternion(rotation).Z;
        // Brings the angle round zero so that both sides compare alike: 280 becomes -80, which
        // IsFlipped accepts, and 300 becomes -60, which it does not.
        return roll > 180f ? roll - 360f : roll;
    }

    /// <summary>Stands the car on its wheels at its heading, a little above where it lay, so one use always rights it.</summary>
    public void FlipBack()
    {
        var vehicle = Vehicle;
        var forward = Vector3.Transform(Vector3.UnitZ, vehicle.Transform.LocalRotation);
        // Only the heading survives: the forward axis seen from above gives the yaw, so (1, 0, 0)
        // gives 90 degrees, and pitch and roll become zero.
        float yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var upright = EulerAngles.ToQuaternion(new Vector3(0f, yaw, 0f));
        var position = vehicle.Transform.Position + Vector3.UnitY * RightingLift;
        // The physics, where there is one, carries out the move itself; the transform is set
        // directly only on a car without it.
        if (vehicle.GetLogicComponent<SimpleCarPhysicsLogicComponent>(searchChildren: true) is { } physics) physics.Teleport(position, upright);
        else vehicle.Transform.SetPositionAndRotation(position, upright);
        Log.Info($"Car \"{CarNames.Of(Owner)}\" righted");
    }

    public Transform GetCameraTarget() => Owner!.Transform;

    public void SetDriveInput(float move, float turn, float brake) => data.PlayerCarLogicComponent?.SetDriveInput(move, turn, brake);

    public void SetTransmission(TransmissionState state) => data.PlayerCarLogicComponent?.SetTransmission(state);

    /// <summary>
    /// Asks the player to leave this unit, without force, instead of releasing control here; with
    /// no player it does nothing.
    /// </summary>
    public void ExitCar() => Player()?.ExitControlUnit(this, force: false);

    public void ToggleHeadlights() => data.PlayerCarLogicComponent?.ToggleHeadlights();

    public void EngineButton(bool pressed)
    {
        // Both edges of the button matter, because the car cranks while it is held and aborts when
        // it is let go early.
        if (pressed) data.PlayerCarLogicComponent?.PressEngineButton();
        else data.PlayerCarLogicComponent?.ReleaseEngineButton();
    }

    public void ToggleHandbrake() => data.PlayerCarLogicComponent?.ToggleHandbrake();

    public void ToggleLeftSignal() => data.PlayerCarLogicComponent?.SwitchTurnSignal(TurnSignalState.Left);

    public void ToggleHazard() => data.PlayerCarLogicComponent?.SwitchTurnSignal(TurnSignalState.Both);

    public void ToggleRightSignal() => data.PlayerCarLogicComponent?.SwitchTurnSignal(TurnSignalState.Right);

    public void Horn(bool pressed)
    {
        if (pressed) data.PlayerCarLogicComponent?.StartHorn();
        else data.PlayerCarLogicComponent?.StopHorn();
    }
}
