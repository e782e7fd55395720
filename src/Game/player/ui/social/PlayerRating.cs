using Coastborne.Game.Player.Records;

namespace Coastborne.Game.Player.Ui.Social;

/// <summary>A local score for one leaderboard.</summary>
public sealed class PlayerRating(RatingDefinition definition, int score)
{
    public RatingDefinition Definition { get; } = definition;

    public int Score { get; set; } = score;
}
