/*
 * Keeps the running count for one achievement and unlocks it when the count reaches the
 * definition's finish value. Subclasses decide what counts, call AddProgress, and may react in
 * OnUnlocked.
 */
using Coastborne.Game.Player.Records;

namespace Coastborne.Game.Player.Ui.Social;

/// <summary>Local progress towards one achievement.</summary>
public class Achievement
{
    public Achievement(AchievementDefinition definition, AchievementsController owner, int currentValue, bool unlocked)
    {
        Definition = definition;
        Owner = owner;
        CurrentValue = currentValue;
        IsUnlocked = unlocked;
    }

    public AchievementDefinition Definition { get; }

    public AchievementsController Owner { get; }

    public int CurrentValue { get; private set; }

    public bool IsUnlocked { get; private set; }

    public void AddProgress(int amount)
    {
        if (IsUnlocked) return;
        CurrentValue += amount;
        // The flag is set before the owner is told, so the owner sees the new state. The count is
        // not cut off: 95 plus 10 against a finish value of 100 unlocks at 105.
        IsUnlocked = CurrentValue >= Definition.FinishValue;
        Owner.OnAchievementProgress(this);
        if (IsUnlocked) OnUnlocked();
    }

    protected virtual void OnUnlocked() { }
}
