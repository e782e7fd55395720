/*
 * Pairs two ints immutably, with component-wise arithmetic that returns new values. Both Equals
 * forms and != go through ==, which compares the same two fields GetHashCode mixes, so equal cells
 * land on the same dictionary key.
 */
using System.Numerics;

namespace Coastborne.Game.Core.Utils;

/// <summary>An integer 2D vector, used as grid-cell coordinates.</summary>
public readonly struct IntVector2 : IEquatable<IntVector2>
{
    public readonly int x;
    public readonly int y;

    public IntVector2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static IntVector2 Zero => default;

    /// <summary>
    /// Needs no square root, so compare it with a squared distance: (3, 4) gives 25, which matches
    /// a radius of 5.
    /// </summary>
    public int SqrMagnitude => x * x + y * y;

    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);

    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);

    /// <summary>The float vector's components are truncated toward zero first.</summary>
    public static IntVector2 operator +(IntVector2 a, Vector2 b) => new(a.x + (int)b.X, a.y + (int)b.Y);

    /// <summary>
    /// Truncation comes before the subtraction: 5 - 1.9 gives 4, not 3.
    /// </summary>
    public static IntVector2 operator -(IntVector2 a, Vector2 b) => new(a.x - (int)b.X, a.y - (int)b.Y);

    public static IntVector2 operator *(IntVector2 a, int factor) => new(a.x * factor, a.y * factor);

    public static bool operator ==(IntVector2 a, IntVector2 b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(IntVector2 a, IntVector2 b) => !(a == b);

    public bool Equals(IntVector2 other) => this == other;

    public override bool Equals(object? obj) => obj is IntVector2 other && this == other;

    /// <summary>
    /// Scaling x makes order matter: (1, 2) hashes to 399, (2, 1) to 795.
    /// </summary>
    public override int GetHashCode() => y ^ (x * 397);

    public override string ToString() => $"({x}, {y})";
}
