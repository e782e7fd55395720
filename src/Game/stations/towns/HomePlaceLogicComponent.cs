using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Towns;

/// <summary>A home of the city; citizens will look for a free apartment in it.</summary>
public sealed class HomePlaceLogicComponent : EntityLogicComponent
{
    public Vector3 GetPosition() => Transform.Position;

    public HomePlaceSlotData? FindFreeApartment() => Owner?.GetDataComponent<HomePlaceDataComponent>()?.Apartments.Find(static slot => slot.Occupant.Length == 0);

    public bool HasFreeApartment() => FindFreeApartment() is not null;
}
