namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>One bullet's contacts in a step: the wall and the blocks nearest first. Reused every step.</summary>
public sealed class BrickwaveBulletSweep
{
    public CollisionType Wall;
    public readonly List<BlockCollision> Blocks = new(8);
}
