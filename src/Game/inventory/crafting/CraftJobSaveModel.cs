/*
 * Carries one running craft between CraftJob and JSON, with the save time stored as a binary
 * number so that time away can be credited on loading.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Inventory.Crafting;

/// <summary>"CurrentCraft": the running job, its progress as a fraction, and when it was saved.</summary>
public sealed class CraftJobSaveModel
{
    public const string TemplateKey = "CraftItemTemplate";
    public const string AmountKey = "ItemAmount";
    public const string ProgressKey = "TotalProgress";
    public const string SaveTimeKey = "SaveTimeBinary";

    public string CraftItemTemplate { get; set; } = string.Empty;

    /// <summary>
    /// Reads as 0 when missing, which CraftController rejects as outside its range, dropping the
    /// job.
    /// </summary>
    public int ItemAmount { get; set; }

    /// <summary>
    /// A share of the duration, at most 1 when CraftJob writes it. Loading multiplies it by the
    /// current duration, so 0.5 means 30 seconds of a 60 second job but 40 if the craft time now
    /// gives 80.
    /// </summary>
    public float TotalProgress { get; set; }

    public DateTime SaveTime { get; set; }

    /// <summary>A missing or undecodable save time is now: no time away.</summary>
    public static CraftJobSaveModel FromJson(JsonNode node, DateTime now) => new()
    {
        CraftItemTemplate = node.GetString(TemplateKey, string.Empty),
        ItemAmount = node.GetInt(AmountKey, 0),
        TotalProgress = node.GetFloat(ProgressKey, 0f),
        SaveTime = node.Find(SaveTimeKey) is { } time ? SaveDateValue.FromBinary(time.AsLong(), now) : now,
    };

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(TemplateKey, CraftItemTemplate);
        node.Add(AmountKey, ItemAmount);
        node.Add(ProgressKey, TotalProgress);
        node.Add(SaveTimeKey, SaveDateValue.ToBinary(SaveTime));
        return node;
    }
}
