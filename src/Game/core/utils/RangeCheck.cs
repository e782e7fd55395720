namespace Coastborne.Game.Core.Utils;

public static class RangeCheck
{
    /// <summary>exclusive: min &lt; v &lt; max; else min &lt;= v &lt;= max.</summary>
    public static bool InRange(float value, float min, float max, bool exclusive) =>
        exclusive ? min < value && value < max : min <= value && value <= max;
}
