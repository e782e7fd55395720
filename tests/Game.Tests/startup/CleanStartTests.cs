/*
 * Plays the game to its location twice on one save, first new and then continued, and checks the
 * player's hands and the collected log. The half second after each arrival gives late messages
 * time to appear.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Startup;

/// <summary>The real game headless: what a new player meets first, and a quiet log on a new and a continued game.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class CleanStartTests() : IslandGameTest("coastborne-clean-")
{
    [Fact]
    public void ANewGame_StartsWithEmptyHands_AndNeitherItNorItsContinuationLogsAWarning()
    {
        PlayToTheLocation();
        Harness.RunSeconds(0.5f);

        var hands = PlayerViewEquipmentComponent.OfCurrentPlayer();
        Assert.NotNull(hands);
        Assert.True(hands.IsEmptyHands(), $"in hand: {hands.Current?.GetType().Name}");
        Assert.DoesNotContain(Harness.Messages, m => m.Text.Contains(nameof(ConstructionPlanToken), StringComparison.Ordinal));
        Assert.Empty(Warnings());

        // Quitting before the reboot ends the first run, so the second one continues from its
        // save.
        GameBoot.Quit();
        Reboot();
        PlayToTheLocation();
        Harness.RunSeconds(0.5f);

        Assert.Empty(Warnings());
    }

    /// <summary>
    /// Errors and exceptions count too, since the filter takes warnings and everything above. The
    /// messages are read at each call, so the second check covers the continued run.
    /// </summary>
    private IEnumerable<string> Warnings() => Harness.Messages.Where(m => m.Level >= LogLevel.Warning).Select(m => m.Text);
}
