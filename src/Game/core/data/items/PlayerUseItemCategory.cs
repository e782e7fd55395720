/*
 * How the player uses an item; unlisted texts give None.
 */
namespace Coastborne.Game.Core.Data.Items;

public enum PlayerUseItemCategory
{
    None = 0,
    MeleeWeapon = 1,
    SpecialTool = 2,
    FireWeapon = 3,
    ConsumableItem = 4,
}
