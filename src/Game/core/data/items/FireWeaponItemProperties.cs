using Coastborne.Game.Core.Data.Weapons;

namespace Coastborne.Game.Core.Data.Items;

/// <summary>Set for items of the fire-weapon category; the weapon template is found by the item's name.</summary>
public sealed class FireWeaponItemProperties
{
    public FireWeaponItemProperties(ItemBase item)
    {
        if (item.Common.ItemCategory != ItemCategory.FireWeapon) return;
        ItemName = item.GetName();
        IsSet = true;
    }

    public bool IsSet { get; set; }

    public string ItemName { get; set; } = string.Empty;

    /// <summary>The template of this weapon in "FireWeaponsData.json", looked up at each call; null when there is none.</summary>
    public FireWeaponTemplate? GetTemplate() => GameDataModel.FireWeapons.GetValueOrDefault(ItemName);
}
