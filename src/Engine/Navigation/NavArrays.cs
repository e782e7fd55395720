using System.Buffers;

namespace Coastborne.Engine.Navigation;

/// <summary>
/// The pool a bake's working arrays come from. Not the shared pool: that one keeps an array per thread and drops idle
/// ones at each full collection, so a bake on whichever worker is free often missed and took fresh large arrays.
/// This one is one store for every thread and keeps what it holds; it holds at most what the busiest bake used at once.
/// Rented arrays are longer than asked and hold what the last user left in them.
/// </summary>
internal static class NavArrays<T>
{
    /// <summary>Longer requests are allocated and dropped as before; a 150 m box at 0.4 m asks for about a million links.</summary>
    private const int LongestPooled = 1 << 26;

    /// <summary>Enough for every band of a bake shared among all workers, each with its own few column-sized arrays.</summary>
    private const int ArraysPerSize = 64;

    public static readonly ArrayPool<T> Pool = ArrayPool<T>.Create(LongestPooled, ArraysPerSize);
}
