using System.Numerics;
using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.PlayerSet;

/// <summary>Payload of "drop_item_to_the_ground": items to lie on the ground at a position.</summary>
public sealed class SpawnWorldItemByItemBaseMessage(ItemBase item, int amount, Vector3 position)
{
    public ItemBase Item { get; } = item;

    public int Amount { get; } = amount;

    public Vector3 Position { get; } = position;
}
