using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Crafting;
using Coastborne.Game.Inventory.Inbox;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Player;

/// <summary>
/// The player's model parts that live as long as the run, made in this order: the inventory set, crafting, the
/// vitals, the two inboxes (when there is a save store), the level; and the appearance block another subsystem keeps
/// in the player save. The player's global entity ticks it.
/// </summary>
public sealed class PlayerModel : IPlayerModel
{
    /// <param name="events">The player entity's model events, which carry "on_player_death".</param>
    /// <param name="inventory">What the inventory parts are made from; an empty craft table and the built-in kit without it.</param>
    public PlayerModel(PlayerStatsTable stats, PlayerLevelTable levels, float energyRecoverySpeed, EventBus bus, IModelViewEventSource events, PlayerInventorySetup? inventory = null)
    {
        var setup = inventory ?? new PlayerInventorySetup();
        // The consumables feed the vitals, so the vitals exist first; the hub that ticks them comes after crafting.
        var vitals = new PlayerVitals(stats, events, energyRecoverySpeed, bus);
        Inventory = new PlayerInventoryRoot(vitals, setup.Kit, setup.Requirements);
        Craft = new CraftController(Inventory.Inventory, () => LevelProgress!, setup.Recipes, setup.UtcNow);
        StatsHub = new PlayerStatsHub(vitals);
        if (setup.Store is { } store)
        {
            Inbox = new PlayerInbox(store, setup.PlayerInbox);
            ConstructionInbox = new ConstructionInbox(store, setup.ConstructionInbox);
        }
        LevelProgress = new PlayerLevelProgress(levels, bus) { Inbox = Inbox };
        Inventory.Inventory.Inbox = Inbox;
        Inventory.Inventory.ConstructionInbox = ConstructionInbox;
    }

    public PlayerStatsHub StatsHub { get; }

    public PlayerLevelProgress LevelProgress { get; }

    /// <summary>Name, beard and hairstyle, saved under "AppearanceSaveModel".</summary>
    public PlayerAppearance Appearance { get; } = new();

    public PlayerInventoryRoot Inventory { get; }

    public CraftController Craft { get; }

    public PlayerInbox? Inbox { get; }

    public ConstructionInbox? ConstructionInbox { get; }

    public bool IsAlive => StatsHub.IsAlive;

    public void TickStats(float deltaTime) => StatsHub.Tick(deltaTime);

    public void TickCrafting(float deltaTime) => Craft.Tick(deltaTime);

    /// <summary>The starting kit, crafting from the start and the damage factor reset; the vitals keep the defaults they were made with.</summary>
    public void ResetForNewGame(DateTime loginTimeUtc)
    {
        Inventory.CreateDefault();
        Appearance.Randomize();
        Craft.ResetToDefault();
        StatsHub.DamageFactor.Reset();
    }
}
