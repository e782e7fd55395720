/*
 * Pairs a value with a weight and clamps both whenever they are set, so their product also stays
 * in 0..1. All comparisons, equality and the hash code go through Combined. It is a mutable
 * struct: setting a property on a copy does not change the source.
 */
namespace Coastborne.Game.Npc.Ai.Utility;

/// <summary>A value and a weight, each kept in 0..1; compared by their product.</summary>
public struct UtilityScore : IComparable<UtilityScore>, IEquatable<UtilityScore>
{
    private float value;
    private float weight;

    public UtilityScore(float value) : this(value, 1f)
    {
    }

    public UtilityScore(float value, float weight)
    {
        this.value = Math.Clamp(value, 0f, 1f);
        this.weight = Math.Clamp(weight, 0f, 1f);
    }

    public float Value
    {
        readonly get => value;
        // The setter's argument hides the field of the same name, hence this.value.
        set => this.value = Math.Clamp(value, 0f, 1f);
    }

    public float Weight
    {
        readonly get => weight;
        set => this.weight = Math.Clamp(value, 0f, 1f);
    }

    public readonly float Combined => value * weight;

    /// <summary>
    /// A plain float gets weight 1, so 0.7f compares as 0.7.
    /// </summary>
    public static implicit operator UtilityScore(float value) => new(value);

    public static bool operator >(UtilityScore a, UtilityScore b) => a.Combined > b.Combined;

    public static bool operator <(UtilityScore a, UtilityScore b) => a.Combined < b.Combined;

    public static bool operator >=(UtilityScore a, UtilityScore b) => a.Combined >= b.Combined;

    public static bool operator <=(UtilityScore a, UtilityScore b) => a.Combined <= b.Combined;

    /// <summary>
    /// Different pairs can be equal: (0.5, 1) and (1, 0.5) both combine to 0.5.
    /// </summary>
    public static bool operator ==(UtilityScore a, UtilityScore b) => a.Combined == b.Combined;

    public static bool operator !=(UtilityScore a, UtilityScore b) => a.Combined != b.Combined;

    public readonly int CompareTo(UtilityScore other) => Combined.CompareTo(other.Combined);

    public readonly bool Equals(UtilityScore other) => Combined == other.Combined;

    public override readonly bool Equals(object? obj) => obj is UtilityScore other && Equals(other);

    /// <summary>
    /// Hashes the product, as Equals compares it, so equal scores share a hash.
    /// </summary>
    public override readonly int GetHashCode() => Combined.GetHashCode();

    public override readonly string ToString() => $"[Utility: Value={value}, Weight={weight}, Combined={Combined}]";
}
