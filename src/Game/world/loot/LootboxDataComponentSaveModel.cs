/*
 * Carries a loot box's rolled flag and last roll time to and from a JSON body, under the same two
 * keys both ways.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.World.Loot;

/// <summary>Whether a loot box has rolled and when (UTC, in the date-time's serial form).</summary>
public sealed class LootboxDataComponentSaveModel : EntityComponentSaveModel
{
    public const string TypeName = "LootboxDataComponentSaveModel";

    public bool IsLooted { get; set; }

    public long LastOpenTimeBinary { get; set; }

    public override string GetTypeName() => TypeName;

    protected override void ReadBody(JsonNode body)
    {
        // A missing key reads as a box that has not rolled: 0 is the binary form of
        // DateTime.MinValue.
        IsLooted = body.GetBool("is_looted", false);
        LastOpenTimeBinary = body.GetLong("last_open_time_binary", 0L);
    }

    protected override JsonNode WriteBody()
    {
        var body = JsonNode.NewObject();
        body.Add("is_looted", IsLooted);
        body.Add("last_open_time_binary", LastOpenTimeBinary);
        return body;
    }
}
