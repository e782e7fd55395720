using Coastborne.Game.Core.Settings;
using Coastborne.Game.Core.Startup;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>The running game's settings store, as the menus edit it; none before the game has started.</summary>
public static class OptionsServices
{
    public static GameSettingsStore? Settings => GameManager.Instance?.DataManager?.GameResources?.SettingsStore;
}
