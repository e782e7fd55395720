/*
 * Tests how a grid spreads the telling of cell listeners over frames. Moving the observer and
 * ticking by the recheck period makes cells come and go, and the grid tells their listeners until
 * the clock says the budget is spent. The listeners push that clock forward themselves and write
 * their names in a shared list, so the order and the number told in a frame are exact. Cells are
 * filled after the observer is in place, so a cell it already holds activates its listeners as
 * they are added.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Entities.Grid;
using Coastborne.Game.Tests.Core;

namespace Coastborne.Game.Tests.Entities.Grid;

/// <summary>A 2 km grid on a fake clock where telling one listener costs about 61 µs, so the 2 ms budget tells 33 a frame.</summary>
[Collection(EngineSceneCollection.Name)]
public sealed class CellActivationQueueTests : EngineSceneTest
{
    // A power of two, so the fake clock adds up exactly.
    private const double ListenerCost = 1.0 / 16384;
    /// <summary>
    /// Rounded up because the listener that crosses the budget is still told: 0.002 × 16384 =
    /// 32.768 gives 33.
    /// </summary>
    private static readonly int PerFrame = (int)Math.Ceiling(CellActivationQueue.BudgetSeconds / ListenerCost);

    /// <summary>
    /// Names in order of activation; deactivations are not written here.
    /// </summary>
    private readonly List<string> told = new();
    private readonly SpacePartitioningGrid grid;
    private readonly Transform player = new SceneObject("observer").Transform;
    private double now;

    public CellActivationQueueTests()
    {
        // The lambda reads the field at each call, so the grid sees time pass while it is telling
        // listeners.
        grid = new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, 2000f, 2000f), () => now);
        // Cell [10, 10] of 20 × 20: the 7-cell block reaches from -300 to 400 on both axes. A step
        // to x = 150 drops the column at -250 and brings in the one at 450.
        player.Position = new Vector3(50f, 0f, 50f);
        grid.AddObserver(player);
    }

    [Fact]
    public void FiveHundredListeners_AreToldABudgetAFrame_NearestCellFirst()
    {
        // The row of cells 300 m east that a step over the cell border brings in: 500 listeners, most in the far corners.
        var near = Fill(new Vector3(450f, 0f, 50f), "near", 20);
        var far = Fill(new Vector3(450f, 0f, 350f), "far", 480);

        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(RecheckPeriod);

        Assert.Equal(PerFrame, told.Count);
        // The 20 near ones fit in the first 33, so the other 13 of that frame are far ones.
        Assert.All(told.Take(near.Count), name => Assert.StartsWith("near", name));
        int frames = 1;
        while (grid.Activations.WaitingCells > 0)
        {
            int before = told.Count;
            grid.Tick(1f / 60f);
            // At least one a frame, or the loop would not end.
            Assert.InRange(told.Count - before, 1, PerFrame);
            frames++;
        }
        Assert.Equal(500, told.Count);
        // Division rounded up: (500 + 32) / 33 = 16, fifteen frames of 33 and a last one of 5.
        Assert.Equal((500 + PerFrame - 1) / PerFrame, frames);
        Assert.All(near.Concat(far), listener => Assert.Equal(1, listener.Activations));
    }

    [Fact]
    public void AfterATeleport_TheCellsRoundTheArrivalAreToldWhole_InTheSameFrame()
    {
        var arrival = Fill(new Vector3(750f, 0f, 750f), "arrival", 300);
        var outer = Fill(new Vector3(750f, 0f, 950f), "outer", 300);

        player.Position = new Vector3(720f, 0f, 720f);
        grid.Refresh();

        // 300 listeners cost about 18 ms of fake time, far over the budget, so this holds only if
        // the arrival cell is told regardless of it. The outer cell, two cells away, stays within
        // it.
        Assert.All(arrival, listener => Assert.Equal(1, listener.Activations));
        Assert.True(outer.Count(listener => listener.Activations == 1) <= PerFrame);
    }

    [Fact]
    public void ACellLeftBeforeItsTurn_CancelsItsRest_AndTellsOnlyThoseItTold()
    {
        var listeners = Fill(new Vector3(450f, 0f, 50f), "east", 50);
        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(RecheckPeriod);
        Assert.Equal(PerFrame, listeners.Count(listener => listener.Activations == 1));

        // 17 of the 50 are still waiting and must be dropped, while the 33 already told get their
        // deactivation.
        player.Position = new Vector3(50f, 0f, 50f);
        grid.Tick(RecheckPeriod);
        while (grid.Activations.WaitingCells > 0) grid.Tick(1f / 60f);

        Assert.All(listeners, listener => Assert.Equal(listener.Activations, listener.Deactivations));
        Assert.Equal(PerFrame, listeners.Sum(listener => listener.Deactivations));

        // Coming back tells every listener, the cancelled ones too, once each.
        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(RecheckPeriod);
        for (int frame = 0; frame < 10; frame++) grid.Tick(1f / 60f);
        // The 33 end at 2 activations and 1 deactivation, the 17 cancelled ones at 1 and 0.
        Assert.All(listeners, listener => Assert.Equal(listener.Deactivations + 1, listener.Activations));
    }

    [Fact]
    public void AGoingCell_IsToldABudgetAFrame_BeforeAnyComingOne()
    {
        // The observer holds this cell already, so these are activated while being added.
        var going = Fill(new Vector3(-250f, 0f, 50f), "going", 2 * PerFrame);
        var coming = Fill(new Vector3(450f, 0f, 50f), "coming", 10);

        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(RecheckPeriod);

        Assert.Equal(PerFrame, going.Count(listener => listener.Deactivations == 1));
        Assert.All(coming, listener => Assert.Equal(0, listener.Activations));
        // The second 33 use up this frame too, so the coming cell waits for a third.
        grid.Tick(1f / 60f);
        Assert.All(going, listener => Assert.Equal(1, listener.Deactivations));
        Assert.All(coming, listener => Assert.Equal(0, listener.Activations));
        grid.Tick(1f / 60f);
        Assert.All(coming, listener => Assert.Equal(1, listener.Activations));
    }

    [Fact]
    public void ACellComingBackBeforeItsGoingWasTold_FinishesTheGoingFirst()
    {
        var listeners = Fill(new Vector3(-250f, 0f, 50f), "west", 3 * PerFrame);
        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(RecheckPeriod);

        // 33 of the 99 know of the going by now. If the return cancelled the rest, 66 would keep a
        // deactivation count of 0.
        player.Position = new Vector3(50f, 0f, 50f);
        grid.Tick(RecheckPeriod);
        while (grid.Activations.WaitingCells > 0) grid.Tick(1f / 60f);

        Assert.All(listeners, listener => Assert.Equal((2, 1), (listener.Activations, listener.Deactivations)));
    }

    [Fact]
    public void AListenerLeavingAWaitingCell_IsNeverTold_AndTheRestStillAre()
    {
        var listeners = Fill(new Vector3(450f, 0f, 50f), "east", 2 * PerFrame);
        var cell = grid.GetCell(new Vector3(450f, 0f, 50f))!;
        player.Position = new Vector3(150f, 0f, 50f);
        grid.Tick(RecheckPeriod);

        // The first listeners added are told last: the one at the front has not been told yet.
        cell.RemoveListener(listeners[0]);
        // 33 were told in the first tick and 32 are left, so one more frame is enough.
        grid.Tick(1f / 60f);

        Assert.Equal(0, listeners[0].Activations);
        Assert.All(listeners.Skip(1), listener => Assert.Equal(1, listener.Activations));
    }

    [Fact]
    public void OnTheCountingClock_EachFrameTellsAFixedNumber_HoweverLongTheListenersTake()
    {
        var repeatable = new SpacePartitioningGrid(new MapBoundsRect(0f, 0f, 2000f, 2000f), CellActivationQueue.CountingClock());
        var observer = new SceneObject("repeatable observer").Transform;
        observer.Position = new Vector3(50f, 0f, 50f);
        repeatable.AddObserver(observer);
        var cell = repeatable.GetCell(new Vector3(450f, 0f, 350f))!;
        // Two full frames and a remainder of 30.
        int count = 2 * CellActivationQueue.RepeatableListenersPerFrame + 30;
        // These listeners still move the test's clock, but this grid does not read it.
        for (int i = 0; i < count; i++) cell.AddListener(new CountingListener($"far {i}", this));

        observer.Position = new Vector3(150f, 0f, 50f);
        var perFrame = new List<int>();
        repeatable.Tick(RecheckPeriod);
        perFrame.Add(told.Count);
        while (repeatable.Activations.WaitingCells > 0)
        {
            int before = told.Count;
            // A slow frame on a loaded machine: the stopwatch budget would tell fewer.
            now += 1.0;
            repeatable.Tick(1f / 60f);
            perFrame.Add(told.Count - before);
        }

        int n = CellActivationQueue.RepeatableListenersPerFrame;
        Assert.Equal([n, n, 30], perFrame);
    }

    /// <summary>
    /// One tick this long rechecks the observer's cell and also tells the first share of listeners.
    /// </summary>
    private const float RecheckPeriod = SpacePartitioningGrid.RecheckPeriod;

    /// <summary>
    /// Adds to a single cell in index order. Telling runs from the end, so the last one made is
    /// told first.
    /// </summary>
    private List<CountingListener> Fill(Vector3 position, string name, int count)
    {
        var cell = grid.GetCell(position)!;
        var made = new List<CountingListener>();
        for (int i = 0; i < count; i++)
        {
            var listener = new CountingListener($"{name} {i}", this);
            cell.AddListener(listener);
            made.Add(listener);
        }
        return made;
    }

    private sealed class CountingListener(string name, CellActivationQueueTests test) : ISpaceCellListener
    {
        public int Activations { get; private set; }

        public int Deactivations { get; private set; }

        public void Activate()
        {
            Activations++;
            test.now += ListenerCost;
            test.told.Add(name);
        }

        public void Deactivate()
        {
            // Adding to an inactive cell deactivates at once. That call is neither counted nor
            // charged to the clock, so a fresh listener starts at zero.
            if (Activations <= Deactivations) return;
            Deactivations++;
            test.now += ListenerCost;
        }
    }
}
