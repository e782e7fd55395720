using Coastborne.Game.Stations.Trucking;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A departure's chosen delivery base and the road route length between them.</summary>
public readonly record struct CalculatedCargoData(TruckingBaseDepartureLogicComponent departureLogicComponent, TruckingBaseDeliveryLogicComponent deliveryLogicComponent, float routeWeight);
