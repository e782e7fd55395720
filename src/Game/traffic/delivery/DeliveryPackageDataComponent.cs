/*
 * Holds one parcel's state for DeliveryPackageLogicComponent and carries its status to and from
 * the save. The locker and the address are live references here but plain ids in the save model;
 * Restore only records ids, and the logic component turns saved ids back into references.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A parcel: its pay per metre, status, locker and address, and the reward once reckoned.</summary>
public sealed class DeliveryPackageDataComponent : EntityDataComponent
{
    public EntityPropertiesDeliveryPackage? Properties { get; private set; }

    public PackageDeliveryStatus Status { get; set; }

    public PackagePickupPointLogicComponent? SourcePickupPoint { get; set; }

    public PackageDeliveryPointLogicComponent? TargetDeliveryPoint { get; set; }

    public bool InHands { get; set; }

    /// <summary>
    /// 0 means not reckoned yet; GetReward fills it in on demand.
    /// </summary>
    public int Reward { get; set; }

    public PackageSaveModelComponent? SaveModel { get; private set; }

    /// <summary>
    /// A template without delivery properties pays 1 per metre.
    /// </summary>
    public float OneUnitDistancePrice => Properties?.OneUnitDistancePrice ?? 1f;

    public override void OnInit() => Properties = Template?.GetProperty<EntityPropertiesDeliveryPackage>();

    public override void Restore()
    {
        SaveModel = Owner!.GetSaveModel<PackageSaveModelComponent>();
        if (SaveModel is null)
        {
            // A new parcel: its locker and address were given before it restored.
            SaveModel = new PackageSaveModelComponent
            {
                PickupPointId = SourcePickupPoint?.GetPointId() ?? string.Empty,
                DeliveryPointId = TargetDeliveryPoint?.GetPointId() ?? string.Empty,
            };
            Owner.SetSaveModel(SaveModel);
        }
        // A fresh model has status 0, so a new parcel starts as InPickupPoint.
        Status = (PackageDeliveryStatus)SaveModel.Status;
    }

    public override void WriteSave()
    {
        // Only the status is refreshed here; the ids are written in Restore or by SetPoints.
        if (SaveModel is not null) SaveModel.Status = (int)Status;
    }
}
