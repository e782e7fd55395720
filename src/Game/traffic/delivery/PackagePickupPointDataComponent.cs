/*
 * Keeps a locker's settings, its parcel list and its last refill time, of which only the time is
 * saved; parcels rejoin the list as they restore.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A parcel locker: its id, the address it never sends to, how many parcels it lays and how often.</summary>
public sealed class PackagePickupPointDataComponent : EntityDataComponent
{
    public string PointId { get; set; } = string.Empty;

    public string LinkedDeliveryPointId { get; set; } = string.Empty;

    public int MaxAvailablePackages { get; set; } = 5;

    /// <summary>
    /// 1440 minutes make 24 hours; a refill is due once at least this much world time has passed.
    /// </summary>
    public int SpawnCooldownMinutes { get; set; } = 1440;

    public Transform? PackagesSpawnPoint { get; set; }

    /// <summary>
    /// May also hold parcels already carried off, since they leave the list only when destroyed or
    /// replaced; check the status before clearing any.
    /// </summary>
    public List<DeliveryPackageLogicComponent> AvailablePackages { get; } = new();

    public DateTime LastSpawnPackageDateTime { get; set; } = DateTime.MinValue;

    public PackagePickupPointDataSaveModel? SaveModel { get; private set; }

    public override void Restore()
    {
        SaveModel = Owner!.GetSaveModel<PackagePickupPointDataSaveModel>();
        if (SaveModel is null)
        {
            SaveModel = new PackagePickupPointDataSaveModel();
            Owner.SetSaveModel(SaveModel);
        }
        LastSpawnPackageDateTime = WorldDateTime.FromBinary(SaveModel.ItemsSpawnDate);
    }

    public override void WriteSave()
    {
        if (SaveModel is not null) SaveModel.ItemsSpawnDate = WorldDateTime.ToBinary(LastSpawnPackageDateTime);
    }
}
