using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Building.Ui;

/// <summary>Asks before a plot is bought or sold; accept closes the dialog and then buys or sells on the panel that opened it.</summary>
public abstract class UiConfirmBuildingPlotDialogView : UiBaseDialogView
{
    private UiBuildingPlotPanel? panel;

    public SceneObject? _acceptButton { get; set; }

    public SceneObject? _cancelButton { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        panel = parameters is not null && parameters.TryGetValue(UiBuildingPlotPanel.MainPanelParameter, out var value) ? value as UiBuildingPlotPanel : null;
        if (_acceptButton is not null) UiEventListener.Get(_acceptButton).Click += _ => Accept();
        if (_cancelButton is not null) UiEventListener.Get(_cancelButton).Click += _ => Release();
    }

    public void Accept()
    {
        var opener = panel;
        Release();
        if (opener is not null) Confirmed(opener);
    }

    protected abstract void Confirmed(UiBuildingPlotPanel opener);
}
