using System.Numerics;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Inventory.Trade;

/// <summary>Puts goods into the world at a shop's or building's point: big items packed, the rest as world items.</summary>
public static class WorldPackages
{
    public static void Spawn(List<ItemHolder> holders, Vector3 position)
    {
        if (holders.Count == 0) return;
        var rest = new List<ItemHolder>(holders);
        // The packer takes the big items out of the list; small ones would otherwise be lost with the emptied slots.
        WorldItemsSpawnController.CreateBigItemsPackages(rest, position, Vector3.Zero);
        foreach (var holder in rest) WorldItemsSpawnController.CreateWorldItem(holder, position, Vector3.Zero, savable: true);
    }
}
