using Coastborne.Game.Core.Data.Items;

namespace Coastborne.Game.Inventory.Crafting;

/// <summary>A recipe of the craft list: its item and template, the amount to craft, and whether it is unlocked.</summary>
public sealed class CraftRecipe(ItemBase item, HandcraftRecipe template)
{
    /// <summary>The most one craft makes at once (the craft screen's amount runs 1..50).</summary>
    public const int MaxAmount = 50;

    public ItemBase Item { get; } = item;

    public HandcraftRecipe Template { get; } = template;

    public int Amount { get; set; } = 1;

    public int LevelRequirement { get; } = template.PlayerLevelRequirement;

    public int UnlockCost { get; } = template.SkillPointsToUnlock;

    public bool Unlocked { get; private set; } = template.UnlockedByDefault;

    public ItemBase GetItem() => Item;

    public int GetAmount() => Amount;

    public bool IsUnlocked() => Unlocked;

    public void Unlock() => Unlocked = true;

    public string GetCategory() => Template.CraftCategory;

    internal void ResetUnlocked() => Unlocked = Template.UnlockedByDefault;
}
