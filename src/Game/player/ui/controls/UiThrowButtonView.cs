/*
 * Fills from the StartThrow message until StopThrow; the base class does the timing.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Player.Ui.Controls;

public sealed class UiThrowButtonView : UiActionFillButtonView
{
    protected override string StartMessage => MessageNames.PlayerActions.StartThrow;

    protected override string StopMessage => MessageNames.PlayerActions.StopThrow;
}
