namespace Coastborne.Game.World.Environment;

/// <summary>What the player owns, by item name; the inventory model implements it.</summary>
public interface IPlayerOwnedItems
{
    int CountOf(string itemName);
}
