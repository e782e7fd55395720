using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Traffic.People;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens.Ingame;
using Coastborne.Game.Tests.Support;

namespace Coastborne.Game.Tests.Startup;

/// <summary>The real game headless, quit through the options' "Quit the game?" dialog and then by the program's own road.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class QuitFromTheMenuTests() : IslandGameTest("coastborne-menu-quit-")
{
    [Fact]
    public void AcceptingTheQuitDialog_AsksToQuit_AndTheQuitSavesTheWorldOnce()
    {
        PlayToTheLocation();
        Harness.RunSeconds(0.5f);
        int before = Harness.Messages.Count;

        DisplayManager.Instance!.ShowDialog(UiConfirmExitGameDialogView.TemplateName, null);
        Harness.RunFrames(1);
        var dialog = Harness.FindView<UiConfirmExitGameDialogView>();
        Assert.NotNull(dialog);
        UiEventListener.Get(dialog.AcceptButton!).OnClick();
        Assert.Equal(1, Harness.QuitRequests);
        Assert.True(GameBoot.Quit());

        // The census speaks at every save of the scene.
        var census = Harness.Messages.Skip(before).Where(m => m.Text == PedestrianCensus.Report()).ToList();
        Assert.Single(census);
    }
}
