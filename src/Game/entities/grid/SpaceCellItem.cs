/*
 * Turns the two listener calls of a cell into one delegate call that passes the item itself and
 * true for active or false for inactive, so the receiver can read the position, scale and tags
 * from it.
 */
using System.Numerics;

namespace Coastborne.Game.Entities.Grid;

/// <summary>A ready-made listener for things that are not listeners themselves, such as terrain trees.</summary>
public sealed class SpaceCellItem : ISpaceCellListener
{
    public SpaceCellItem(Vector3 position, float scale, int firstTag, int secondTag, Action<SpaceCellItem, bool>? callback)
    {
        Position = position;
        Scale = scale;
        FirstTag = firstTag;
        SecondTag = secondTag;
        Callback = callback;
    }

    public Vector3 Position { get; }

    public float Scale { get; }

    public int FirstTag { get; }

    public int SecondTag { get; }

    /// <summary>
    /// When null, both notifications do nothing, yet the item still counts as a listener of its
    /// cell.
    /// </summary>
    public Action<SpaceCellItem, bool>? Callback { get; }

    public void Activate() => Callback?.Invoke(this, true);

    public void Deactivate() => Callback?.Invoke(this, false);
}
