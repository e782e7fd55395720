namespace Coastborne.Game.Traffic.Lights;

/// <summary>The lamps of one approach: its car lights and the walk lights of its crossing.</summary>
public sealed class TrafficSideView
{
    public int SideId { get; set; }

    public List<TrafficLightController> VehicleLights { get; } = new();

    public List<WalkTrafficLightController> WalkLights { get; } = new();
}
