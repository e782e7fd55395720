using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// What the player takes control of at a boat's helm, and the target of every boat command: it makes the boat's
/// control entity for the trip, tells the boat when control begins and ends, and puts the player back at the helm
/// after a load.
/// </summary>
public sealed class BoatPlayerProxyLogicComponent : EntityLogicComponent, IPlayerControlUnit, PlayerBoatControl
{
    public const string PlayerBoatControlTemplate = "player_boat_control";

    private static readonly List<Transform> NoPoints = new();

    private BoatPlayerProxyDataComponent data = null!;

    /// <summary>The level's entities; the current level's unless a test stands in.</summary>
    public LevelEntitiesManager? Entities { get; set; }

    /// <summary>The player character; the level's unless a test stands in.</summary>
    public Func<PlayerViewController?> Player { get; set; } = static () => LevelManager.Instance?.PlayerView as PlayerViewController;

    public BoatPlayerProxyDataComponent Data => data;

    public EntityController Vehicle => Owner!.Parent ?? Owner;

    public override void OnInit() => RestoreOrder = LogicRestoreOrder.PlayerBoatProxy;

    public override void OnRestore()
    {
        data = Owner!.GetDataComponent<BoatPlayerProxyDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a boat proxy needs its data");
        var boat = Vehicle;
        data.BoatWaterCollisionLogic = boat.GetLogicComponent<BoatWaterCollisionLogicComponent>();
        data.BoatSettingsLogic = boat.GetLogicComponent<BoatSettingsLogicComponent>();
        data.PlayerBoatLogic = boat.GetLogicComponent<BoatPlayerLogicComponent>(searchChildren: true);
        Entities ??= LevelEntitiesManager.Instance;
        RestoreControl();
    }

    private void RestoreControl()
    {
        if (!data.ControlByPlayerNow) return;
        if (Player() is not { } player || player.CurrentControlUnit is not null) return;
        player.EnterControlUnit(this);
        data.ControlByPlayerNow = ReferenceEquals(player.CurrentControlUnit, this);
        if (data.ControlByPlayerNow) Log.Info($"Player boat \"{CarNames.Of(Owner)}\": back at the helm after load");
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, PlayerVehicleLogicComponent.PLAYER_ENTER_TO_THIS_VEHICLE)) TryBoard(payload as PlayerViewController ?? Player());
    }

    /// <summary>Only afloat: on land the helm shoves the boat off instead.</summary>
    public void TryBoard(PlayerViewController? player)
    {
        if (player is null || data.BoatWaterCollisionLogic?.IsInWater() != true) return;
        player.EnterControlUnit(this);
    }

    public bool IsControlledByPlayer() => data.ControlByPlayerNow;

    public void TakeControl()
    {
        data.ControlByPlayerNow = true;
        var control = Entities?.CreateEntityByTemplateName(PlayerBoatControlTemplate, null, resetTransform: true);
        if (control is not null)
        {
            Entities!.RestorePendingEntities();
            data.PlayerControlEntity = control;
            control.SendEvent(PlayerBoatControlLogicComponent.BOAT_TAKE_CONTROL, Vehicle);
            control.SendEvent(PlayerBoatControlLogicComponent.BOAT_LAVE_CONTROL, null);
        }
        else if (Entities is not null) Log.Error($"Boat \"{CarNames.Of(Owner)}\": no control entity \"{PlayerBoatControlTemplate}\"");
        // Once, to the boat's root: it hands the event to every part of the boat.
        Vehicle.SendEvent(PlayerBoatControlLogicComponent.BOAT_TAKE_CONTROL, null);
        Log.Info($"Player boarded boat \"{CarNames.Of(Owner)}\"");
    }

    public void ReleaseControl()
    {
        data.ControlByPlayerNow = false;
        data.PlayerControlEntity?.SendEvent(PlayerBoatControlLogicComponent.BOAT_DISCONNECT_CONTROL, this);
        Vehicle.SendEvent(PlayerBoatControlLogicComponent.BOAT_DISCONNECT_CONTROL, null);
        Drive(0f, 0f);
        data.PlayerControlEntity?.Destroy();
        data.PlayerControlEntity = null;
        var at = Vehicle.Transform.Position;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Player left boat \"{0}\" at ({1:0.0}, {2:0.0}, {3:0.0})", CarNames.Of(Owner), at.X, at.Y, at.Z));
    }

    /// <summary>A menu or dialog took the input: "boat_connect_control" disables the hub.</summary>
    public void DisableControl() => data.PlayerControlEntity?.SendEvent(PlayerBoatControlLogicComponent.BOAT_CONNECT_CONTROL, null);

    /// <summary>The input is back: "boat_lave_control" enables the hub.</summary>
    public void EnableControl() => data.PlayerControlEntity?.SendEvent(PlayerBoatControlLogicComponent.BOAT_LAVE_CONTROL, null);

    public void ShowControlViews()
    {
    }

    public void HideControlViews()
    {
    }

    public Vector3 GetViewEulerAngles() => Owner!.Transform.EulerAnglesWorld;

    public Transform GetControlPoint() => data.BoatSettingsLogic?.GetControlPoint() ?? Owner!.Transform;

    public IReadOnlyList<Transform> GetExitPoints() => data.BoatSettingsLogic?.GetExitPoints() ?? NoPoints;

    public IReadOnlyList<Transform> GetAttackPoints() => data.BoatSettingsLogic?.GetAttackPoints() ?? NoPoints;

    public void SetReentryReady(bool ready)
    {
    }

    public bool IsPlayerCar => false;

    public float CurrentSpeed => data.BoatSettingsLogic?.GetSpeed() ?? 0f;

    public Transform? GetCameraRaycastPoint() => data.BoatSettingsLogic?.GetCameraRaycastPoint();

    public Transform GetCameraTarget() => Owner!.Transform;

    public void Drive(float acceleration, float steering) => data.PlayerBoatLogic?.SetInput(acceleration, steering);

    public void Exit() => Player()?.ExitControlUnit(this, force: false);

    public void Engine(bool pressed)
    {
        if (pressed) data.PlayerBoatLogic?.ToggleEngine();
        else data.PlayerBoatLogic?.CancelIgnition();
    }

    public void RotateToNormal() => data.PlayerBoatLogic?.LevelBoat();
}
