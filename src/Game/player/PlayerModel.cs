using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Player;

/// <summary>
/// The player's model parts that live as long as the run: vitals, level, and the blocks other subsystems keep in
/// the player save (appearance, inventory, crafting). The player's global entity ticks it.
/// </summary>
public sealed class PlayerModel : IPlayerModel
{
    /// <param name="events">The player entity's model events, which carry "on_player_death".</param>
    public PlayerModel(PlayerStatsTable stats, PlayerLevelTable levels, float energyRecoverySpeed, EventBus bus, IModelViewEventSource events)
    {
        StatsHub = new PlayerStatsHub(new PlayerVitals(stats, events, energyRecoverySpeed, bus));
        LevelProgress = new PlayerLevelProgress(levels, bus);
    }

    public PlayerStatsHub StatsHub { get; }

    public PlayerLevelProgress LevelProgress { get; }

    public IPlayerSaveBlock? Appearance { get; set; }

    public IPlayerSaveBlock? Inventory { get; set; }

    public IPlayerCraftController? Craft { get; set; }

    public bool IsAlive => StatsHub.IsAlive;

    public void TickStats(float deltaTime) => StatsHub.Tick(deltaTime);

    public void TickCrafting(float deltaTime) => Craft?.Tick(deltaTime);

    /// <summary>The damage factor is reset; the vitals keep the defaults they were made with.</summary>
    public void ResetForNewGame(DateTime loginTimeUtc) => StatsHub.DamageFactor.Reset();
}
