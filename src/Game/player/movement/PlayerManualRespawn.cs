using System.Globalization;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.View;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Player.Movement;

/// <summary>The in-game options' "respawn" button: at most once per 120 s, with a notice of the time left otherwise.</summary>
public sealed class PlayerManualRespawn
{
    public const double CooldownSeconds = 120;
    public const string RespawnTextMessage = "respawnText";
    public const string RespawnTimeInfoKey = "respawn_time_info";

    private PlayerViewController? player;
    private DateTime? lastRespawn;

    public void Initialize(PlayerViewController? currentPlayer) => player = currentPlayer;

    public void Request()
    {
        var now = GameTimeController.GetCurrentDateTime();
        if (lastRespawn is { } last && (now - last).TotalSeconds <= CooldownSeconds)
        {
            int left = (int)Math.Ceiling(CooldownSeconds - (now - last).TotalSeconds);
            string format = LocalizationTable.Has(RespawnTimeInfoKey) ? LocalizationTable.Get(RespawnTimeInfoKey) : "{0}";
            EventBus.Instance.Publish(Topic.NotificationEvents, RespawnTextMessage, string.Format(CultureInfo.InvariantCulture, format, left));
            return;
        }
        if (player is null) return;
        // A unit whose exits are all blocked is left by force; a respawn that cannot happen spends no cooldown.
        if (player.GetCurrentControlUnit() is { } unit && !player.ExitControlUnit(unit, force: true)) return;
        lastRespawn = now;
        player.OnPlayerRespawn();
    }
}
