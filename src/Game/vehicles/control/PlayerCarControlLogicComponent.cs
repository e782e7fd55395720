/*
 * Runs one drive by turning named events into calls on the panel, input hub, radio and driving
 * report. OnRestore collects the parts before any event is handled. Taking control opens the panel
 * and starts the report, while the input hub is connected by an event of its own. Leaving control
 * undoes all of it, the hub included, and Update feeds the report in between.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Input;
using Coastborne.Game.Vehicles.Ui;

namespace Coastborne.Game.Vehicles;

/// <summary>
/// The driving controller on "player_car_control", alive for one drive: it opens the driving panel, connects the
/// input hub, points the chase camera at the car and runs the car's radio.
/// </summary>
public sealed class PlayerCarControlLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const string PLAYER_CAR_CONTROL_TAKE_CONTROL = "take_control";
    public const string PLAYER_CAR_CONTROL_LEAVE_CONTROL = "lave_control";
    public const string PLAYER_CAR_CONTROL_CONNECT_CONTROL = "connect_control";
    public const string PLAYER_CAR_CONTROL_DISCONNECT_CONTROL = "disconnect_control";
    public const string PLAYER_CAR_CONTROL_SET_FOLLOW_TARGET = "follow_target";
    public const string PLAYER_CAR_CONTROL_SHOW_VIEW_COMPONENTS = "show_view_components";
    public const string PLAYER_CAR_CONTROL_HIDE_VIEW_COMPONENTS = "hide_view_components";
    public const string ControlPanelTemplate = "PlayerCarControlPanel";
    public const string RadioPlayerParameter = "radio_player";
    public const string CarEntityParameter = "car_entity";

    private readonly DrivingReport report = new();
    /// <summary>
    /// Null until OnRestore has run; the event handlers use it without a check.
    /// </summary>
    private PlayerCarControlDataComponent data = null!;

    public PlayerCarControlDataComponent Data => data;

    public DrivingReport Report => report;

    public override void OnRestore()
    {
        // The data component is required and its absence throws, whereas the input hub and radio
        // are optional and are reached through null checks.
        data = Owner!.GetDataComponent<PlayerCarControlDataComponent>()
               ?? throw new InvalidOperationException($"{Owner.Name}: a driving controller needs its data");
        data.InputHubLogicComponent = Owner.GetLogicComponent<PlayerCarInputHubLogicComponent>();
        data.RadioPlayer?.Init();
    }

    public override void OnDestroy()
    {
        // Repeats part of OnLeaveControl, so that a controller destroyed in mid-drive still drops
        // its panel and its updates.
        Owner?.RemoveUpdatable(this);
        ReleasePanel();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, PLAYER_CAR_CONTROL_TAKE_CONTROL)) OnTakeControl(payload as EntityController);
        else if (IsEvent(name, PLAYER_CAR_CONTROL_LEAVE_CONTROL)) OnLeaveControl();
        else if (IsEvent(name, PLAYER_CAR_CONTROL_CONNECT_CONTROL)) data.InputHubLogicComponent?.Connect();
        else if (IsEvent(name, PLAYER_CAR_CONTROL_DISCONNECT_CONTROL)) data.InputHubLogicComponent?.Disconnect();
        else if (IsEvent(name, CarRadioCarInputProxyLogicComponent.PLAYER_CAR_INPUT_SWITCH_RADIO_STATE)) data.RadioPlayer?.TogglePlay();
        else if (IsEvent(name, CarRadioCarInputProxyLogicComponent.PLAYER_CAR_INPUT_RADIO_NEXT_STATION) && payload is bool next)
        {
            // The payload gives the direction: true for the next station, false for the previous
            // one.
            if (next) data.RadioPlayer?.NextStation();
            else data.RadioPlayer?.PreviousStation();
        }
        else if (IsEvent(name, PlayerCarInputHubLogicComponent.PROXYINPUTS_WAS_UPDATED) && payload is IReadOnlyList<ICarInputProxy> proxies) ShowProxies(proxies);
        else if (IsEvent(name, PLAYER_CAR_CONTROL_SHOW_VIEW_COMPONENTS)) data.CarControlPanel?.Show();
        else if (IsEvent(name, PLAYER_CAR_CONTROL_HIDE_VIEW_COMPONENTS)) data.CarControlPanel?.Hide();
    }

    public void Update(float deltaTime) => report.Tick(deltaTime);

    /// <summary>
    /// With a null car the panel still opens, but without the car parameter and with no follow
    /// target sent, and the report's Tick returns at once.
    /// </summary>
    private void OnTakeControl(EntityController? car)
    {
        data.CurrentCarEntity = car;
        if (car is not null) SendEvent(PLAYER_CAR_CONTROL_SET_FOLLOW_TARGET, car);
        var parameters = new UiParams();
        if (car is not null) parameters[CarEntityParameter] = car;
        if (data.RadioPlayer is not null) parameters[RadioPlayerParameter] = data.RadioPlayer;
        var display = DisplayManager.Instance;
        // Null when there is no display manager or the template yields another panel type; the
        // drive then goes on without a panel.
        data.CarControlPanel = display?.ShowPanel(ControlPanelTemplate, parameters) as UiPlayerCarControlPanel;
        data.CarControlPanel?.AnchorTo(display?.GetUiRoot()?.Transform);
        // Started before the updates are registered, so that the first Tick measures from this
        // car's position and not from the last drive's.
        report.Start(car);
        Owner!.AddUpdatable(this);
    }

    private void OnLeaveControl()
    {
        data.CurrentCarEntity = null;
        data.InputHubLogicComponent?.Disconnect();
        // A null payload tells the listeners that there is no longer a car to follow.
        SendEvent(PLAYER_CAR_CONTROL_SET_FOLLOW_TARGET, null);
        ReleasePanel();
        data.RadioPlayer?.Pause();
        report.Stop();
        Owner!.RemoveUpdatable(this);
    }

    /// <summary>
    /// Clears the widgets first and then shows those of the listed proxies, so controls whose proxy
    /// has gone do not linger. A list that arrives while no panel is open is dropped, not kept for
    /// later.
    /// </summary>
    private void ShowProxies(IReadOnlyList<ICarInputProxy> proxies)
    {
        if (data.CarControlPanel is not { } panel) return;
        panel.HideControlWidgets();
        for (int i = 0; i < proxies.Count; i++) panel.ShowForProxy(proxies[i]);
    }

    private void ReleasePanel()
    {
        data.CarControlPanel?.Release();
        // Cleared so that a second call, such as OnDestroy after OnLeaveControl, does not release
        // the same panel twice.
        data.CarControlPanel = null;
    }
}
