/*
 * Guards one spawn point: OnInit stores the owner's volume check in the shared data component, and
 * TryPlaceAtSpawnPoint copies the point's position and rotation to a transform only while that
 * check reports nothing inside.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>A spawn point that is used only while nothing stands on it.</summary>
public sealed class SingleItemSpawnZoneLogicComponent : EntityLogicComponent
{
    private SingleItemSpawnZoneDataComponent? data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<SingleItemSpawnZoneDataComponent>();
        if (data is not null) data.VolumeCheckLogic = Owner?.GetLogicComponent<VolumeCheckLogicComponent>();
    }

    /// <summary>
    /// A missing data component or volume check gives null, which is not true, so the area then
    /// counts as free.
    /// </summary>
    public bool IsSpawnAreaFree() => data?.VolumeCheckLogic?.IsVolumeOccupied() != true;

    public Transform? GetSpawnPoint() => data?.SpawnPoint ?? Owner?.Transform;

    public bool TryPlaceAtSpawnPoint(Transform transform)
    {
        if (!IsSpawnAreaFree() || GetSpawnPoint() is not { } point) return false;
        transform.Position = point.Position;
        transform.Rotation = point.Rotation;
        return true;
    }
}
