using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Settings;

/// <summary>
/// Reads of a settings section that a damaged or hand-edited preference cannot turn into a locked game:
/// values of the wrong kind take the default, numbers outside their range are clamped.
/// </summary>
internal static class SettingsValues
{
    public static bool ReadBool(JsonNode section, string key, bool defaultValue) =>
        section.Find(key) is { Kind: JsonNodeKind.Bool } child ? child.BoolValue : defaultValue;

    public static float ReadFloat(JsonNode section, string key, float defaultValue, float min, float max)
    {
        if (section.Find(key) is not { Kind: JsonNodeKind.Number } child || !float.IsFinite(child.FloatValue)) return defaultValue;
        return Math.Clamp(child.FloatValue, min, max);
    }

    public static int ReadInt(JsonNode section, string key, int defaultValue, int min, int max)
    {
        if (section.Find(key) is not { Kind: JsonNodeKind.Number } child || !float.IsFinite(child.FloatValue)) return defaultValue;
        long value = child.AsLong();
        return (int)Math.Clamp(value, min, max);
    }

    public static TEnum ReadLevel<TEnum>(JsonNode section, string key, TEnum defaultValue, TEnum min, TEnum max) where TEnum : struct, Enum =>
        (TEnum)(object)ReadInt(section, key, (int)(object)defaultValue, (int)(object)min, (int)(object)max);

    public static string ReadString(JsonNode section, string key, string defaultValue) =>
        section.Find(key) is { Kind: JsonNodeKind.String, Text: { } text } ? text : defaultValue;
}
