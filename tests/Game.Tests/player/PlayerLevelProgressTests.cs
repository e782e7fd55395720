/*
 * Covers how experience turns into levels and skill points, using the two-row table from
 * PlayerTables. The progress object and the recorder share one private bus, over which craft and
 * mining messages arrive and level updates leave. xUnit creates a new instance for each test, so
 * every test begins with fresh progress.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Player.Saves;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerLevelProgressTests
{
    private readonly EventBus bus = new();
    private readonly ModelEventRecorder levels = new();
    private readonly PlayerLevelProgress progress;

    public PlayerLevelProgressTests()
    {
        progress = new PlayerLevelProgress(PlayerTables.TwoLevels(), bus);
        bus.Subscribe(Topic.PlayerLevelUpdate, levels);
    }

    /// <summary>
    /// Traced: 350 - 100 leaves 250 at level 2, and 250 / 200 gives progress 1.25. Adding 1 makes
    /// 251 - 200 = 51 at level 3, with 1 + 2 points. No row is left after that, so 1000 more
    /// changes no level and posts no event.
    /// </summary>
    [Fact]
    public void Experience_GainsOneLevelPerCall_AndStopsConvertingPastTheLastRow()
    {
        progress.AddExperience(350f);
        Assert.Equal((2, 250f, 1), (progress.Level, progress.Experience, progress.FreeSkillPoints));
        Assert.Equal(1.25f, progress.GetProgress());

        progress.AddExperience(1f);
        Assert.Equal((3, 51f, 3), (progress.Level, progress.Experience, progress.FreeSkillPoints));
        Assert.Equal(1f, progress.GetProgress());

        progress.AddExperience(1000f);
        Assert.Equal(3, progress.Level);
        Assert.Equal(2, levels.Names.Count);
    }

    /// <summary>
    /// 4 crafted units give 4 * 3 = 12, and 3 mined units add 3 * 1.5 = 4.5.
    /// </summary>
    [Fact]
    public void CraftsAndMining_GiveThreeAndOneAndAHalfPerUnit()
    {
        bus.Publish(new CraftFinishedMessage(NullItemBase.Instance, 4));
        Assert.Equal(12f, progress.Experience);
        bus.Publish(new ResourceMiningMessage(NullItemBase.Instance, 3));
        Assert.Equal(16.5f, progress.Experience);
    }

    /// <summary>
    /// Exactly 100 experience is enough for the first level, which pays the one point used here.
    /// </summary>
    [Fact]
    public void SpendingMorePointsThanHeld_IsRefusedAndKeepsThem()
    {
        progress.AddExperience(100f);
        Assert.False(progress.TrySpendSkillPoints(2));
        Assert.Equal(1, progress.FreeSkillPoints);
        Assert.True(progress.TrySpendSkillPoints(1));
        Assert.Equal(0, progress.FreeSkillPoints);
    }

    [Fact]
    public void RestoredLevelBeyondTheTable_UsesTheLastRow_WithFullProgress()
    {
        progress.Restore(new PlayerSkillsSaveModel { PlayerLevel = 7, PlayerExperience = 40f, FreeSkillPoints = 2 });
        Assert.Equal("2", progress.CurrentRow?.Key);
        Assert.Equal(1f, progress.GetProgress());
        // Restoring null leaves the current progress as it was.
        progress.Restore(null);
        Assert.Equal(7, progress.Level);
    }
}
