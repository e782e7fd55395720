using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Traffic.Air;

/// <summary>
/// An airport: the flight waypoints under its root, in scene order, and the aircraft that flies them. A circuit
/// that cannot be flown (under two waypoints, a waypoint without its settings, a speed too low to move) is logged
/// and the aircraft stays where it is.
/// </summary>
public sealed class AirportController : LevelLogicPreplacedController
{
    public const float MinSpeed = 0.5f;

    private readonly List<TrafficNavigationWaypoint> waypoints = new();

    public EntityController? _aircraft { get; set; }

    public SceneObject? _navigationPointsRoot { get; set; }

    public IReadOnlyList<TrafficNavigationWaypoint> GetWaypoints() => waypoints;

    public bool IsServing { get; private set; }

    protected override void OnLevelInit() => Collect();

    public void Collect()
    {
        waypoints.Clear();
        if (_navigationPointsRoot is not null) CollectUnder(_navigationPointsRoot);
        string? fault = Fault();
        IsServing = fault is null;
        if (fault is not null)
        {
            Log.Error($"Airport \"{SceneObject.Name}\": {fault}; its aircraft stays put");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Airport \"{0}\": {1} waypoints", SceneObject.Name, waypoints.Count));
        _aircraft?.SceneObject.GetComponent<AircraftLogicComponent>()?.SetAirport(this);
    }

    private void CollectUnder(SceneObject parent)
    {
        for (int i = 0; i < parent.Transform.ChildCount; i++)
        {
            var child = parent.Transform.GetChild(i).SceneObject;
            if (child.GetComponent<TrafficNavigationWaypoint>() is { } waypoint) waypoints.Add(waypoint);
            CollectUnder(child);
        }
    }

    private string? Fault()
    {
        if (waypoints.Count < 2) return $"{waypoints.Count} waypoints, a circuit needs two";
        for (int i = 0; i < waypoints.Count; i++)
        {
            // A leg's speed grows with the distance flown from its start, so a leg begun at rest would never move.
            if (waypoints[i].GetComponent<AirportNavigationWaypointController>() is not { } settings) return $"waypoint {i} has no flight settings";
            if (!(settings.GetTargetSpeed() >= MinSpeed)) return string.Format(CultureInfo.InvariantCulture, "waypoint {0} has a speed of {1} m/s, under {2}", i, settings.GetTargetSpeed(), MinSpeed);
        }
        return null;
    }
}
