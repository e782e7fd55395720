/*
 * Saves store these numbers, so existing values must not be renumbered.
 */
namespace Coastborne.Game.Traffic.Delivery;

public enum PackageDeliveryStatus
{
    InPickupPoint = 0,
    OnDelivery = 1,
    Delivered = 2,
}
