using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities.Level;

namespace Coastborne.Game.Entities.Grid;

/// <summary>
/// Splits the level's ground plane into 100 m cells and keeps the 7 × 7 block around each observer active,
/// re-checking the observers every 0.25 s; what a cell's activation brings is told within a per-frame budget.
/// </summary>
public sealed class SpacePartitioningGrid : ILevelObservedPart
{
    public const float CellSize = 100f;
    public const int ObserverRadius = 3;
    public const int BlockCellCount = (2 * ObserverRadius + 1) * (2 * ObserverRadius + 1);
    public const float RecheckPeriod = 0.25f;

    private readonly List<SpaceObserver> observers = new();
    private readonly List<SpaceCell> releaseCandidates = new(2 * BlockCellCount);
    private readonly SpaceCell[,] cells;
    private readonly CellActivationQueue activations;
    private float timer;

    /// <summary>The grid over the scene's "MapBounds"; a scene without them gets a grid of no cells.</summary>
    public SpacePartitioningGrid(SceneData scene)
        : this(BoundsOf(scene))
    {
    }

    /// <param name="clock">Seconds on a steady clock for the activation budget; the stopwatch when null.</param>
    public SpacePartitioningGrid(MapBoundsRect bounds, Func<double>? clock = null)
    {
        activations = new CellActivationQueue(clock);
        // Rounded up, so the whole bounds are covered: cells cut off at the border would never wake their listeners.
        int halfColumns = HalfCount(bounds.Width);
        int halfRows = HalfCount(bounds.Height);
        CellCounts = new IntVector2(2 * halfColumns, 2 * halfRows);
        Origin = new Vector2(bounds.X - CellSize * halfColumns, bounds.Y - CellSize * halfRows);
        cells = new SpaceCell[CellCounts.x, CellCounts.y];
        for (int column = 0; column < CellCounts.x; column++)
        {
            for (int row = 0; row < CellCounts.y; row++) cells[column, row] = new SpaceCell(new IntVector2(column, row));
        }
    }

    /// <summary>Columns (along x) and rows (along z).</summary>
    public IntVector2 CellCounts { get; }

    /// <summary>World (x, z) of the corner of cell [0, 0].</summary>
    public Vector2 Origin { get; }

    public IReadOnlyList<SpaceObserver> Observers => observers;

    /// <summary>Active cells whose listeners are still being told, a budget's worth a frame.</summary>
    public CellActivationQueue Activations => activations;

    public SpaceCell GetCellAt(int column, int row) => cells[column, row];

    public void AddObserver(Transform transform)
    {
        if (FindObserver(transform) >= 0) return;
        observers.Add(new SpaceObserver(transform));
        Refresh();
        // A new observer comes with a level being set up behind its loading screen: its surroundings are told whole.
        activations.Complete();
    }

    public void RemoveObserver(Transform transform)
    {
        int index = FindObserver(transform);
        if (index < 0) return;
        ReleaseObserver(observers[index]);
        observers.RemoveAt(index);
    }

    /// <summary>Re-checks at once; after a teleport the cells round the arrival are told whole in the same frame.</summary>
    public void Refresh()
    {
        timer = RecheckPeriod;
        UpdateObservers();
        activations.Run(this, observers);
    }

    public void Tick(float deltaTime)
    {
        if (observers.Count == 0) return;
        timer -= deltaTime;
        if (timer <= 0f)
        {
            timer = RecheckPeriod;
            UpdateObservers();
        }
        activations.Run(this, observers);
    }

    /// <summary>Ground distance from the nearest observer to the nearest point of the cell; 0 inside it.</summary>
    public float DistanceToObservers(SpaceCell cell, IReadOnlyList<SpaceObserver> observing)
    {
        float minX = Origin.X + cell.Index.x * CellSize;
        float minZ = Origin.Y + cell.Index.y * CellSize;
        float best = float.MaxValue;
        for (int i = 0; i < observing.Count; i++)
        {
            var position = observing[i].Transform.Position;
            float dx = MathF.Max(0f, MathF.Max(minX - position.X, position.X - (minX + CellSize)));
            float dz = MathF.Max(0f, MathF.Max(minZ - position.Z, position.Z - (minZ + CellSize)));
            best = MathF.Min(best, MathF.Sqrt(dx * dx + dz * dz));
        }
        return best;
    }

