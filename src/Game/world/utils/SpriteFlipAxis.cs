/*
 * Picks which component of the sprite's scale SpriteFlipAnimation collapses and regrows.
 */
namespace Coastborne.Game.World.Utils;

public enum SpriteFlipAxis
{
    X,
    Y,
    Z,
}
