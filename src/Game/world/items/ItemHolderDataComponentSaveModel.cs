/*
 * Carries one holder record to and from JSON, with ReadBody and WriteBody using the same key.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.World.Items;

/// <summary>The one stack a world item holds.</summary>
public sealed class ItemHolderDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "ItemHolderDataComponentSaveModel";
    /// <summary>
    /// Existing saves hold the stack under this key, so a rename would leave it unfound.
    /// </summary>
    public const string ItemHolderKey = "itemHolder";

    public ItemHolderSaveModel ItemHolder { get; set; } = new();

    public override string GetTypeName() => TypeName;

    /// <summary>
    /// Rebuilds the record from its own JSON instead of handing the same reference to the copy.
    /// </summary>
    public override EntityComponentSaveModel Copy() => new ItemHolderDataComponentSaveModel { ItemHolder = ItemHolderSaveModel.FromJson(ItemHolder.ToJson()) };

    protected override void ReadBody(JsonNode body) => ItemHolder = ItemHolderSaveModel.FromJson(body.Find(ItemHolderKey));

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add(ItemHolderKey, ItemHolder.ToJson());
        return body;
    }
}
