using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Arcade.Ui;

/// <summary>The menu: the machine's best score, the player's cash and the price; the start button, or "out of order" for refused data.</summary>
public sealed class BrickwaveMainMenuWidget : UiBaseWidgetView
{
    private BrickwaveGameController? controller;

    public UiLabel? _hiScoreLabel { get; set; }

    public UiLabel? _playerCashLabel { get; set; }

    public UiLabel? _gameCostLabel { get; set; }

    public SceneObject? _startButtonGo { get; set; }

    /// <summary>Shown instead of the start button when the game's data is refused.</summary>
    public SceneObject? _outOfOrderLabel { get; set; }

    protected override void OnInit(UiParams? parameters)
    {
        if (_startButtonGo is not null) UiEventListener.Get(_startButtonGo).Click += _ => controller?.StartGame();
    }

    protected override void OnSetData(UiParams? parameters)
    {
        if (parameters is null || !parameters.TryGetValue(BrickwaveMainGamePanel.GameControllerParameter, out var value) || value is not BrickwaveGameController game) return;
        controller = game;
        if (_hiScoreLabel is not null) _hiScoreLabel.Text = game.GetHiScore().ToString(CultureInfo.InvariantCulture);
        if (_playerCashLabel is not null) _playerCashLabel.Text = game.GetPlayerCash().ToString(CultureInfo.InvariantCulture);
        if (_gameCostLabel is not null) _gameCostLabel.Text = game.GetSessionPrice().ToString(CultureInfo.InvariantCulture);
        bool playable = game.GameData is not null;
        _startButtonGo?.SetActive(playable);
        _outOfOrderLabel?.SetActive(!playable);
    }

    protected override void OnHide() => controller = null;
}
