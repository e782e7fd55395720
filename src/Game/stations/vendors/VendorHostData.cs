using Coastborne.Engine.Scene;
using Coastborne.Game.Npc.Navigation;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Stations.Vendors;

/// <summary>What a shop that employs a vendor sets on its template: where the vendor stands, walks, and its hours.</summary>
public sealed class VendorHostData
{
    public NavigationWaypoint? RestVendorPoint { get; set; }

    public NavigationWaypoint? WorkVendorPoint { get; set; }

    public List<LocalNavigationPath> Paths { get; } = new();

    public GameTimeValue StartWorkTime { get; set; }

    public GameTimeValue EndWorkTime { get; set; }

    public IReadOnlyList<Transform> GetVendorPath(string name) => LocalNavigationPath.Find(Paths, name);
}
