using System.Numerics;
using Coastborne.Game.Arcade.Brickwave.Data;

namespace Coastborne.Game.Arcade.Brickwave;

/// <summary>One block destroyed in a step: where it stood, the capsule it drops, its score and colour.</summary>
public struct BrickwaveBlockHit
{
    public Vector3 Position;
    public BrickwaveBonusType Bonus;
    public int Score;
    public BrickwaveBlockColor Color;
}
