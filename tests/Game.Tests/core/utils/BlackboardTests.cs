/*
 * Blackboard is a keyed store for values of mixed types, tested here in one run of set, read,
 * remove, print and clear, where later checks rely on the earlier steps.
 */
using System.Numerics;
using Coastborne.Game.Core.Utils;

namespace Coastborne.Game.Tests.Core.Utils;

public class BlackboardTests
{
    [Fact]
    public void StoresReadsAndForgetsValues()
    {
        var board = new Blackboard();
        board.Set(Blackboard.MaxRangeToKeepTargetKey, 100f);
        board.Set("spot", new Vector3(1, 2, 3));
        board.Set<object?>(Blackboard.TargetKey, null);
        Assert.Equal(100f, board.Get(Blackboard.MaxRangeToKeepTargetKey, 0f));
        Assert.Equal(new Vector3(1, 2, 3), board.Get("spot", Vector3.Zero));
        // A stored null counts as a value, so the default is not used.
        Assert.Null(board.Get<object?>(Blackboard.TargetKey, "default"));
        Assert.Equal(7, board.Get("missing", 7));
        // A value of another type throws instead of falling back to the default.
        Assert.Throws<InvalidCastException>(() => board.Get("spot", 0));
        board.Remove("spot");
        Assert.False(board.Contains("spot"));
        // A null value prints as nothing after the colon.
        Assert.Equal("Blackboard:\nmax_range_to_keep_target : 100\ntarget : ", board.ToString());
        board.Clear();
        Assert.False(board.Contains(Blackboard.TargetKey));
    }
}
