using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Arcade.Brickwave.Data;

/// <summary>"player": the bat's lives and its box at size factor 1.</summary>
public sealed class BrickwavePlayerData
{
    public BrickwavePlayerData(JsonNode node)
    {
        InitialPlayerLives = node.GetInt("initial_player_lives", 1);
        MaxPlayerLives = node.GetInt("max_player_lives", 6);
        PlayerBounds = BrickwaveBounds.Read(node, "player_bounds");
        PlayerSpeedFactor = node.GetFloat("player_speed_factor", 1f);
    }

    public int InitialPlayerLives { get; }

    public int MaxPlayerLives { get; }

    public BrickwaveBounds PlayerBounds { get; }

    /// <summary>Read and kept; the bat's speed comes from the player's movement.</summary>
    public float PlayerSpeedFactor { get; }
}
