/*
 * Numbers the inventory layers; Base is 0, hence the default value.
 */
namespace Coastborne.Game.Core.Data.Items;

public enum InventoryLayer
{
    Base = 0,
    BigItems = 1,
}
