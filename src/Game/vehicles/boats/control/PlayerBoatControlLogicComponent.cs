/*
 * Turns named events into the start and end of a trip at the helm. Taking control stores the boat
 * in the shared data component, where the input hub finds its current vehicle, then opens the
 * panel and starts the report; disconnecting undoes this. The hub is switched by events of its
 * own, and its proxy list decides which widgets the panel shows. OnRestore has to run before any
 * event, because the handlers use the data it looks up.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Boats.Ui;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>
/// The boat's control entity, alive while the player is at the helm: it opens the boat panel, enables and disables
/// the input hub, points the chase camera at the boat and reports the trip.
/// </summary>
public sealed class PlayerBoatControlLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string BOAT_TAKE_CONTROL = BoatPhysicsLogicComponent.BOAT_TAKE_CONTROL;
    /// <summary>Enables the hub, whatever its name says.</summary>
    public const string BOAT_LAVE_CONTROL = "boat_lave_control";
    /// <summary>Disables the hub.</summary>
    public const string BOAT_CONNECT_CONTROL = "boat_connect_control";
    public const string BOAT_DISCONNECT_CONTROL = BoatPhysicsLogicComponent.BOAT_DISCONNECT_CONTROL;
    public const string BOAT_FOLLOW_TARGET = Cameras.PlayerCarCameraViewComponent.BOAT_FOLLOW_TARGET;
    public const string ControlPanelTemplate = "PlayerBoatControlPanel";
    public const string BoatEntityParameter = "boat_entity";

    private readonly BoatingReport report = new();
    private PlayerBoatControlDataComponent data = null!;

    public PlayerBoatControlDataComponent Data => data;

    public BoatingReport Report => report;

    public override void OnRestore()
    {
        // Missing data stops the restore with an exception, while a missing hub is tolerated: its
        // uses are null-conditional.
        data = Owner!.GetDataComponent<PlayerBoatControlDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a boat control needs its data");
        data.InputHubLogicComponent = Owner.GetLogicComponent<PlayerBoatInputHubLogicComponent>();
    }

    public override void OnDestroy()
    {
        Owner?.RemoveUpdatable(this);
        ReleasePanel();
    }

    public override void OnEvent(string name, object? payload)
    {
        // A payload that is not an entity arrives as null; the panel still opens, but without a
        // boat parameter, and the report stays idle.
        if (IsEvent(name, BOAT_TAKE_CONTROL)) OnTakeControl(payload as EntityController);
        else if (IsEvent(name, BOAT_LAVE_CONTROL)) data.InputHubLogicComponent?.Connect();
        else if (IsEvent(name, BOAT_CONNECT_CONTROL)) data.InputHubLogicComponent?.Disconnect();
        else if (IsEvent(name, BOAT_DISCONNECT_CONTROL)) OnDisconnect();
        else if (IsEvent(name, PlayerBoatInputHubLogicComponent.PROXYINPUTS_WAS_UPDATED) && payload is IReadOnlyList<BoatInputProxy> proxies) ShowProxies(proxies);
    }

    public void Update(float deltaTime) => report.Tick(deltaTime);

    private void OnTakeControl(EntityController? boat)
    {
        data.CurrentVehicleEntity = boat;
        if (boat is not null) SendEvent(BOAT_FOLLOW_TARGET, boat);
        var parameters = new UiParams();
        if (boat is not null) parameters[BoatEntityParameter] = boat;
        var display = DisplayManager.Instance;
        // With no display, or a panel of another type, this is null and the trip goes on without
        // on-screen controls.
        data.BoatControlPanel = display?.ShowPanel(ControlPanelTemplate, parameters) as UiPlayerBoatControlPanel;
        data.BoatControlPanel?.AnchorTo(display?.GetUiRoot()?.Transform);
        report.Start(boat);
        // Registered last, so the first Tick finds a report already started at the boat's present
        // position.
        Owner!.AddUpdatable(this);
    }

    private void OnDisconnect()
    {
        data.CurrentVehicleEntity = null;
        data.InputHubLogicComponent?.Disconnect();
        // A null target tells the camera's listener that there is no boat to follow any more.
        SendEvent(BOAT_FOLLOW_TARGET, null);
        ReleasePanel();
        report.Stop();
        Owner!.RemoveUpdatable(this);
    }

    private void ShowProxies(IReadOnlyList<BoatInputProxy> proxies)
    {
        if (data.BoatControlPanel is not { } panel) return;
        // Hiding everything first drops the widgets of proxies that are no longer in the list.
        panel.HideWidgets();
        for (int i = 0; i < proxies.Count; i++) panel.ShowWidgetFor(proxies[i]);
    }

    private void ReleasePanel()
    {
        data.BoatControlPanel?.Release();
        // Clearing the reference makes a second call harmless, as when OnDestroy follows a
        // disconnect.
        data.BoatControlPanel = null;
    }
}
