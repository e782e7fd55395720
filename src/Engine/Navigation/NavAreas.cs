/*
 * Keeps names and costs in two parallel arrays indexed by area, seeded with four built-in areas
 * and changed only through Define. Name lookups scan the slots, and MaskOf turns the found index
 * into a bit.
 */
namespace Coastborne.Engine.Navigation;

/// <summary>The navigation areas: 32 slots, each with a name and a travel cost per metre.</summary>
public sealed class NavAreas
{
    public const int Count = 32;
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Jump = 2;
    public const int RuntimeBake = 3;
    /// <summary>
    /// A mask with all 32 bits set, not an index: NameOf(-1) gives null.
    /// </summary>
    public const int AllAreas = -1;

    public const string WalkableName = "Walkable";
    public const string NotWalkableName = "Not Walkable";
    public const string JumpName = "Jump";
    public const string RuntimeBakeName = "RuntimeBake";

    private readonly string?[] names = new string?[Count];
    private readonly float[] costs = new float[Count];

    public NavAreas()
    {
        // Slots without a name cost 1 too, so GetCost never yields 0 for a valid index.
        Array.Fill(costs, 1f);
        names[Walkable] = WalkableName;
        names[NotWalkable] = NotWalkableName;
        names[Jump] = JumpName;
        costs[Jump] = 2f;
        names[RuntimeBake] = RuntimeBakeName;
    }

    /// <summary>The index of a named area, or -1.</summary>
    public int GetAreaFromName(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            // Case matters, and the lowest index wins when two slots share a name.
            if (string.Equals(names[i], name, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    /// <summary>The mask agents use for an area: 1 &lt;&lt; (index mod 32); 0 for an unknown name.</summary>
    public int MaskOf(string name)
    {
        int index = GetAreaFromName(name);
        // Jump gives 1 << 2 = 4; index 31 gives a negative int, so test masks with != 0.
        return index < 0 ? 0 : 1 << (index % Count);
    }

    public string? NameOf(int area) => (uint)area < Count ? names[area] : null;

    public float GetCost(int area) => costs[area];

    public void Define(int area, string name, float cost)
    {
        if ((uint)area >= Count)
            throw new ArgumentOutOfRangeException(nameof(area), area, "Navigation areas run from 0 to 31");
        // Written negated so that NaN is refused too.
        if (!(cost >= 1f))
            throw new ArgumentOutOfRangeException(nameof(cost), cost, "An area cost is at least 1, or path searches lose their guarantee");
        names[area] = name;
        costs[area] = cost;
    }
}
