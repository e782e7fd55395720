using Coastborne.Game.Entities;

namespace Coastborne.Game.Building.Placers;

/// <summary>A host piece's openings, set on its template, and whether it offers them now.</summary>
public sealed class PlacerHostDataComponent : EntityDataComponent
{
    public List<PlacerData> Placers { get; set; } = new();

    public bool HostEnabled { get; set; } = true;
}
