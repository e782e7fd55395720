using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Grid;

/// <summary>An observed transform and the block of cells it keeps active, its own cell first.</summary>
public sealed class SpaceObserver
{
    public SpaceObserver(Transform transform) => Transform = transform;

    public Transform Transform { get; }

    public List<SpaceCell> HeldCells { get; } = new(SpacePartitioningGrid.BlockCellCount);

    public bool Changed { get; internal set; }

    public SpaceCell? CentreCell => HeldCells.Count > 0 ? HeldCells[0] : null;
}
