namespace Coastborne.Game.Player.Mover;

/// <summary>An axis of the sensor's transform, or its negation.</summary>
public enum CastDirection
{
    Forward = 0,
    Right = 1,
    Up = 2,
    Backward = 3,
    Left = 4,
    Down = 5,
}
