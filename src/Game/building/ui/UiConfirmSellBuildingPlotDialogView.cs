/*
 * Runs SellPlot on the opening panel once the base class has released the accepted dialog.
 */
namespace Coastborne.Game.Building.Ui;

/// <summary>"ConfirmSellBuildingPlotDialog": accepting sells the plot.</summary>
public sealed class UiConfirmSellBuildingPlotDialogView : UiConfirmBuildingPlotDialogView
{
    protected override void Confirmed(UiBuildingPlotPanel opener) => opener.SellPlot();
}
