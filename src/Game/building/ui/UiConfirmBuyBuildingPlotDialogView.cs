/*
 * Runs BuyPlot on the opening panel once the base class has released the accepted dialog.
 */
namespace Coastborne.Game.Building.Ui;

/// <summary>"ConfirmBuyBuildingPlotDialog": accepting buys the plot.</summary>
public sealed class UiConfirmBuyBuildingPlotDialogView : UiConfirmBuildingPlotDialogView
{
    protected override void Confirmed(UiBuildingPlotPanel opener) => opener.BuyPlot();
}
