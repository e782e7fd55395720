using System.Text;

namespace Coastborne.Game.Npc.Memory;

/// <summary>
/// An NPC's memory shared by its behaviour, parts and states: one value per key, and one type per key, so a key
/// written as an int cannot be read back as a float. Value types live in a slot reused by later writes of the key.
/// </summary>
public sealed class Blackboard
{
    public const string TargetKey = "target";
    public const string AttackPointKey = "attack_point";
    public const string MaxRangeToKeepTargetKey = "max_range_to_keep_target";

    private readonly Dictionary<string, object?> entries = new(StringComparer.Ordinal);

    public void Set<T>(string key, T value)
    {
        if (!typeof(T).IsValueType)
        {
            if (entries.TryGetValue(key, out var held) && held is ISlot slot)
                throw new InvalidCastException($"Blackboard key \"{key}\" holds a {slot.ValueType.Name}, not a {typeof(T).Name}");
            entries[key] = value;
            return;
        }
        if (entries.TryGetValue(key, out var existing))
        {
            if (existing is Slot<T> same)
            {
                same.Value = value;
                return;
            }
            if (existing is not null)
                throw new InvalidCastException($"Blackboard key \"{key}\" holds a {TypeOf(existing).Name}, not a {typeof(T).Name}");
        }
        entries[key] = new Slot<T> { Value = value };
    }

    /// <summary>The value under the key, or <paramref name="defaultValue"/> when absent; another type than the stored one is an invalid cast.</summary>
    public T Get<T>(string key, T defaultValue)
    {
        if (!entries.TryGetValue(key, out var held)) return defaultValue;
        return held switch
        {
            null => default!,
            Slot<T> slot => slot.Value,
            T value => value,
            _ => throw new InvalidCastException($"Blackboard key \"{key}\" holds a {TypeOf(held).Name}, read as a {typeof(T).Name}"),
        };
    }

    public bool Contains(string key) => entries.ContainsKey(key);

    public void Remove(string key) => entries.Remove(key);

    public void Clear() => entries.Clear();

    public int Count => entries.Count;

    public override string ToString()
    {
        var text = new StringBuilder("Blackboard:");
        foreach (var (key, value) in entries) text.Append('\n').Append(key).Append(" : ").Append(value);
        return text.ToString();
    }

    private static Type TypeOf(object held) => held is ISlot slot ? slot.ValueType : held.GetType();

    private interface ISlot
    {
        Type ValueType { get; }
    }

    private sealed class Slot<T> : ISlot
    {
        public T Value = default!;

        public Type ValueType => typeof(T);

        public override string? ToString() => Value?.ToString();
    }
}
