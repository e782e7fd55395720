/*
 * Turns crafting and mining messages into experience, and experience into levels, skill points and
 * item rewards. The constructor subscribes to the bus, OnEvent scales each amount, and
 * AddExperience applies the level rules and publishes the results on the same bus. ToSaveModel and
 * Restore carry the three counters to and from a save, while CurrentRow is looked up again from
 * the level.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Player.Level;

/// <summary>
/// Level, experience and free skill points: crafted items give 3 each and mined units 1.5 each; a full row gives
/// one level, its skill points and its item reward per call.
/// </summary>
public sealed class PlayerLevelProgress : IEventBusListener
{
    public const float ExperiencePerCraftedItem = 3f;
    public const float ExperiencePerMinedUnit = 1.5f;

    private readonly PlayerLevelTable table;
    private readonly EventBus bus;

    public PlayerLevelProgress(PlayerLevelTable table, EventBus bus)
    {
        this.table = table;
        this.bus = bus;
        CurrentRow = table.GetLevel(1);
        bus.Subscribe(Topic.OnResourceMining, this);
        bus.Subscribe(Topic.CraftControllerEvents, this);
        bus.Subscribe(Topic.CraftFinished, this);
    }

    /// <summary>Receives item rewards; until the inventory subsystem sets it, rewards are logged and not given.</summary>
    public IPlayerInbox? Inbox { get; set; }

    public int Level { get; private set; } = 1;

    public float Experience { get; private set; }

    public int FreeSkillPoints { get; private set; }

    public PlayerLevelDefinition? CurrentRow { get; private set; }

    public void OnEvent(EventBusMessage message)
    {
        switch (message)
        {
            case CraftFinishedMessage craft:
                AddExperience(craft.Amount * ExperiencePerCraftedItem);
                break;
            case ResourceMiningMessage mining:
                AddExperience(mining.Amount * ExperiencePerMinedUnit);
                break;
        }
    }

    /// <summary>
    /// At most one level is gained per call, and the surplus stays for the next one. With a divider
    /// of 10 and 8 experience, four crafted items add 12, so the level rises once and 10 is left
    /// over.
    /// </summary>
    public void AddExperience(float amount)
    {
        Experience += amount;
        if (table.HasLevel(Level) && CurrentRow is { } row && Experience >= row.Divider)
        {
            Experience -= row.Divider;
            Level++;
            FreeSkillPoints += row.PointsReward;
            if (row.ItemReward.Count > 0)
            {
                if (Inbox is { } inbox) inbox.AddItems(row.ItemReward);
                else Log.Warning($"Player level {Level}: no player inbox to receive the reward of row \"{row.Key}\"");
            }
            // Looked up only after the completed row has paid out, because CurrentRow is the row
            // being filled now.
            CurrentRow = table.GetLevel(Level);
            bus.Publish(new PlayerLevelUpdateMessage(Level));
        }
        bus.Publish(new PlayerExperienceUpdateMessage(GetProgress()));
    }

    /// <summary>
    /// Gives 1 when the table has no row for the level or the divider is not positive, which also
    /// avoids dividing by zero. A large surplus can push the result above 1.
    /// </summary>
    public float GetProgress() => table.HasLevel(Level) && CurrentRow is { Divider: > 0 } row ? Experience / row.Divider : 1f;

    public bool TrySpendSkillPoints(int count)
    {
        if (FreeSkillPoints < count) return false;
        FreeSkillPoints -= count;
        return true;
    }

    public PlayerSkillsSaveModel ToSaveModel() => new() { PlayerLevel = Level, PlayerExperience = Experience, FreeSkillPoints = FreeSkillPoints };

    /// <summary>
    /// Publishes nothing, and a null model leaves the present state untouched.
    /// </summary>
    public void Restore(PlayerSkillsSaveModel? model)
    {
        if (model is null) return;
        Level = model.PlayerLevel;
        Experience = model.PlayerExperience;
        FreeSkillPoints = model.FreeSkillPoints;
        CurrentRow = table.GetLevel(Level);
    }
}
