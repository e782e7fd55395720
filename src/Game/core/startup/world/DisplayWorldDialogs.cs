using Coastborne.Engine.Services;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Ui;
using Coastborne.Game.Ui.Screens;

namespace Coastborne.Game.Core.Startup.World;

/// <summary>The world start's dialogs through the display manager; a result runs when the dialog's button is pressed.</summary>
public sealed class DisplayWorldDialogs : IWorldDialogs
{
    public void ShowDialog(string name, IReadOnlyDictionary<string, object>? parameters, Action? onResult = null)
    {
        UiParams? uiParameters = null;
        if (parameters is not null)
        {
            uiParameters = new UiParams();
            foreach (var (key, value) in parameters) uiParameters[key] = value;
        }
        var dialog = DisplayManager.Instance?.ShowDialog(name, uiParameters);
        if (onResult is null) return;
        if (dialog is UiLoadDataErrorDialog answered)
        {
            answered.OnResultAction += onResult;
            return;
        }
        // Without the dialog the player cannot be asked; going on beats a start that never ends.
        Log.Error($"Dialog {name} could not take the player's answer; going on without it");
        onResult();
    }
}
