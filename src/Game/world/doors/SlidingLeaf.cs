/*
 * Holds a leaf's two end positions and either builds a tween to one of them or jumps there. Both
 * are fixed at construction, so create it while the leaf is shut.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;
using Coastborne.Game.Core.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>A door leaf moving along its parent's plane between a closed and an open local position.</summary>
public sealed class SlidingLeaf
{
    public SlidingLeaf(Transform leaf, float shift)
    {
        Leaf = leaf;
        ClosedPosition = leaf.LocalPosition;
        // A leaf closed at local X 2 with a shift of -1.5 opens at X 0.5; Y and Z stay the same.
        OpenPosition = ClosedPosition + Vector3.UnitX * shift;
    }

    public Transform Leaf { get; }

    public Vector3 ClosedPosition { get; }

    public Vector3 OpenPosition { get; }

    public UiTween<Vector3> MoveTo(bool open, float duration, UiEase ease)
    {
        var tween = new UiTween<Vector3>(Leaf, () => Leaf.LocalPosition, value => Leaf.LocalPosition = value, open ? OpenPosition : ClosedPosition, duration, Vector3.Lerp);
        tween.SetEase(ease);
        return tween;
    }

    public void Show(bool open) => Leaf.LocalPosition = open ? OpenPosition : ClosedPosition;
}
