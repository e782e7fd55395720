/*
 * Shows the result of a finished game from the controller handed over in the panel's parameters.
 * Both scores are read once, when the data is set, and do not follow later changes. The controller
 * is kept only while the widget is shown, for the button's click.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Arcade.Ui;

/// <summary>The end of a game: its score, the machine's best, and the button back to the menu.</summary>
public sealed class BrickwaveFinishGameWidget : UiBaseWidgetView
{
    private BrickwaveGameController? controller;

    public UiLabel? _hiScoreLabel { get; set; }

    public UiLabel? _currentScoreLabel { get; set; }

    public SceneObject? _startButtonGo { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        // The handler looks up the controller field at click time, so one subscription serves
        // later games too, and a click after OnHide does nothing.
        if (_startButtonGo is not null) UiEventListener.Get(_startButtonGo).Click += _ => controller?.BackToMenu();
    }

    protected override void OnSetData(UiParams? parameters)
    {
        if (parameters is null || !parameters.TryGetValue(BrickwaveMainGamePanel.GameControllerParameter, out var value) || value is not BrickwaveGameController game) return;
        controller = game;
        if (_currentScoreLabel is not null) _currentScoreLabel.Text = game.GetScore().ToString(CultureInfo.InvariantCulture);
        if (_hiScoreLabel is not null) _hiScoreLabel.Text = game.GetHiScore().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnHide() => controller = null;
}
