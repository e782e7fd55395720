/*
 * Mirrors the hub's phase on the junction's lamps. OnAttach finds the hub, and Refresh runs then
 * and after each state event, reading side and phase from the hub rather than from the event.
 * Views are matched to hub sides by SideId, not by list position.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Lights;

/// <summary>Switches a junction's lamps to the hub's state: the moving side green or amber, the others red.</summary>
public sealed class TrafficLightHubViewComponent : EntityViewComponent
{
    private TrafficLightHubController? hub;

    public List<TrafficSideView> SideViews { get; } = new();

    public override void OnAttach()
    {
        hub = GetLogicComponent<TrafficLightHubController>();
        // Events that came before the hub was found had no effect, so the present state is read
        // once here.
        Refresh();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (EntityLogicComponent.IsEvent(name, TrafficLightHubController.TrafficLightHubStateChangedMessageName)) Refresh();
    }

    public void Refresh()
    {
        if (hub is null) return;
        int current = hub.GetCurrentSideId();
        var state = hub.GetState();
        foreach (var view in SideViews)
        {
            bool isCurrent = view.SideId == current;
            // With side 1 current in MoveEnding, side 1 gets PrepareToStop and side 2 Stop.
            // StopAll and Disabled fall to the default, so all car lamps show Stop.
            var lamp = !isCurrent ? TrafficLightState.Stop : state switch
            {
                TrafficLightHubState.Move => TrafficLightState.CanMove,
                TrafficLightHubState.MoveEnding => TrafficLightState.PrepareToStop,
                _ => TrafficLightState.Stop,
            };
            foreach (var light in view.VehicleLights) light.SetState(lamp);
            // A walk light shows red exactly while its crossing is blocked.
            bool open = !TrafficLightHubController.SameParity(view.SideId, current);
            foreach (var walk in view.WalkLights) walk.SetCrossingOpen(open);
        }
    }
}
