using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Startup;

/// <summary>The real game headless, continued on the save of a first run.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class ContinuedGameTests() : IslandGameTest("coastborne-continue-")
{
    [Fact]
    public void AContinuedGame_ReadsEveryComponentSaveModelOfItsWorldSave()
    {
        PlayToTheLocation();
        Harness.RunSeconds(1f);
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        // The camp is placed only on a new world: its absence shows the save was continued.
        Assert.DoesNotContain(Harness.Messages, m => m.Text.StartsWith("Starter camp placed at (", StringComparison.Ordinal));
        Assert.DoesNotContain(Harness.Messages, m => m.Text.StartsWith(SaveModelComponentFactory.NotAvailableMessage, StringComparison.Ordinal));
        Assert.Empty(Harness.Errors);
    }
}
