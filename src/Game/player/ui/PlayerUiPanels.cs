using Coastborne.Engine.Services;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui;

/// <summary>
/// Opens panels and dialogs for the player's UI. The panels of subsystems still to come have no template yet:
/// opening one logs that it does not exist yet and opens nothing, so a HUD button never fails.
/// </summary>
public static class PlayerUiPanels
{
    public const string MissingSuffix = "\" does not exist yet";

    public static UiBasePanelView? ShowPanel(string name, UiParams? parameters)
    {
        if (!IsAvailable(name)) return null;
        return DisplayManager.Instance?.ShowPanel(name, parameters);
    }

    public static UiBaseDialogView? ShowDialog(string name, UiParams? parameters)
    {
        if (!IsAvailable(name)) return null;
        // A dialog over the HUD lets go of a held action, so a swing or punch does not run on under it.
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.Execute<Coastborne.Game.Combat.Commands.ActionReleasedCommand>();
        return DisplayManager.Instance?.ShowDialog(name, parameters);
    }

    private static bool IsAvailable(string name)
    {
        if (UiTemplates.Exists(name)) return true;
        Log.Warning("Panel \"" + name + MissingSuffix);
        return false;
    }
}
