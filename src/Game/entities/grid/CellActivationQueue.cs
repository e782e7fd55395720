using System.Diagnostics;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Entities.Grid;

/// <summary>
/// Spreads what cells turning active or inactive bring (world items laid and taken back, tree stand-ins with their
/// colliders, LOD entities woken and put to sleep) over frames: each frame tells waiting listeners, going cells
/// first (what they give back to the pools the coming ones take), then the nearest coming cell, until the frame's
/// budget is spent. A cell turning active close to an observer is told whole at once, whatever the budget, so
/// nothing within reach is ever missing.
/// </summary>
public sealed class CellActivationQueue
{
    /// <summary>
    /// Time a frame may spend telling listeners: at 90 km/h a new row of cells comes every four seconds, 200 m or more
    /// ahead, and a city row takes some 30 ms in all, so 2 ms a frame keeps well ahead of the player.
    /// </summary>
    public const double BudgetSeconds = 0.002;

    /// <summary>
    /// A cell this near an observer (from its nearest edge) is told whole in the frame it turns active: far more than
    /// the 5 m use range and the 20 m pick-up reach, so after a teleport the ground round the arrival is laid at once.
    /// </summary>
    public const float ImmediateDistance = SpacePartitioningGrid.CellSize;

    /// <summary>What the counting clock moves on at each read: a power of two, so its sums are exact.</summary>
    public const double CountingClockStep = 1.0 / 65536;

    /// <summary>In a repeatable run the budget counts listeners instead of time: this many a frame (132).</summary>
    public static readonly int RepeatableListenersPerFrame = (int)Math.Ceiling(BudgetSeconds / CountingClockStep);

    private readonly List<SpaceCell> waiting = new();
    private readonly Func<double> clock;

    /// <param name="clock">Seconds on any steady clock; the stopwatch when null, or in a repeatable run the counting clock.</param>
    public CellActivationQueue(Func<double>? clock = null) => this.clock = clock ?? (RepeatableRun.IsOn ? CountingClock() : StopwatchSeconds);

    /// <summary>
    /// A clock that moves on a fixed share of the budget each time it is read, so each frame tells the same listeners
    /// whatever the machine's speed: the queue reads it once for each listener told.
    /// </summary>
    public static Func<double> CountingClock()
    {
        long reads = 0;
        return () => ++reads * CountingClockStep;
    }

    public int WaitingCells => waiting.Count;

    /// <summary>Listeners still to be told across every waiting cell.</summary>
    public int WaitingListeners
    {
        get
        {
            int count = 0;
            for (int i = 0; i < waiting.Count; i++) count += waiting[i].UntoldCount;
            return count;
        }
    }

    /// <summary>Queues a cell that has just turned active or inactive, once.</summary>
    public void Add(SpaceCell cell)
    {
        if (cell.UntoldCount > 0 && !waiting.Contains(cell)) waiting.Add(cell);
    }

    /// <summary>Tells the waiting listeners: cells near an observer whole, then the nearest others until the budget is spent.</summary>
    public void Run(SpacePartitioningGrid grid, IReadOnlyList<SpaceObserver> observers)
    {
        DropSettled();
        for (int i = 0; i < waiting.Count; i++)
        {
            var cell = waiting[i];
            if (!cell.IsActive || grid.DistanceToObservers(cell, observers) > ImmediateDistance) continue;
            while (cell.TellNext())
            {
            }
        }
        DropSettled();
        double deadline = clock() + BudgetSeconds;
        while (waiting.Count > 0)
        {
            int nearest = Nearest(grid, observers);
            var cell = waiting[nearest];
            while (cell.TellNext())
            {
                if (clock() >= deadline) return;
            }
            waiting.RemoveAt(nearest);
            if (clock() >= deadline) return;
        }
    }

    /// <summary>Tells every waiting listener now, as behind a loading screen.</summary>
    public void Complete()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            while (waiting[i].TellNext())
            {
            }
        }
        waiting.Clear();
    }

    // Cells told whole meanwhile, or that turned back before any of their listeners heard.
    private void DropSettled()
    {
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].UntoldCount == 0) waiting.RemoveAt(i);
        }
    }

    // A going cell first, so what it gives back to the pools is there for the coming ones; then the nearest coming one.
    private int Nearest(SpacePartitioningGrid grid, IReadOnlyList<SpaceObserver> observers)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < waiting.Count; i++)
        {
            float distance = waiting[i].IsActive ? grid.DistanceToObservers(waiting[i], observers) : -1f;
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }

    private static double StopwatchSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
}
