/*
 * Two arrow buttons step the UI through its colour schemes, and a label names the current one.
 * Both clicks run through Step, which switches the scheme first, then stores and saves it, then
 * rewrites the label, so the label reads the scheme just chosen.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Engine.Ui.Localization;

namespace Coastborne.Game.Ui.Screens.Menu;

/// <summary>Steps through the colour schemes; the UI recolours at once and the choice is stored, so the next start shows it too.</summary>
public sealed class UiColorSchemeSelector : UiBaseWidgetView
{
    public UiLabel? ColorSchemeLabel { get; set; }

    public SceneObject? PrevColorSchemeButton { get; set; }

    public SceneObject? NextColorSchemeButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (PrevColorSchemeButton is not null) UiEventListener.Get(PrevColorSchemeButton).Click += _ => Step(ColorSchemeManager.SelectPrevious);
        if (NextColorSchemeButton is not null) UiEventListener.Get(NextColorSchemeButton).Click += _ => Step(ColorSchemeManager.SelectNext);
        ShowName();
    }

    private void Step(Action select)
    {
        select();
        // With no settings store the scheme still changes and the label follows; only the saving
        // is left out.
        if (OptionsServices.Settings is { } store)
        {
            store.StoreColorScheme();
            store.Save();
        }
        ShowName();
    }

    private void ShowName()
    {
        if (ColorSchemeLabel is null) return;
        string key = ColorSchemeManager.GetCurrentScheme()?.LocalizedName ?? ColorScheme.DefaultName;
        ColorSchemeLabel.Text = LocalizationTable.Get(key).ToUpperInvariant();
    }
}
