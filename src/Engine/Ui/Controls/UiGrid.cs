/*
 * Lays out a parent's children in cells of fixed size. Reposition does all the work and must be
 * called after children or settings change, since the properties only store their values. It
 * gathers and sorts the children, places them from the top left, shifts them all by the pivot and
 * then raises Repositioned.
 */
using System.Numerics;
using Coastborne.Engine.Scene;

namespace Coastborne.Engine.Ui.Controls;

public enum UiGridArrangement
{
    Horizontal,
    Vertical,
}

public enum UiGridSorting
{
    None,
    Alphabetic,
}

/// <summary>Places its active children in cells, line by line, around its pivot.</summary>
public sealed class UiGrid : Component
{
    private readonly List<Transform> children = new();

    public UiGridArrangement Arrangement { get; set; } = UiGridArrangement.Horizontal;

    public UiGridSorting Sorting { get; set; } = UiGridSorting.None;

    public UiPivot Pivot { get; set; } = UiPivot.TopLeft;

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per line; 0 or less puts everything on one line.</summary>
    public int MaxPerLine { get; set; }

    public event Action? Repositioned;

    public void Reposition()
    {
        children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            // Skipped children take no cell, so those about to be destroyed leave no gap.
            if (child.SceneObject.ActiveSelf && !child.SceneObject.IsDestroyPending) children.Add(child);
        }
        // Ordinal order compares character by character, so "Item10" comes before "Item2".
        if (Sorting == UiGridSorting.Alphabetic) children.Sort(static (a, b) => string.CompareOrdinal(a.SceneObject.Name, b.SceneObject.Name));

        // Here x counts along a line and y counts lines, whichever way lines run; columns and rows
        // keep the highest index, not a count.
        int columns = 0, rows = 0, x = 0, y = 0;
        foreach (var child in children)
        {
            var z = child.LocalPosition.Z;
            child.LocalPosition = Arrangement == UiGridArrangement.Horizontal
                ? new Vector3(CellWidth * x, -CellHeight * y, z)
                : new Vector3(CellWidth * y, -CellHeight * x, z);
            columns = Math.Max(columns, Arrangement == UiGridArrangement.Horizontal ? x : y);
            rows = Math.Max(rows, Arrangement == UiGridArrangement.Horizontal ? y : x);
            if (++x >= MaxPerLine && MaxPerLine > 0)
            {
                x = 0;
                y++;
            }
        }
        var pivot = Pivot.Offset();
        // Three columns of 200 give columns = 2, so a pivot X of 0.5 shifts by 200 and puts the
        // middle cell at zero.
        float shiftX = columns * CellWidth * pivot.X;
        float shiftY = -rows * CellHeight * (1f - pivot.Y);
        foreach (var child in children)
        {
            var p = child.LocalPosition;
            child.LocalPosition = new Vector3(p.X - shiftX, p.Y - shiftY, p.Z);
        }
        Repositioned?.Invoke();
    }
}
