using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Puts a sold big item into the world at the shop's spawn point.</summary>
public sealed class SpawnBigItemInAreaLogicComponent : EntityLogicComponent
{
    private SpawnBigItemInAreaDataComponent? data;

    public override void OnInit() => data = Owner?.GetDataComponent<SpawnBigItemInAreaDataComponent>();

    public bool IsAreaFree() => true;

    /// <summary>True when at least one world item was made.</summary>
    public bool SpawnItem(ItemHolder holder)
    {
        var point = data?.SpawnResultPoint ?? Owner?.Transform;
        if (point is null) return false;
        return WorldItemsSpawnController.CreateWorldItem(holder, point.Position, Vector3.Zero, savable: true).Count > 0;
    }
}
