using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Inventory.Holders;

/// <summary>The saved form of one stack, embedded in every saved slot and world item.</summary>
public sealed class ItemHolderSaveModel
{
    public const string ItemNameKey = "ItemName";
    public const string AmountKey = "Amount";
    public const string ConditionKey = "ConditionProperty";
    public const string FireWeaponKey = "FireWeaponProperty";
    public const string NullHolderName = "ItemHolderNull";

    public string ItemName { get; set; } = string.Empty;

    public int Amount { get; set; }

    public ItemConditionSaveModel? Condition { get; set; }

    public FireWeaponStateSaveModel? FireWeapon { get; set; }

    /// <summary>No object at all gives an empty record (no name, amount 0, no parts): the record of an empty slot.</summary>
    public static ItemHolderSaveModel FromJson(JsonNode? node)
    {
        var record = new ItemHolderSaveModel();
        if (node is not { IsObject: true }) return record;
        record.ItemName = node.GetString(ItemNameKey, NullHolderName);
        record.Amount = node.GetInt(AmountKey, 1);
        if (record.ItemName == NullHolderName) return record;
        if (node.Find(ConditionKey) is { IsObject: true } condition) record.Condition = ItemConditionSaveModel.FromJson(condition);
        if (node.Find(FireWeaponKey) is { IsObject: true } weapon) record.FireWeapon = FireWeaponStateSaveModel.FromJson(weapon);
        return record;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        string name = string.IsNullOrEmpty(ItemName) ? NullHolderName : ItemName;
        node.Add(ItemNameKey, name);
        // Written whenever it is not 1, the read default, so a stack of 0 never comes back as 1.
        if (Amount != 1 && name != NullHolderName && name != NullItemBase.NullItemName) node.Add(AmountKey, Amount);
        if (Condition is not null) node.Add(ConditionKey, Condition.ToJson());
        if (FireWeapon is not null) node.Add(FireWeaponKey, FireWeapon.ToJson());
        return node;
    }
}
