/*
 * Tracks whether the player may build on the current plot and switches construction mode on and
 * off. Building events lead OnEvent to RefreshPlace, which asks Plots and moves the player in or
 * out of the construction place; leaving it also ends the mode. EnableMode equips the construction
 * plan and DisableMode empties the hands. CanActivate is derived from the other two flags, so
 * UpdateCanActivate has to follow each change to them. Listeners hear the changes as named
 * notifications.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.View;

namespace Coastborne.Game.Player.Interaction;

/// <summary>
/// The three flags of construction mode (inside a plot that allows building, mode on, mode may go on), following
/// the player's plot through the building events and telling the HUD's construction buttons.
/// </summary>
public sealed class ConstructionModeController : IEventBusListener, IModelViewEventSource
{
    public const string OnEnterToConstructionPlace = "ON_ENTER_TO_CONSTRUCTION_PLACE";
    public const string OnExitFromConstructionPlace = "ON_EXIT_FROM_CONSTRUCTION_PLACE";
    public const string OnEnableConstructionMode = "ON_ENABLE_CONSTRUCTION_MODE";
    public const string OnDisableConstructionMode = "ON_DISABLE_CONSTRUCTION_MODE";
    public const string OnCanActivateConstructionModeChange = "ON_CAN_ACTIVATE_CONSTRUCTION_MODE_CHANGE";
    public const string BuildingPlotPanel = "BuildingPlotPanel";
    public const string EntityParameter = "entity";

    private readonly ModelViewEventSource listeners = new();
    private readonly PlayerViewController? player;

    public ConstructionModeController(PlayerViewController? player) => this.player = player;

    public IBuildingPlotTracker? Plots { get; set; }

    public bool IsInConstructionPlace { get; private set; }

    public bool IsModeOn { get; private set; }

    public bool CanActivate { get; private set; }

    /// <summary>
    /// Only subscribes: the flags stay false until a plot event arrives or RefreshPlace is called.
    /// </summary>
    public void Init() => EventBus.Instance.Subscribe(Topic.BuildingEvents, this);

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.BuildingEvents) return;
        if (string.Equals(message.Name, MessageNames.BuildingEvents.CurrentBuildingPlotChanged, StringComparison.Ordinal)
            || string.Equals(message.Name, MessageNames.BuildingEvents.CurrentBuildingPlotDataUpdated, StringComparison.Ordinal))
        {
            RefreshPlace();
        }
    }

    public void RefreshPlace()
    {
        if (Plots?.CurrentPlot is { } plot)
        {
            bool allowed = Plots.CanBuild(plot);
            // Going straight from one allowed plot to another changes no flag, so nothing is
            // notified and the mode stays on.
            if (allowed == IsInConstructionPlace) return;
            if (allowed)
            {
                IsInConstructionPlace = true;
                UpdateCanActivate();
                Notify(OnEnterToConstructionPlace, null);
            }
            else
            {
                ExitPlace();
            }
        }
        else if (IsInConstructionPlace)
        {
            ExitPlace();
        }
    }

    public void EnableMode()
    {
        if (!IsInConstructionPlace) return;
        IsModeOn = true;
        player?.Equipment?.EquipConstructionPlan();
        UpdateCanActivate();
        Notify(OnEnableConstructionMode, null);
    }

    public void DisableMode()
    {
        // ExitPlace calls this whether or not the mode is on; without the guard, leaving a plot
        // would empty the player's hands each time.
        if (!IsModeOn) return;
        IsModeOn = false;
        player?.Equipment?.UnequipToEmptyHands();
        UpdateCanActivate();
        Notify(OnDisableConstructionMode, null);
    }

    public void ShowPlaceView()
    {
        // Needs a plot that allows building, but not the mode itself. The entity key is left out
        // when the plot has no entity.
        if (!IsInConstructionPlace || Plots?.CurrentPlot is not { } plot) return;
        var parameters = new Dictionary<string, object>(StringComparer.Ordinal);
        if (Plots.EntityOf(plot) is { } entity) parameters[EntityParameter] = entity;
        player?.Hud?.ShowPanel(BuildingPlotPanel, parameters);
    }

    public void AddListener(IModelViewEventListener listener) => listeners.AddListener(listener);

    public void RemoveListener(IModelViewEventListener listener) => listeners.RemoveListener(listener);

    public void Notify(string name, object? payload, IModelViewEventSource? sender = null) => listeners.Notify(name, payload, sender ?? this);

    /// <summary>
    /// The place flag is cleared before DisableMode. With the mode on, CanActivate is false and so
    /// stays false; in the other order it would turn true and then false again, and listeners would
    /// hear two needless changes.
    /// </summary>
    private void ExitPlace()
    {
        IsInConstructionPlace = false;
        DisableMode();
        UpdateCanActivate();
        Notify(OnExitFromConstructionPlace, null);
    }

    /// <summary>
    /// Notifies only when the result differs: in the place with the mode off gives true, switching
    /// the mode on gives false.
    /// </summary>
    private void UpdateCanActivate()
    {
        bool next = IsInConstructionPlace && !IsModeOn;
        if (next == CanActivate) return;
        CanActivate = next;
        Notify(OnCanActivateConstructionModeChange, null);
    }
}
