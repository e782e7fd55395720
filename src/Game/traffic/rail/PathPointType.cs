namespace Coastborne.Game.Traffic.Rail;

/// <summary>What a track point is: a plain point, or the joint where another track leaves forward or backward.</summary>
public enum PathPointType
{
    PathPoint = 0,
    ConnectionPointForward = 1,
    ConnectionPointBackward = 2,
}
