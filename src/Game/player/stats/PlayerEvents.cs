namespace Coastborne.Game.Player.Stats;

/// <summary>The vitals' model event on the player's entity.</summary>
public static class PlayerEvents
{
    public const string PlayerDeath = "on_player_death";
}
