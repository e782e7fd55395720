namespace Coastborne.Game.Entities.World;

/// <summary>
/// The player's model parts (save coordinator, crafting, stats, inventory, inboxes, level, appearance) as the
/// player's global entity drives them; the player subsystem supplies it.
/// </summary>
public interface IPlayerModel
{
    bool IsAlive { get; }

    /// <summary>Vitals decay and loot regeneration.</summary>
    void TickStats(float deltaTime);

    /// <summary>The running craft job.</summary>
    void TickCrafting(float deltaTime);

    /// <summary>Starting kit, crafting reset, login time, damage factor reset, random appearance.</summary>
    void ResetForNewGame(DateTime loginTimeUtc);
}
