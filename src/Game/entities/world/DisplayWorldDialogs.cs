using Coastborne.Engine.Services;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Entities.World;

/// <summary>The world start's dialogs through the display manager.</summary>
public sealed class DisplayWorldDialogs : IWorldDialogs
{
    public void ShowDialog(string name, IReadOnlyDictionary<string, object>? parameters, Action? onResult = null)
    {
        UiParams? uiParams = null;
        if (parameters is not null)
        {
            uiParams = new UiParams();
            foreach (var (key, value) in parameters) uiParams[key] = value;
        }
        var dialog = DisplayManager.Instance?.ShowDialog(name, uiParams);
        if (onResult is null) return;
        if (dialog is UiLoadDataErrorDialog errorDialog)
        {
            errorDialog.OnResultAction += onResult;
            return;
        }
        // With no dialog to press, the world would never start; it goes on as the button would.
        Log.Error($"Dialog \"{name}\" could not be shown; going on as its button would");
        onResult();
    }

    public void ShowLoadDataError(string problem, LoadDataErrorChoices choices)
    {
        var parameters = new UiParams { ["depth"] = GlobalWorldController.LoadDataErrorDialogDepth };
        if (DisplayManager.Instance?.ShowDialog(GlobalWorldController.LoadDataErrorDialog, parameters) is not UiLoadDataErrorDialog dialog)
        {
            // Nothing to choose with: the files stay as they are, and the run ends without writing over them.
            Log.Error($"Dialog \"{GlobalWorldController.LoadDataErrorDialog}\" could not be shown; quitting without saving");
            choices.Quit();
            return;
        }
        dialog.ShowProblem(problem);
        dialog.OnRetry += choices.Retry;
        dialog.OnResultAction += choices.StartNewGame;
        dialog.OnQuit += choices.Quit;
    }
}
