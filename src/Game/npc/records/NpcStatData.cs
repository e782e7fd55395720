/*
 * Reads one stat's settings from JSON and checks the start value against the range. The record
 * holds settings only and cannot change after construction.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Npc.Records;

/// <summary>One stat of an NPC template; the entry's "name" decides which.</summary>
public sealed class NpcStatData
{
    public NpcStatData(JsonNode node)
    {
        Name = NpcStatNamesText.Parse(node.GetString("name", string.Empty));
        NeedUpdate = node.GetBool("needUpdate", false);
        ChangePerSecond = node.GetFloat("change_per_second", 0f);
        ValueRange = node.GetFloatRange("value_range", 0f, 1f);
        StartValue = node.GetFloat("start_value", 0f);
        // Only reported: the value is kept as read, not clamped, so users of StartValue may meet
        // one outside ValueRange, such as 5 with the default range 0 to 1.
        if (!ValueRange.Contains(StartValue)) Log.Error(StartValueOutOfRangeMessage);
    }

    public const string StartValueOutOfRangeMessage = "Error: Start value is not in Range";

    public NpcStatNames Name { get; }

    public bool NeedUpdate { get; }

    public float ChangePerSecond { get; }

    public FloatRange ValueRange { get; }

    public float StartValue { get; }
}
