namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>A sweep that touched one block, with the squared distance from the mover's current centre to the contact.</summary>
public struct BlockCollision
{
    public SweepResult Sweep;
    public float DistanceSquared;
    public BrickwaveBlock Block;

    /// <summary>The block's place in the blocks list: the order of equal distances, so a replay hits the same blocks.</summary>
    public int Order;
}
