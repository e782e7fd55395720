using Coastborne.Engine.Ui;
using Coastborne.Game.Ui.Screens.Menu;

namespace Coastborne.Game.Ui.Screens.Options;

/// <summary>What every graphics setting view shows: a title set on the template and its row of buttons.</summary>
public abstract class UiGraphicSettingViewParts : UiBaseWidgetView
{
    public UiLabel? TitleLabel { get; set; }

    public UiToggleMenuButtonsView? ButtonsView { get; set; }
}
