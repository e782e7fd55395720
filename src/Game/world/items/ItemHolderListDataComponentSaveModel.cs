/*
 * Carries a list of holder records to and from JSON as one array, keeping their order both ways.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

/// <summary>The stacks of a package, in list order; an empty list writes no key at all.</summary>
public sealed class ItemHolderListDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ItemHolderListDataComponentSaveModel";
    public const string ItemHoldersListKey = "item_holders_list";

    public List<ItemHolderSaveModel> ItemHolders { get; } = new();

    public override string GetTypeName() => TypeName;

    public override EntityComponentSaveModel Copy()
    {
        var copy = new ItemHolderListDataComponentSaveModel();
        // Each record is rebuilt from its own JSON, so the copy does not share this model's record
        // references.
        foreach (var holder in ItemHolders) copy.ItemHolders.Add(ItemHolderSaveModel.FromJson(holder.ToJson()));
        return copy;
    }

    protected override void ReadBody(JsonNode body)
    {
        // Reading replaces the contents; without the clear, a second read would append to the
        // first.
        ItemHolders.Clear();
        foreach (var holder in body.GetArray(ItemHoldersListKey)) ItemHolders.Add(ItemHolderSaveModel.FromJson(holder));
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        // The key is left out for an empty list, so ReadBody also meets bodies that lack it.
        if (ItemHolders.Count == 0) return body;
        var list = JsonNode.NewArray();
        foreach (var holder in ItemHolders) list.Add(holder.ToJson());
        body.Add(ItemHoldersListKey, list);
        return body;
    }
}
