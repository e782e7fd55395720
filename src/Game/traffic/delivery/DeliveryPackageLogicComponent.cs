/*
 * Follows a parcel from locker to address. A new parcel gets its two points from the locker
 * through SetPoints before it is restored, while a loaded one looks them up by saved id in
 * OnRestore. Pickup and throw events then drive its status and the in-hands flag, and the address
 * reads the target id, status and reward when the parcel enters its zone.
 */
using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A parcel: which locker it came from, where it goes and what it pays there, by the distance between them.</summary>
public sealed class DeliveryPackageLogicComponent : EntityLogicComponent
{
    private DeliveryPackageDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<DeliveryPackageDataComponent>();

    public override void OnRestore()
    {
        if (data is null) return;
        Owner!.RegisterForSave();
        // Still null only for a parcel from a save. It has to join its locker's list here, whereas
        // SpawnPackages adds new ones itself.
        if (data.SourcePickupPoint is null)
        {
            data.SourcePickupPoint = DeliveryJobManager.FindPickupPoint(data.SaveModel?.PickupPointId ?? string.Empty);
            if (data.SourcePickupPoint is null)
            {
                Owner.Destroy();
                // Stops a parcel without a locker from going on to the address lookup and being
                // destroyed a second time.
                return;
            }
            data.SourcePickupPoint.AddAvailable(this);
        }
        if (data.TargetDeliveryPoint is null)
        {
            data.TargetDeliveryPoint = DeliveryJobManager.FindDeliveryPoint(data.SaveModel?.DeliveryPointId ?? string.Empty);
            if (data.TargetDeliveryPoint is null) Owner.Destroy();
        }
    }

    public override void OnDestroy() => data?.SourcePickupPoint?.RemoveAvailable(this);

    public override void OnEvent(string name, object? payload)
    {
        if (data is null) return;
        if (IsEvent(name, MovableObjectLogicComponent.OnPickupObject))
        {
            // The first lift takes the parcel off the locker's hands for good: throwing it down
            // leaves it OnDelivery, so the next refill skips it.
            if (data.Status == PackageDeliveryStatus.InPickupPoint) data.Status = PackageDeliveryStatus.OnDelivery;
            data.InHands = true;
        }
        else if (IsEvent(name, MovableObjectLogicComponent.OnObjectWasThrowed))
        {
            data.InHands = false;
        }
    }

    public void SetPoints(PackagePickupPointLogicComponent source, PackageDeliveryPointLogicComponent target)
    {
        if (data is null) return;
        data.SourcePickupPoint = source;
        data.TargetDeliveryPoint = target;
        // Before Restore there is no save model yet, and Restore will take the ids from the
        // references just set.
        if (data.SaveModel is null) return;
        data.SaveModel.PickupPointId = source.GetPointId();
        data.SaveModel.DeliveryPointId = target.GetPointId();
    }

    public PackageDeliveryStatus GetStatus() => data?.Status ?? PackageDeliveryStatus.InPickupPoint;

    public void SetStatus(PackageDeliveryStatus status)
    {
        if (data is not null) data.Status = status;
    }

    public bool IsInHands() => data?.InHands ?? false;

    public string GetTargetPointId() => data?.TargetDeliveryPoint?.GetPointId() ?? string.Empty;

    public string GetTargetPointName() => data?.TargetDeliveryPoint?.GetPointName() ?? string.Empty;

    /// <summary>The straight-line distance from locker to address times the pay per metre, reckoned once.</summary>
    public int GetReward()
    {
        if (data is null) return 0;
        // Height counts in the distance. Points 300 apart in X and 400 in Z are 500 m apart and
        // pay 500 at a price of 1; halves round to the even number, so 100.5 gives 100. With
        // either point missing the result stays 0, and a later call tries again.
        if (data.Reward == 0 && data.SourcePickupPoint?.Owner is { } from && data.TargetDeliveryPoint?.Owner is { } to)
            data.Reward = (int)MathF.Round(Vector3.Distance(from.Transform.Position, to.Transform.Position) * data.OneUnitDistancePrice);
        return data.Reward;
    }
}
