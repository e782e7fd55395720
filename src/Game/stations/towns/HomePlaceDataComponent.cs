using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Towns;

/// <summary>A home place of the city: its slots, each taken by the occupant named in it (empty: free).</summary>
public sealed class HomePlaceDataComponent : EntityDataComponent
{
    public List<HomePlaceSlotData> Apartments { get; } = new();
}

public sealed class HomePlaceSlotData
{
    public string Occupant { get; set; } = string.Empty;
}
