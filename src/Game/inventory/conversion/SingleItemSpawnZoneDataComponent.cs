using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>The point items appear at, and the volume check that says whether it is free.</summary>
public sealed class SingleItemSpawnZoneDataComponent : EntityDataComponent
{
    /// <summary>Set on the object template; the entity's own transform when not set.</summary>
    public Transform? SpawnPoint { get; set; }

    public VolumeCheckLogicComponent? VolumeCheckLogic { get; set; }
}
