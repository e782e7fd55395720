using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Towns;

/// <summary>A work place of the city: its slots, each taken by the occupant named in it (empty: free).</summary>
public sealed class WorkPlaceDataComponent : EntityDataComponent
{
    public List<WorkPlaceSlotData> WorkPlaceSlots { get; } = new();
}

public sealed class WorkPlaceSlotData
{
    public string Occupant { get; set; } = string.Empty;
}
