/*
 * Turns the driver's stick and buttons into calls on the car's physics, engine and settings
 * components, which OnRestore looks up and keeps in the data component.
 * SimpleCarPlayerProxyLogicComponent forwards the commands, and its take and leave events switch
 * the driven state. Each SetDriveInput call settles ignition, then gear, then throttle and brake,
 * then the lever and the signal auto-cancel; the order matters because the later steps use the
 * gear the physics reports.
 */
using System.Globalization;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// The driver's side of a player car: the stick becomes physics inputs with an automatic ignition and an automatic
/// Neutral, Drive and Reverse; the handbrake, horn, signals with their auto-cancel and the engine button; the bonnet
/// opens the car's information panel.
/// </summary>
public sealed class SimpleCarPlayerLogicComponent : EntityLogicComponent
{
    public const string HANDBRAKE_STATE_CHANGED_MESSAGE_NAME = "handbrake_state_changed";
    public const string SIGNAL_STATE_CHANGED_MESSAGE_NAME = "signal_state_changed";
    public const string BonnetLinkId = "vehicle_bonnet";
    public const string InformationPanel = "CarInformationPanel";
    public const string InformationPanelView = "carhood_panel";
    public const string CantInteractText = "ui-you_cant_interact_with_this_car";
    public const string CustomPanelParameter = "custom_panel";
    public const string CustomViewDataParameter = "custom_view_data";
    public const string EntityParameter = "entity";
    /// <summary>
    /// A stick no further out than this counts as idle; TrackTurnSignal uses the same limit to tell
    /// that the steering is back at centre.
    /// </summary>
    public const float MoveDeadZone = 0.01f;
    public const float BrakeDeadZone = 0.01f;
    /// <summary>
    /// Below this speed the car may change direction or drop to Neutral; rolling faster against the
    /// stick, it has to brake first.
    /// </summary>
    public const float DirectionChangeSpeed = 3f;

    private SimpleCarPlayerDataComponent data = null!;
    private bool driven;
    /// <summary>
    /// Starts true so that the lever holds the car after control is taken, until SetDriveInput
    /// finds a gear, throttle or speed that ends the standing state.
    /// </summary>
    private bool standing = true;

    public SimpleCarPlayerDataComponent Data => data;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.SimpleCarPart;

