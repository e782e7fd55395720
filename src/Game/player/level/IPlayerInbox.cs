using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Player.Level;

/// <summary>Where level rewards go: the player inbox of the inventory subsystem.</summary>
public interface IPlayerInbox
{
    void AddItems(IReadOnlyDictionary<ItemBase, int> items);
}
