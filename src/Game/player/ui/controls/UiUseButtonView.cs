/*
 * Fills from the StartUse message until StopUse; the base class does the timing.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Player.Ui.Controls;

public sealed class UiUseButtonView : UiActionFillButtonView
{
    protected override string StartMessage => MessageNames.PlayerActions.StartUse;

    protected override string StopMessage => MessageNames.PlayerActions.StopUse;
}
