using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;

namespace Coastborne.Game.Stations.Showroom;

/// <summary>A sell point: the kerbside zone a car is driven into to be sold.</summary>
public sealed class CarShowroomBuyPointDataComponent : EntityDataComponent
{
    public TriggerPlacerLogicComponent? SellZoneTrigger { get; set; }
}
