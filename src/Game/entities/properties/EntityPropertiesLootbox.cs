/*
 * Resolves a loot box's table name to a template in GameDataModel.LootBoxes during construction,
 * so that table must be loaded first.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"lootbox_properties": the loot table of a loot box.</summary>
public sealed class EntityPropertiesLootbox : EntityProperties
{
    public const string Key = "lootbox_properties";
    public const string NoLootTemplateMessage = "NoLootTemplate found for ID ";

    public EntityPropertiesLootbox(JsonNode properties, string owner = "")
    {
        if (properties.Find(Key) is not { } block) return;
        LootboxData = block.GetString("lootbox_data", string.Empty);
        if (!GameDataModel.LootBoxes.TryGetValue(LootboxData, out var template))
        {
            // The trimming turns an owner prefix such as "crate: " into " (crate)" at the end of
            // the message.
            Log.Error(NoLootTemplateMessage + LootboxData + (owner.Length > 0 ? " (" + owner.TrimEnd(' ', ':') + ")" : string.Empty));
            // Returns before IsSet is raised: LootboxData keeps the unresolved name and LootBox
            // stays null, while IsDefined is still true for the same node. Check IsSet before
            // using LootBox.
            return;
        }
        LootBox = template;
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string LootboxData { get; private set; } = string.Empty;

    public LootBoxTemplate? LootBox { get; private set; }
}
