using Coastborne.Game.Core.Events;

namespace Coastborne.Game.World.Generation;

/// <summary>
/// Places the locations after the producer zones: a forest location on each forest stand, active while the player
/// is within the stand's half size and 30 m more. Its ids count on their own, so the other ids stay as they were.
/// </summary>
public static class LocationPlanner
{
    public const string ForestTemplate = "forest_location";
    public const float ForestReachBeyondStand = 30f;

    public static List<LocationSite> Plan(StableIds ids, IReadOnlyList<ProducerZoneSite> producerZones)
    {
        var sites = new List<LocationSite>();
        foreach (var zone in producerZones)
        {
            if (zone.Kind != ProducerZoneKind.Forest) continue;
            float reach = MathF.Max(zone.HalfExtents.X, zone.HalfExtents.Y) + ForestReachBeyondStand;
            sites.Add(new LocationSite(ids.Next(ForestTemplate), LocationModifierType.Forest, zone.Position, reach));
        }
        return sites;
    }
}
