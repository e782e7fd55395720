namespace Coastborne.Game.Traffic.Lights;

/// <summary>One approach of a junction: its number (whose parity matters), green time, lane links and crossing links.</summary>
public sealed class TrafficSideInfo
{
    public int SideId { get; set; }

    public float MoveDuration { get; set; } = 10f;

    public List<TrafficNavigationWaypointLinkedData> VehicleLinks { get; } = new();

    public List<TrafficNavigationWaypointLinkedData> PedestrianLinks { get; } = new();
}
