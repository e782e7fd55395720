namespace Coastborne.Game.Player.Stats;

/// <summary>Model events of the player's global entity.</summary>
public static class PlayerEvents
{
    public const string PlayerDeath = "on_player_death";
    public const string PlayerRespawn = "on_player_respawn";
    public const string ManualUpdate = "on_manual_update";
}
