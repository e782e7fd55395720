using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>Set for items the player swings; the weapon template is found by the item's name.</summary>
public sealed class MeleeWeaponItemProperties
{
    public MeleeWeaponItemProperties(ItemBase item)
    {
        if (item.Common.PlayerUseItemCategory != PlayerUseItemCategory.MeleeWeapon) return;
        ItemName = item.GetName();
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public string ItemName { get; set; } = string.Empty;

    /// <summary>The template of this weapon in "MeleeWeaponsData.json", looked up at each call; null when there is none.</summary>
    public MeleeWeaponTemplate? GetTemplate() => GameDataModel.MeleeWeapons.GetValueOrDefault(ItemName);
}
