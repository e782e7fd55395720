namespace Coastborne.Game.Arcade.Brickwave.Collision;

/// <summary>One capsule's contacts in a step. Reused every step.</summary>
public sealed class BrickwaveBonusSweep
{
    public bool TouchesWall;
    public bool TouchesBat;
}
