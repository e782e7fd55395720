using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>A moving box swept against a static one: the contact (when <see cref="HasContact"/>), where the box stops, and when.</summary>
public struct SweepResult
{
    public bool HasContact;
    public CollisionContact Contact;

    /// <summary>The moving box at the start of the sweep.</summary>
    public BrickwaveBounds Bounds;
    public Vector3 StopPosition;
    public float Time;
}
