using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A parcel address: its id and the localisation key of its name.</summary>
public sealed class PackageDeliveryPointDataComponent : EntityDataComponent
{
    public string PointId { get; set; } = string.Empty;

    public string PointName { get; set; } = string.Empty;
}
