namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>A wall contact: top or bottom edge, left or right edge.</summary>
public enum CollisionType
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Corner = 3,
}