    public SpaceCell? GetCell(Vector3 position)
    {
        var (column, row) = IndexOf(position);
        return column >= 0 && column < CellCounts.x && row >= 0 && row < CellCounts.y ? cells[column, row] : null;
    }

    public bool IsInCell(SpaceCell? cell, Vector3 position)
    {
        if (cell is null) return false;
        var (column, row) = IndexOf(position);
        return cell.Index.x == column && cell.Index.y == row;
    }

    private static MapBoundsRect BoundsOf(SceneData scene)
    {
        if (scene.GetLevelContent(LevelContentType.MapBounds) is MapBoundsRect bounds) return bounds;
        Log.Error($"Scene \"{scene.SceneName}\" has no \"MapBounds\": its space grid has no cells, so no cell listener will be activated");
        return default;
    }

    private static int HalfCount(float size) => size > 0f ? (int)MathF.Ceiling(size / (2f * CellSize)) : 0;

    private (int Column, int Row) IndexOf(Vector3 position) =>
        ((int)MathF.Floor((position.X - Origin.X) / CellSize), (int)MathF.Floor((position.Z - Origin.Y) / CellSize));

    private int FindObserver(Transform transform)
    {
        for (int i = 0; i < observers.Count; i++)
        {
            if (ReferenceEquals(observers[i].Transform, transform)) return i;
        }
        return -1;
    }

    private void UpdateObservers()
    {
        bool anyChanged = false;
        for (int i = 0; i < observers.Count; i++)
        {
            var observer = observers[i];
            var position = observer.Transform.Position;
            if (IsInCell(observer.CentreCell, position)) continue;
            observer.Changed = true;
            anyChanged = true;
            ReleaseHeldCells(observer);
            var centre = GetCell(position);
            if (centre is null) continue;
            Hold(observer, centre);
            for (int dx = -ObserverRadius; dx <= ObserverRadius; dx++)
            {
                for (int dz = -ObserverRadius; dz <= ObserverRadius; dz++)
                {
                    if (dx == 0 && dz == 0) continue;
                    int column = centre.Index.x + dx;
                    int row = centre.Index.y + dz;
                    if (column < 0 || column >= CellCounts.x || row < 0 || row >= CellCounts.y) continue;
                    Hold(observer, cells[column, row]);
                }
            }
        }
        if (!anyChanged) return;
        // Every deactivation comes before any activation, and a cell still held by some block is never switched off.
        int deactivated = DeactivateUnheldCandidates();
        int activated = 0;
        for (int i = 0; i < observers.Count; i++)
        {
            var observer = observers[i];
            if (!observer.Changed) continue;
            for (int c = 0; c < observer.HeldCells.Count; c++)
            {
                var cell = observer.HeldCells[c];
                if (cell.IsActive) continue;
                activated++;
                cell.BeginActivation();
                activations.Add(cell);
            }
            observer.Changed = false;
        }
        if ((deactivated > 0 || activated > 0) && Log.MinimumLevel <= LogLevel.Debug)
            Log.Debug($"Space grid: {deactivated} cells deactivated, {activated} activated");
    }

    private void ReleaseObserver(SpaceObserver observer)
    {
        ReleaseHeldCells(observer);
        DeactivateUnheldCandidates();
        activations.Complete();
    }

    private void ReleaseHeldCells(SpaceObserver observer)
    {
        var held = observer.HeldCells;
        for (int i = 0; i < held.Count; i++)
        {
            var cell = held[i];
            cell.HoldCount--;
            if (cell.IsReleaseCandidate) continue;
            cell.IsReleaseCandidate = true;
            releaseCandidates.Add(cell);
        }
        held.Clear();
    }

    private static void Hold(SpaceObserver observer, SpaceCell cell)
    {
        cell.HoldCount++;
        observer.HeldCells.Add(cell);
    }

    private int DeactivateUnheldCandidates()
    {
        int deactivated = 0;
        for (int i = 0; i < releaseCandidates.Count; i++)
        {
            var cell = releaseCandidates[i];
            cell.IsReleaseCandidate = false;
            if (cell.HoldCount != 0 || !cell.IsActive) continue;
            cell.BeginDeactivation();
            activations.Add(cell);
            deactivated++;
        }
        releaseCandidates.Clear();
        return deactivated;
    }
}
