using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Core.Saves;

/// <summary>The save dialogs and notices through the display manager and the HUD's notifications.</summary>
public sealed class DisplaySaveDialogs : ISaveDialogs
{
    public const string OlderSaveLoadedNotification = "older_save_loaded";
    public const string OlderSaveLoadedTextKey = "ui-older_save_loaded";

    public void ShowDialog(string name, IReadOnlyDictionary<string, object> parameters)
    {
        if (DisplayManager.Instance is not { } display)
        {
            Log.Error($"Dialog {name} cannot open: there is no display manager");
            return;
        }
        var uiParameters = new UiParams();
        foreach (var (key, value) in parameters) uiParameters[key] = value;
        display.ShowDialog(name, uiParameters);
    }

    // Through the HUD's notification strip, where the wallets' and inboxes' save notices show too.
    public void ShowOlderSaveLoaded() => HudNoticeQueue.Tell(OlderSaveLoadedNotification, LocalizationTable.Get(OlderSaveLoadedTextKey));
}