    /// <summary>
    /// Only the player data is required; the other parts may be missing, and the methods below then
    /// skip their work or fall back. The references come first because ApplyHandbrakeLever works
    /// through the settings component.
    /// </summary>
    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<SimpleCarPlayerDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a player car needs its player data");
        var vehicle = Vehicle;
        data.CarPhysicsLogicComponent = vehicle.GetLogicComponent<SimpleCarPhysicsLogicComponent>(searchChildren: true);
        data.EngineLogicComponent = vehicle.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true);
        data.FuelTankLogicComponent = vehicle.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true);
        data.CarSettingLogicComponent = vehicle.GetLogicComponent<SimpleCarSettingLogicComponent>();
        data.PlayerVehicleLogicComponent = vehicle.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true);
        // The saved handbrake reaches the physics at once; a car nobody drives stands on its lever either way.
        ApplyHandbrakeLever();
    }

    /// <summary>The vehicle entity: the parent of this component's entity, or the entity itself.</summary>
    public EntityController Vehicle => Owner!.Parent ?? Owner;

    public bool IsHandbrakeOn() => data.HandbrakeNow;

    public bool IsHeadlightOn() => data.CarSettingLogicComponent?.IsHeadlightOn() ?? false;

    public TransmissionState GetTransmissionState() => data.CarPhysicsLogicComponent?.GetTransmissionState() ?? TransmissionState.Neutral;

    public bool IsDriven => driven;

    public override void OnEvent(string name, object? payload)
    {
        // The bonnet answers only to its own link id, so interactions with other points of the car
        // are ignored here.
        if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_TAKE_CONTROL)) SetDriven(true);
        else if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL)) SetDriven(false);
        else if (IsEvent(name, InteractionPoint.START_INTERACTION_MESSAGE_NAME) && payload is PlayerInteractionData { LinkId: BonnetLinkId }) OpenBonnet();
        else if (IsEvent(name, SimpleCarPhysicsLogicComponent.CURRENT_TRANSMISSION_STATE_CHANGED) && payload is TransmissionState state)
            Log.Info($"Transmission of \"{CarNames.Of(Owner)}\": {state}");
    }

    /// <summary>
    /// Positive move asks for forward and negative for backward. Brake is zero or negative, so the
    /// smaller value brakes harder. Without physics the call does nothing.
    /// </summary>
    public void SetDriveInput(float move, float turn, float brake)
    {
        if (data.CarPhysicsLogicComponent is not { } physics) return;
        var engine = data.EngineLogicComponent;
        float v = physics.GetForwardSpeed();
        if (engine is not null && !engine.IsEngineOn() && !data.ManualIgnitionActive)
        {
            // The stick cranks the engine unless the car rolls fast against it: at move 1, speeds
            // of 5 and -2 crank, but -5 cancels, being neither under 3 nor in the stick's
            // direction. An idle stick cancels too, which is why a crank by the button sets
            // ManualIgnitionActive to skip this block.
            if (MathF.Abs(move) > MoveDeadZone && (MathF.Abs(v) < DirectionChangeSpeed || v * move > 0f)) engine.StartIgnition();
            else engine.CancelIgnition();
        }
        var state = ChooseTransmission(physics, engine?.IsEngineOn() == true, move, brake, v);
        if (move != 0f)
        {
            // A stick pushed against the gear becomes braking: in Reverse with move 0.6 and brake
            // 0, brake becomes -0.6 and the throttle 0. Min keeps the harder of the two.
            if (state == TransmissionState.Reverse && move > 0f)
            {
                brake = MathF.Min(brake, -move);
                move = 0f;
            }
            else if (state == TransmissionState.Drive && move < 0f)
            {
                brake = MathF.Min(brake, move);
                move = 0f;
            }
        }
        // The throttle goes out as a magnitude because the gear carries the direction.
        physics.SetInputs(turn, MathF.Abs(move), brake, data.HandbrakeNow ? 1f : 0f);
        // Updated before ApplyHandbrakeLever, which reads it; otherwise the lever would lag one
        // call behind the stick.
        standing = state == TransmissionState.Neutral && MathF.Abs(move) <= MoveDeadZone && MathF.Abs(v) < SimpleCarPhysicsLogicComponent.NeutralShiftSpeed;
        ApplyHandbrakeLever();
        TrackTurnSignal(turn);
    }

    /// <summary>
    /// Asks for at most one gear change and returns the gear the physics reports afterwards, so the
    /// caller works with the gear in force, not the one wished for.
    /// </summary>
    private static TransmissionState ChooseTransmission(SimpleCarPhysicsLogicComponent physics, bool engineOn, float move, float brake, float v)
    {
        var state = physics.GetTransmissionState();
        TransmissionState? wanted = null;
        if (!engineOn)
        {
            if (state != TransmissionState.Neutral) wanted = TransmissionState.Neutral;
        }
        else if (move > MoveDeadZone)
        {
            // At move 0.5 in Reverse, a speed of -2 allows Drive, while -4 keeps Reverse and
            // SetDriveInput brakes until the car is slow enough.
            if (state != TransmissionState.Drive && v > -DirectionChangeSpeed) wanted = TransmissionState.Drive;
        }
        else if (move < -MoveDeadZone)
        {
            if (state != TransmissionState.Reverse && v < DirectionChangeSpeed) wanted = TransmissionState.Reverse;
        }
        else if (state != TransmissionState.Neutral && MathF.Abs(v) < DirectionChangeSpeed && brake < -BrakeDeadZone)
        {
            wanted = TransmissionState.Neutral;
        }
        if (wanted is not { } request) return state;
        physics.SetTransmissionState(request);
        return physics.GetTransmissionState();
    }

    private void TrackTurnSignal(float turn)
    {
        switch (data.CurrentTrackTurnSignal)
        {
            // Only full lock towards the signalled side moves the tracking on: 0.9 leaves it
            // waiting, so small corrections do not end the signal.
            case TurnSignalTrackState.WaitRightTurn when turn >= 1f:
            case TurnSignalTrackState.WaitLeftTurn when turn <= -1f:
                data.CurrentTrackTurnSignal = TurnSignalTrackState.WaitZeroTurn;
                break;
            case TurnSignalTrackState.WaitZeroTurn when MathF.Abs(turn) < MoveDeadZone:
                data.CurrentTrackTurnSignal = TurnSignalTrackState.None;
                // Hazards, or a signal already off, stay as they are.
                if (data.CarSettingLogicComponent is { } settings && settings.GetTurnSignalState() is TurnSignalState.Left or TurnSignalState.Right)
                    settings.SetTurnSignalState(TurnSignalState.Disabled);
                break;
        }
    }

    public void SwitchTurnSignal(TurnSignalState state)
    {
        if (data.CarSettingLogicComponent is not { } settings) return;
        settings.ToggleTurnSignal(state);
        // Read back after the toggle, which may have switched the signal off; then, as with
        // hazards, there is no turn to track.
        data.CurrentTrackTurnSignal = settings.GetTurnSignalState() switch
        {
            TurnSignalState.Left => TurnSignalTrackState.WaitLeftTurn,
            TurnSignalState.Right => TurnSignalTrackState.WaitRightTurn,
            _ => TurnSignalTrackState.None,
        };
    }

    public void SetTransmission(TransmissionState state) => data.CarPhysicsLogicComponent?.SetTransmissionState(state);

    public void ToggleHeadlights() => data.CarSettingLogicComponent?.ToggleHeadlights();

    /// <summary>Held: cranks until the engine runs (letting go earlier aborts); on a running engine it stops it.</summary>
    public void PressEngineButton()
    {
        if (data.EngineLogicComponent is not { } engine) return;
        if (engine.IsEngineOn())
        {
            SetTransmission(TransmissionState.Neutral);
            engine.StopEngine();
            return;
        }
        // A crank already running is left alone. If the stick began it, the flag stays false, so
        // ReleaseEngineButton will not abort it.
        if (engine.IsIgnitionRunning()) return;
        SetTransmission(TransmissionState.Neutral);
        // Keeps SetDriveInput from cancelling this crank while the stick is idle.
        data.ManualIgnitionActive = true;
        engine.StartIgnition();
    }

    public void ReleaseEngineButton()
    {
        // Ends only a crank begun by the button, so letting go after a press that stopped the
        // engine does nothing.
        if (!data.ManualIgnitionActive) return;
        data.EngineLogicComponent?.CancelIgnition();
        data.ManualIgnitionActive = false;
    }

    public void ToggleHandbrake()
    {
        data.HandbrakeNow = !data.HandbrakeNow;
        ApplyHandbrakeLever();
        // Carries the new state even when the lever did not move, as on a car nobody drives, where
        // it is held anyway.
        SendEvent(HANDBRAKE_STATE_CHANGED_MESSAGE_NAME, data.HandbrakeNow);
    }

    public void StartHorn() => SendEvent(SIGNAL_STATE_CHANGED_MESSAGE_NAME, true);

    public void StopHorn() => SendEvent(SIGNAL_STATE_CHANGED_MESSAGE_NAME, false);

    private void SetDriven(bool value)
    {
        // Control arrives once per drive, but a second delivery must change nothing.
        if (driven == value) return;
        driven = value;
        standing = true;
        // Cleared on leaving so that the zero input ReleaseControl sends next can cancel a crank
        // still running.
        if (!value) data.ManualIgnitionActive = false;
        ApplyHandbrakeLever();
    }

    /// <summary>
    /// The physics holds a car on its lever: pulled while nobody drives, so a parked or freshly loaded car never rolls
    /// away, and while the driver stands in Neutral with the stick idle (cranking, waiting); otherwise it is the
    /// driver's handbrake.
    /// </summary>
    private void ApplyHandbrakeLever()
    {
        if (data.CarSettingLogicComponent is not { } settings) return;
        var lever = data.HandbrakeNow || !driven || standing ? HandBrakeState.Enabled : HandBrakeState.Disabled;
        // Written only on a difference, since SetDriveInput comes through here again and again.
        if (settings.GetHandBrakeState() != lever) settings.SetHandBrakeState(lever);
    }

    private void OpenBonnet()
    {
        // A missing ownership component counts as not owned, so the player gets the notification
        // instead of the panel.
        if (data.PlayerVehicleLogicComponent?.IsPlayerOwner() != true)
        {
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.CantInteractWithCar, HudNotificationData.FromText(LocalizationTable.Get(CantInteractText)));
            return;
        }
        if (WorldPlayer.View?.GetComponent<PlayerViewUiComponent>() is not { } ui) return;
        var parameters = new UiParams { [CustomPanelParameter] = InformationPanel, [EntityParameter] = Vehicle };
        // The view data is optional: the panel opens without this parameter when the table lacks
        // the view.
        if (GameDataModel.CustomPanelViews.TryGetValue(InformationPanelView, out var view)) parameters[CustomViewDataParameter] = view;
        ui.OpenInventoryInteractionPanel(parameters);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CarInformationPanel opened for \"{0}\"", CarNames.Of(Owner)));
    }
}
