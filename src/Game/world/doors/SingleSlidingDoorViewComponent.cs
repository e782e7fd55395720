/*
 * Slides one leaf between the two positions held by a SlidingLeaf. RememberClosedPose has to run
 * before Open or Close, which do nothing until that object exists.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Tweens;

namespace Coastborne.Game.World.Doors;

/// <summary>One leaf sliding sideways along its parent's X axis.</summary>
public sealed class SingleSlidingDoorViewComponent : DoorLeafViewComponent
{
    public const float Volume = 0.8f;

    private SlidingLeaf? leaf;

    public Transform? DoorLeaf { get; set; }

    public bool ToLeft { get; set; }

    public float LocalShift { get; set; }

    public float Duration { get; set; } = 1f;

    protected override void RememberClosedPose()
    {
        // The pose is taken only once; taking it again while the door is open would make the open
        // position the closed one.
        if (DoorLeaf is not null && leaf is null) leaf = new SlidingLeaf(DoorLeaf, ToLeft ? -LocalShift : LocalShift);
    }

    protected override void Open(Vector3 direction)
    {
        if (leaf is null) return;
        PlaySound(SlidingDoorSounds.Open, Volume);
        Run(leaf.MoveTo(true, Duration, UiEase.InOutQuad), () => SetObstacle(false));
    }

    protected override void Close()
    {
        if (leaf is null) return;
        PlaySound(SlidingDoorSounds.Close, Volume);
        // The doorway blocks again only from the callback, not while the leaf is still on its way.
        Run(leaf.MoveTo(false, Duration, UiEase.Default), () => SetObstacle(true));
    }

    protected override void ShowOpen(Vector3 direction)
    {
        leaf?.Show(true);
        SetObstacle(false);
    }
}
