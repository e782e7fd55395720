/*
 * Ties a location's waypoints and scenarios to its active state. OnInit finds the main logic and
 * collects the waypoints, then OnRestore loads the scenarios for the location's id. Activation
 * events add this component to the owner's update list or take it off, so cooldowns stand still
 * while the location is inactive. The query methods forward to the managers kept in the data
 * component and return null or false while those are missing.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Scenarios;

namespace Coastborne.Game.Npc.Locations;

/// <summary>Collects a location's waypoints, loads its scenario set and counts the scenarios' rests while the location is active.</summary>
public sealed class LocationScenariosLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    private LocationScenariosDataComponent? data;
    /// <summary>
    /// True while this component is on the owner's update list; it keeps a repeated event from
    /// adding or removing it twice.
    /// </summary>
    private bool updating;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<LocationScenariosDataComponent>();
        if (data is null) return;
        data.MainLocationLogic = Owner?.GetLogicComponent<LocationMainLogicComponent>();
        data.WaypointsManager = new NavigationWaypointRegistry();
        data.WaypointsManager.Collect(data.NavigationPointsRoot);
    }

    public override void OnRestore()
    {
        if (data is null) return;
        data.ScenariosManager = new LocationScenariosManager();
        // Relies on OnInit having set MainLocationLogic; without it, or before that component has
        // its data, the id passed is empty.
        data.ScenariosManager.Load(data.MainLocationLogic?.GetLocationId() ?? string.Empty);
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, LocationMainLogicComponent.ON_LOCATION_ACTIVATED) && !updating)
        {
            updating = true;
            Owner?.AddUpdatable(this);
        }
        else if (IsEvent(name, LocationMainLogicComponent.ON_LOCATION_DEACTIVATED) && updating)
        {
            updating = false;
            Owner?.RemoveUpdatable(this);
        }
    }

    public void Update(float deltaTime) => data?.ScenariosManager?.UpdateCooldowns(deltaTime);

    public LocationScenariosManager? GetScenarioManager() => data?.ScenariosManager;

    public NavigationWaypoint? GetFirstWaypoint(string id) => data?.WaypointsManager?.GetFirstWaypoint(id);

    public NavigationWaypoint? GetRandomWaypoint(bool onlyFree, params string[] ids) => data?.WaypointsManager?.GetRandomWaypoint(onlyFree, ids);

    /// <summary>False and no list when the id has no waypoints (or no free ones).</summary>
    public bool TryGetFreeWaypoints(string id, bool onlyFree, out List<NavigationWaypoint>? waypoints)
    {
        waypoints = null;
        // The pattern covers missing data, a missing registry, a null result and an empty list in
        // one test.
        if (data?.WaypointsManager?.GetWaypoints(id, onlyFree) is not { Count: > 0 } found) return false;
        // The caller gets its own list and can change it without touching the one the registry
        // returned.
        waypoints = new List<NavigationWaypoint>(found);
        return true;
    }
}
