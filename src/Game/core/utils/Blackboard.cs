using System.Text;

namespace Coastborne.Game.Core.Utils;

/// <summary>The per-NPC memory shared by a behaviour and its parts: string keys to any value.</summary>
public sealed class Blackboard
{
    public const string TargetKey = "target";
    public const string AttackPointKey = "attack_point";
    public const string MaxRangeToKeepTargetKey = "max_range_to_keep_target";

    private readonly Dictionary<string, object?> values = new(StringComparer.Ordinal);

    public void Set<T>(string key, T value) => values[key] = value;

    /// <summary>The stored value, or the default when the key is absent; another stored type raises InvalidCastException.</summary>
    public T Get<T>(string key, T defaultValue)
    {
        if (!values.TryGetValue(key, out var value)) return defaultValue;
        return (T)value!;
    }

    public bool Contains(string key) => values.ContainsKey(key);

    public void Remove(string key) => values.Remove(key);

    public void Clear() => values.Clear();

    public override string ToString()
    {
        var text = new StringBuilder("Blackboard:");
        foreach (var pair in values)
        {
            text.Append('\n').AppendFormat("{0} : {1}", pair.Key, pair.Value);
        }
        return text.ToString();
    }
}
