/*
 * Wires the OK button to Close, which hides the dialog and then releases it; the parameters are
 * not read, as there is no amount to show.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Stations.Trucking.Ui;

/// <summary>A cargo handed over too late: nothing was paid.</summary>
public sealed class UiTruckCargoDeliveredLateDialogView : UiBaseDialogView
{
    public SceneObject? _okButton { get; set; }

    protected override void OnInit(UiParams? parameters) => HudButtons.OnClick(_okButton, Close);

    private void Close()
    {
        Hide();
        Release();
    }
}
