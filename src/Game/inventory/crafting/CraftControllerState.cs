/*
 * Decides which CraftController calls act: selecting and starting, or ticking, cancelling and
 * skipping.
 */
namespace Coastborne.Game.Inventory.Crafting;

public enum CraftControllerState
{
    CraftSettings = 0,
    CraftInProgress = 1,
}
