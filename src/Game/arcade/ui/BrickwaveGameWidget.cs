/*
 * Draws a running game from two sources: the controller gives the scores and takes the player's
 * input, the stage gives the field's texture and reports the lives. OnSetData ties both to the
 * widget and OnHide lets them go, so code between the two must allow for null. Each tick refreshes
 * the stage and then moves the level preview along its fade. The preview runs on its own clock,
 * previewTime, which ShowLevelPreview starts.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Views;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Arcade.Ui;

/// <summary>
/// The game screen: the field's picture, the score, the best score and the level beside it, the lives, the
/// action button, a level preview that fades over the field, and a drag over the field that moves the bat.
/// </summary>
public sealed class BrickwaveGameWidget : UiBaseWidgetView
{
    public const float PreviewFadeSeconds = 0.2f;
    public const float PreviewHoldSeconds = 3f;

    private BrickwaveGameController? controller;
    private BrickwaveStage? stage;
    /// <summary>
    /// Seconds since the preview began; float.MaxValue means that no preview is running.
    /// </summary>
    private float previewTime = float.MaxValue;

    public UiTexture? _gameFieldView { get; set; }

    public BrickwavePlayerLivesWidget? _playerLivesWidget { get; set; }

    public SceneObject? _actionButton { get; set; }

    public UiLabel? _levelNumberLabel { get; set; }

    public UiLabel? _scoreLabel { get; set; }

    public UiLabel? _hiScoreLabel { get; set; }

    public UiLabel? _previewLevelLabel { get; set; }

    /// <summary>The level preview's widgets, faded together.</summary>
    public List<UiWidget> _levelPreviewWidget { get; } = new();

    public BrickwaveTouchPanelWidget? _brickwaveTouchPanel { get; set; }

    /// <summary>
    /// The first widget speaks for the whole list, because SetPreviewAlpha gives them all the same
    /// alpha; an empty list reads as 0.
    /// </summary>
    public float PreviewAlpha => _levelPreviewWidget.Count > 0 ? _levelPreviewWidget[0].Alpha : 0f;

    protected override void OnInit(UiParams? parameters)
    {
        _playerLivesWidget?.Init(this, parameters);
        _brickwaveTouchPanel?.Init(this, parameters);
        SetPreviewAlpha(0f);
        if (_actionButton is not null) UiEventListener.Get(_actionButton).Click += _ => controller?.OnAction();
    }

    protected override void OnSetData(UiParams? parameters)
    {
        if (parameters is null || !parameters.TryGetValue(BrickwaveMainGamePanel.GameControllerParameter, out var value) || value is not BrickwaveGameController game) return;
        controller = game;
        // The stage is optional: without one the field has no texture and the lives are not
        // reported, but the scores and the controls still work.
        stage = parameters.TryGetValue(BrickwaveMainGamePanel.StageParameter, out var shown) ? shown as BrickwaveStage : null;
        if (_gameFieldView is not null) _gameFieldView.Texture = stage?.Texture;
        // Assigned rather than added, so the stage reports to a single listener. The machine keeps
        // its stage between visits, so OnHide has to clear this or the stage would go on calling a
        // hidden widget.
        if (stage is not null) stage.LivesChanged = SetLives;
        _playerLivesWidget?.Show(parameters);
        _brickwaveTouchPanel?.Show(parameters);
        if (_hiScoreLabel is not null) _hiScoreLabel.Text = game.GetHiScore().ToString(CultureInfo.InvariantCulture);
        if (_scoreLabel is not null) _scoreLabel.Text = game.GetScore().ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnHide()
    {
        _playerLivesWidget?.Hide();
        _brickwaveTouchPanel?.Hide();
        if (stage is not null) stage.LivesChanged = null;
        controller = null;
        stage = null;
    }

    protected override void OnTick(float deltaTime)
    {
        stage?.Refresh(deltaTime);
        TickPreview(deltaTime);
    }

    public void ShowLevelPreview(int level)
    {
        string text = level.ToString(CultureInfo.InvariantCulture);
        if (_levelNumberLabel is not null) _levelNumberLabel.Text = text;
        if (_previewLevelLabel is not null) _previewLevelLabel.Text = text;
        // Restarts the fade from zero, even when an earlier preview is still showing.
        previewTime = 0f;
    }

    public void UpdateScore(int score)
    {
        if (_scoreLabel is not null) _scoreLabel.Text = score.ToString(CultureInfo.InvariantCulture);
        // The best score is read again with each score update, so the label follows if the
        // controller raises it during play.
        if (_hiScoreLabel is not null && controller is not null) _hiScoreLabel.Text = controller.GetHiScore().ToString(CultureInfo.InvariantCulture);
    }

    public void SetLives(int lives)
    {
        // Lives reported while the lives widget is hidden are dropped.
        if (_playerLivesWidget is { } widget && widget.IsShown()) widget.ShowLives(lives);
    }

    /// <summary>A drag across the whole field (x 1) moves the bat by one field width.</summary>
    public void OnTouchMove(float x, float y) => controller?.MovePlayer(x);

    private void SetPreviewAlpha(float alpha)
    {
        for (int i = 0; i < _levelPreviewWidget.Count; i++) _levelPreviewWidget[i].Alpha = alpha;
    }

    /// <summary>Fades in over 0.2 s, holds 3 s, fades out over 0.2 s.</summary>
    private void TickPreview(float deltaTime)
    {
        // Leaves the alpha alone while idle; without this the sentinel would be used as a real
        // time.
        if (previewTime == float.MaxValue) return;
        previewTime += deltaTime;
        // With the times above, alpha is 0.5 at 0.1 s, 1 from 0.2 s, 0.5 again at 3.3 s and 0 from
        // 3.4 s on.
        float alpha;
        if (previewTime < PreviewFadeSeconds) alpha = previewTime / PreviewFadeSeconds;
        else if (previewTime < PreviewFadeSeconds + PreviewHoldSeconds) alpha = 1f;
        else alpha = MathF.Max(0f, 1f - (previewTime - PreviewFadeSeconds - PreviewHoldSeconds) / PreviewFadeSeconds);
        SetPreviewAlpha(alpha);
        // Alpha is also 0 at the very start if the first tick has a zero delta; the time check
        // keeps that from ending the preview before it has faded in.
        if (alpha <= 0f && previewTime > PreviewFadeSeconds) previewTime = float.MaxValue;
    }
}
