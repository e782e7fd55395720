using System.Numerics;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>"ball": its speed at the start of a game, where it waits on the bat, its box.</summary>
public sealed class BrickwaveBallData
{
    public BrickwaveBallData(JsonNode node)
    {
        InitialBallSpeed = node.GetFloat("initial_ball_speed", 1f);
        BallCaretOffset = node.GetVector2("ball_caret_offset");
        BallBounds = BrickwaveBounds.Read(node, "ball_bounds");
    }

    public float InitialBallSpeed { get; }

    public Vector2 BallCaretOffset { get; }

    public BrickwaveBounds BallBounds { get; }
}
