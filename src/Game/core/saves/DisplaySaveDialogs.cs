using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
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

    public void ShowOlderSaveLoaded() => UiEventBus.Instance.Publish(UiEventType.ShowNotification,
        new GameNotificationEvent(OlderSaveLoadedNotification, OlderSaveLoadedTextKey, GameNotificationType.Global, 0f));
}
