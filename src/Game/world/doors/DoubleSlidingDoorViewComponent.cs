using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>Two leaves sliding apart together, the left one to the left and the right one to the right.</summary>
public sealed class DoubleSlidingDoorViewComponent : DoorLeafViewComponent
{
    public const float Volume = 0.5f;

    private SlidingLeaf? left;
    private SlidingLeaf? right;

    public Transform? DoorLeafLeft { get; set; }

    public Transform? DoorLeafRight { get; set; }

    public float LocalShift { get; set; }

    public float Duration { get; set; } = 0.5f;

    protected override void RememberClosedPose()
    {
        if (DoorLeafLeft is null || DoorLeafRight is null || left is not null) return;
        // Both leaves moving the same way would slide one over the other.
        left = new SlidingLeaf(DoorLeafLeft, -LocalShift);
        right = new SlidingLeaf(DoorLeafRight, LocalShift);
    }

    protected override void Open(Vector3 direction) => Move(true, SlidingDoorSounds.Open);

    protected override void Close() => Move(false, SlidingDoorSounds.Close);

    protected override void ShowOpen(Vector3 direction)
    {
        left?.Show(true);
        right?.Show(true);
        SetObstacle(false);
    }

    private void Move(bool open, string sound)
    {
        if (left is null || right is null) return;
        PlaySound(sound, Volume);
        var both = new UiTweenSequence().Append(left.MoveTo(open, Duration, UiEase.InOutQuad)).Join(right.MoveTo(open, Duration, UiEase.InOutQuad));
        Run(both, () => SetObstacle(!open));
    }
}
