using System.Numerics;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>
/// The world's maker of items on the ground (the world subsystem registers it in <see cref="WorldItemSpawnerLink"/>):
/// it handles "drop_item_to_the_ground" on <c>WorldItemEvents</c> and turns holders into world items.
/// </summary>
public interface IWorldItemSpawner
{
    /// <summary>The world items made of the holder at that pose; none for the empty holder or a layer it cannot place.</summary>
    IReadOnlyList<object> CreateWorldItem(ItemHolder holder, Vector3 position, Vector3 eulerAngles);
}
