using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Where a shop puts the big items it sells; set on the object template.</summary>
public sealed class SpawnBigItemInAreaDataComponent : EntityDataComponent
{
    public Transform? SpawnResultPoint { get; set; }
}
