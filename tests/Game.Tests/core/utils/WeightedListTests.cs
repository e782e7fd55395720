/*
 * WeightedList picks items by a random position along running totals of their weights, and these
 * tests cover both the picks and the totals behind them. They seed the shared GameRandom where
 * draws matter, so they run in the non-parallel collection.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Tests.Core.Utils;

[Collection(SharedRandomCollection.Name)]
public class WeightedListTests
{
    [Fact]
    public void NonPositiveWeightsBecomeTheSmallestFloatAndAreNeverPicked()
    {
        GameRandom.Seed(11);
        var list = new WeightedList<string>();
        list.Add("a", 1);
        list.Add("zero", 0);
        list.Add("negative", -5);
        list.Add("c", 3);
        Assert.Equal(float.Epsilon, list.ElementAt(1).SelfWeight);
        // Adding the smallest float to 1 is lost in rounding, so both items get an interval of
        // zero width and cannot be hit.
        Assert.Equal(new[] { 1f, 1f, 1f, 4f }, list.Select(e => e.AccumulatedWeight));
        var picks = Enumerable.Range(0, 2000).Select(_ => list.GetRandom()).ToHashSet();
        Assert.Equal(new HashSet<string> { "a", "c" }, picks);
    }

    [Fact]
    public void EmptyAndSingleListsGiveDefaultAndTheItem()
    {
        var empty = new WeightedList<int>();
        Assert.Equal(0, empty.GetRandom());
        // Without uniqueness the requested count is always filled, with defaults if the list is
        // empty.
        Assert.Equal(new[] { 0, 0 }, empty.GetRandomList(2, false));
        var single = new WeightedList<string>();
        single.Add("only", 0.5f);
        Assert.Equal(new[] { "only", "only", "only" }, single.GetRandomList(3, false));
    }

    [Fact]
    public void UniquePicksTakeEachItemOnceAndLeaveTheListAsItWas()
    {
        GameRandom.Seed(3);
        var list = new WeightedList<string>();
        list.Add("a", 1);
        list.Add("b", 2);
        // Three unique picks from two items stop at two, and the totals are then back at their
        // earlier values.
        var picked = list.GetRandomList(3, true);
        Assert.Equal(new[] { "a", "b" }, picked.Order());
        Assert.Equal(3f, list.AccumulatedWeight);
        Assert.Equal(new[] { 1f, 3f }, list.Select(e => e.AccumulatedWeight));
    }

    [Fact]
    public void SetWeightCountsOnlyAfterRebuild()
    {
        GameRandom.Seed(5);
        var list = new WeightedList<string>();
        list.Add("a", 1);
        list.Add("b", 0);
        list.SetWeight(1, 1000);
        // An index outside the list is ignored.
        list.SetWeight(7, 1);
        // The totals still give b no interval. After Rebuild it holds 1000 of 1001.
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Equal("a", list.GetRandom()));
        list.Rebuild();
        Assert.Contains("b", Enumerable.Range(0, 200).Select(_ => list.GetRandom()));
        list.Clear();
        // Clear leaves the total at 1001 until the next Rebuild, so the two belong together.
        Assert.Equal(1001f, list.AccumulatedWeight);
        list.Rebuild();
        Assert.Equal(0f, list.AccumulatedWeight);
    }
}
