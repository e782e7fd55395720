using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.Npc.Scenarios;

namespace Coastborne.Game.Npc.Locations;

/// <summary>A location's waypoints and the scenarios it hands its NPCs.</summary>
public sealed class LocationScenariosDataComponent : EntityDataComponent
{
    /// <summary>The object whose waypoint children are the location's waypoints.</summary>
    public SceneObject? NavigationPointsRoot { get; set; }

    public NavigationWaypointRegistry? WaypointsManager { get; set; }

    public LocationScenariosManager? ScenariosManager { get; set; }

    public LocationMainLogicComponent? MainLocationLogic { get; set; }
}
