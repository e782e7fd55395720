namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>One moving ball's contacts in a step: the wall, the bat, the blocks nearest first. Reused every step.</summary>
public sealed class BrickwaveBallSweep
{
    public CollisionType Wall;
    public SweepResult Bat;
    public readonly List<BlockCollision> Blocks = new(8);
}
