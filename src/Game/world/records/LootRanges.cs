using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.World.Records;

/// <summary>Ranges of a table checked at load (the loot table unless named): a minimum above its maximum is logged and the maximum becomes the minimum.</summary>
public static class LootRanges
{
    public const string TableName = "LootBoxesData.json";

    public static IntRange Checked(IntRange range, string where, string table = TableName)
    {
        if (range.Min <= range.Max) return range;
        Log.Error($"Table {table}: {where}: min {range.Min} is above max {range.Max}; the range is {range.Min}..{range.Min}");
        range.Max = range.Min;
        return range;
    }

    public static FloatRange Checked(FloatRange range, string where)
    {
        if (range.Min <= range.Max) return range;
        Log.Error($"Table {TableName}: {where}: min {range.Min} is above max {range.Max}; the range is {range.Min}..{range.Min}");
        range.Max = range.Min;
        return range;
    }
}
