/*
 * Number ranges, random picks, enum flag helpers and swap removal are covered here, mainly at
 * their edges: equal bounds, empty containers and short queues. Tests that need repeatable draws
 * seed the shared GameRandom, which is why the class sits in the non-parallel collection.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Tests.Core.Utils;

[Collection(SharedRandomCollection.Name)]
public class RangesAndPicksTests
{
    [Fact]
    public void IntRangeInclusiveReachesMaxAndExclusiveNever()
    {
        GameRandom.Seed(1);
        var range = new IntRange(2, 5);
        // With 500 draws over at most four values, leaving one out is practically impossible, so
        // the sets show the exact reach of each method.
        var inclusive = Enumerable.Range(0, 500).Select(_ => range.RandomInclusive()).ToHashSet();
        var exclusive = Enumerable.Range(0, 500).Select(_ => range.RandomExclusive()).ToHashSet();
        Assert.Equal(new HashSet<int> { 2, 3, 4, 5 }, inclusive);
        Assert.Equal(new HashSet<int> { 2, 3, 4 }, exclusive);
        var fixedRange = new IntRange(3, 3);
        // With equal bounds the exclusive draw still returns that bound, although no value lies
        // strictly below it.
        Assert.Equal((3, 3), (fixedRange.RandomInclusive(), fixedRange.RandomExclusive()));
    }

    [Theory]
    [InlineData(1.5f, 10f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 2.5f)]
    public void FloatRangeLerpClampsT(float t, float expected) => Assert.Equal(expected, new FloatRange(0, 10).Lerp(t));

    [Fact]
    public void FloatRangeTestsAndClamps()
    {
        var range = new FloatRange(0, 10);
        Assert.True(range.Contains(10));
        Assert.False(range.ContainsExclusive(10));
        Assert.Equal(10f, range.Clamp(12));
        Assert.Equal(0f, range.Clamp(-1));
        range.Set(4, 4);
        Assert.Equal(4f, range.Random());
    }

    [Fact]
    public void PicksFromEmptyContainersGiveDefaults()
    {
        Assert.Null(RandomPick.FromList(new List<string>()));
        // The returned bool tells an empty array from one that really holds the default value 0.
        Assert.False(RandomPick.TryFromArray(Array.Empty<int>(), out int value));
        Assert.Equal(0, value);
        Assert.True(RandomPick.TryFromArray(new[] { 9 }, out value));
        Assert.Equal(9, value);
    }

    [Theory]
    [InlineData(2, 5, 2, 0)]
    [InlineData(2, 1, 1, 1)]
    public void DequeueChunkTakesLazilyUpToTheChunk(int queued, int chunk, int yielded, int left)
    {
        var queue = new Queue<int>(Enumerable.Range(0, queued));
        var sequence = RandomPick.DequeueChunk(queue, chunk);
        // Creating the sequence removes nothing. Count enumerates it and that is what dequeues, so
        // enumerating it again would take further items.
        Assert.Equal(queued, queue.Count);
        Assert.Equal(yielded, sequence.Count());
        Assert.Equal(left, queue.Count);
    }

    [Fact]
    public void FlagsToggleAsAWhole()
    {
        var partial = AttributeTargets.Class;
        var flags = AttributeTargets.Class | AttributeTargets.Method;
        // A partly set group is completed first; only when the whole group is set does toggling
        // clear it.
        Assert.Equal(flags, EnumFlags.ToggleFlags(partial, flags));
        Assert.Equal((AttributeTargets)0, EnumFlags.ToggleFlags(flags, flags));
        Assert.True(EnumFlags.HasAnyFlag(6, 2));
        int field = 1;
        EnumFlags.SetFlags(ref field, 4);
        EnumFlags.ClearFlags(ref field, 1);
        // 1 with 4 set is 5, and clearing 1 leaves 4.
        Assert.Equal(4, field);
        // SmallEnum is backed by a byte, which HasFlags refuses, while the int-backed
        // AttributeTargets works above.
        Assert.Throws<ArgumentException>(() => EnumFlags.HasFlags(SmallEnum.A, SmallEnum.A));
    }

    private enum SmallEnum : byte
    {
        A = 1,
    }

    [Fact]
    public void RemoveAtSwapLastMovesTheLastIntoTheGap()
    {
        var list = new List<char> { 'a', 'b', 'c', 'd' };
        // The last element fills the gap, so removal does not keep the order: d moves to index 1,
        // and removing a later brings c to the front.
        list.RemoveAtSwapLast(1);
        Assert.Equal(new[] { 'a', 'd', 'c' }, list);
        Assert.True(list.RemoveSwapLast('a'));
        Assert.False(list.RemoveSwapLast('z'));
        Assert.Equal(new[] { 'c', 'd' }, list);
    }
}
