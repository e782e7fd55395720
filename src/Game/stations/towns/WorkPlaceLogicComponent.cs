using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Towns;

/// <summary>A work place of the city; citizens will look for a free slot in it.</summary>
public sealed class WorkPlaceLogicComponent : EntityLogicComponent
{
    public Vector3 GetPosition() => Transform.Position;

    public WorkPlaceSlotData? FindFreeSlot() => Owner?.GetDataComponent<WorkPlaceDataComponent>()?.WorkPlaceSlots.Find(static slot => slot.Occupant.Length == 0);

    public bool HasFreeSlot() => FindFreeSlot() is not null;
}
