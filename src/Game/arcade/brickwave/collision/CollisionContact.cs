using System.Numerics;

namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>What a box test found: the static box, the point, the penetration or remaining movement, the normal, the entry time 0…1.</summary>
public struct CollisionContact
{
    public CollisionBox Box;
    public Vector2 Point;
    public Vector2 Delta;
    public Vector2 Normal;
    public float Time;
}
