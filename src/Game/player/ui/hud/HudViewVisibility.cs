using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Hud;

/// <summary>
/// Shows or hides a HUD view only when it changes. Templates start with their objects active but never shown, so a
/// view counts as shown only once its show hook has run.
/// </summary>
public static class HudViewVisibility
{
    public static void Set(UiBaseView? view, bool shown)
    {
        if (view is null) return;
        if (shown)
        {
            if (!view.ShownFlag || !view.IsShown()) view.Show();
        }
        else if (view.ShownFlag || view.IsShown())
        {
            view.Hide();
        }
    }
}
