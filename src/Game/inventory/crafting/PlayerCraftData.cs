/*
 * Holds the player's crafting progress between CraftController and JSON: the unlocked recipes and
 * the job, if one runs.
 */
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Crafting;

/// <summary>"PlayerCraftData" of the player save model.</summary>
public sealed class PlayerCraftData
{
    public const string CurrentCraftKey = "CurrentCraft";
    public const string UnlockedItemsKey = "UnlockedItems";

    /// <summary>Only while a job runs.</summary>
    public CraftJobSaveModel? CurrentCraft { get; set; }

    /// <summary>
    /// Template names, not item names; CraftController matches them against each recipe's template.
    /// </summary>
    public List<string> UnlockedItems { get; set; } = new();

    /// <summary>
    /// A CurrentCraft that is absent or not an object gives null, which restores as no job.
    /// </summary>
    public static PlayerCraftData FromJson(JsonNode node, DateTime now) => new()
    {
        CurrentCraft = node.Find(CurrentCraftKey) is { IsObject: true } job ? CraftJobSaveModel.FromJson(job, now) : null,
        UnlockedItems = node.GetStringList(UnlockedItemsKey),
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        // Leaving the key out is how "no job" is saved; FromJson reads the absence back as null.
        if (CurrentCraft is not null) node.Add(CurrentCraftKey, CurrentCraft.ToJson());
        node.SetStringList(UnlockedItems, UnlockedItemsKey);
        return node;
    }
}
