/*
 * The verdict on the selected recipe; StartCraft proceeds only on Ok.
 */
namespace Coastborne.Game.Inventory.Crafting;

public enum CraftSettingsState
{
    Ok = 0,
    NeedBench = 1,
    NotEnoughResources = 2,
}
