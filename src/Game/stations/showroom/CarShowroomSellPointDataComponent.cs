using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles.Records;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Stations.Showroom;

/// <summary>A car-for-sale point: the sale entry it offers, where the bought car is put and the volume that must be clear there.</summary>
public sealed class CarShowroomSellPointDataComponent : EntityDataComponent
{
    public string SellCarTemplateName { get; set; } = string.Empty;

    public Transform? SpawnPoint { get; set; }

    public VolumeCheckLogicComponent? SpawnPointVolume { get; set; }

    public CarForSaleData? SellCarTemplate { get; set; }
}
