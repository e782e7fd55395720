/*
 * Switches between the menu, game and finish widgets and passes the game's calls on to whichever
 * part draws them. The machine opens it with a controller and a stage in the parameters; OnSetData
 * keeps these and shows the menu, and OnHide drops the controller and stage again. As the
 * controller's view it forwards balls, blocks, bonuses and bullets to the stage, and the score and
 * level preview to the game widget. Closing by button or Escape asks the controller to exit
 * instead of hiding the panel directly.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Views;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Arcade.Ui;

/// <summary>
/// The arcade machine's full-screen, opaque panel: the main menu, the game with its field picture, the finish
/// screen, and a short notice when a game cannot be paid. Escape here leaves the machine, never just the panel.
/// </summary>
public sealed class BrickwaveMainGamePanel : UiBasePanelView, IBrickwaveGameView
{
    public const string TemplateName = "BrickwavePanel";
    public const string GameControllerParameter = "game_controller";
    public const string StageParameter = "game_stage";
    public const string InsertCashKey = "ui-insert_cash_money";
    public const float NotificationSeconds = 3f;

    /// <summary>
    /// Holds only the screens whose widget was set before OnInit, so lookups use TryGetValue and a
    /// missing screen simply shows nothing.
    /// </summary>
    private readonly Dictionary<BrickwaveScreens, UiBaseWidgetView> screens = new();
    /// <summary>
    /// Kept so that ShowScreen can hand the same controller and stage to each screen it opens.
    /// </summary>
    private UiParams? parameters;
    private float notificationLeft;

    public SceneObject? _closeButton { get; set; }

    public BrickwaveMainMenuWidget? _mainMenuWidget { get; set; }

    public BrickwaveGameWidget? _brickwaveGameWidget { get; set; }

    public SceneObject? _notificationWidget { get; set; }

    public BrickwaveFinishGameWidget? _finishGameWidget { get; set; }

    public BrickwaveGameController? Controller { get; private set; }

    public BrickwaveStage? Stage { get; private set; }

    public BrickwaveScreens CurrentScreen { get; private set; }

    public override bool TakesEscape => ShownFlag;

    public bool IsNotificationShown => _notificationWidget is { ActiveSelf: true };

    protected override void OnInit(UiParams? initParameters)
    {
        _mainMenuWidget?.Init(this);
        _brickwaveGameWidget?.Init(this);
        _finishGameWidget?.Init(this);
        if (_mainMenuWidget is not null) screens[BrickwaveScreens.MainMenuScreen] = _mainMenuWidget;
        if (_brickwaveGameWidget is not null) screens[BrickwaveScreens.MainGameScreen] = _brickwaveGameWidget;
        if (_finishGameWidget is not null) screens[BrickwaveScreens.FinishGameScreen] = _finishGameWidget;
        // Starts with all screens hidden, since ShowScreen hides only the current one and would
        // leave any other visible.
        foreach (var widget in screens.Values) widget.Hide();
        _notificationWidget?.SetActive(false);
        if (_closeButton is not null) UiEventListener.Get(_closeButton).Click += _ => Controller?.Exit();
    }

    protected override void OnSetData(UiParams? data)
    {
        // Without a controller the call changes nothing, and no screen is opened.
        if (data is null || !data.TryGetValue(GameControllerParameter, out var value) || value is not BrickwaveGameController controller) return;
        parameters = data;
        Controller = controller;
        Stage = data.TryGetValue(StageParameter, out var stage) ? stage as BrickwaveStage : null;
        // Reset first, so ShowScreen does not try to hide a screen left over from earlier data.
        CurrentScreen = BrickwaveScreens.None;
        // The panel opens the menu itself, because the machine sets the controller's View only
        // after the call that opens the panel has returned.
        ShowScreen(BrickwaveScreens.MainMenuScreen);
    }

    protected override void OnHide()
    {
        if (CurrentScreen != BrickwaveScreens.None && screens.TryGetValue(CurrentScreen, out var widget)) widget.Hide();
        CurrentScreen = BrickwaveScreens.None;
        _notificationWidget?.SetActive(false);
        Controller = null;
        Stage = null;
    }

    /// <summary>The desktop's Escape: out of the machine, as its close button does.</summary>
    public override void OnEscape() => Controller?.Exit();

    protected override void OnTick(float deltaTime)
    {
        // Zero or less means no notice is counting down, so the widget is switched off once, on
        // the tick that crosses zero.
        if (notificationLeft <= 0f) return;
        notificationLeft -= deltaTime;
        if (notificationLeft <= 0f) _notificationWidget?.SetActive(false);
    }

    public void ShowScreen(BrickwaveScreens screen)
    {
        // Asking for the screen already shown hides it and shows it again, which hands it the
        // parameters afresh.
        if (CurrentScreen != BrickwaveScreens.None && screens.TryGetValue(CurrentScreen, out var current)) current.Hide();
        CurrentScreen = screen;
        if (screens.TryGetValue(screen, out var next)) next.Show(parameters);
        Log.Info($"Brickwave screen {screen}");
    }

    public void ShowNotification(BrickwaveNotifications notification)
    {
        if (_notificationWidget is null) return;
        _notificationWidget.SetActive(true);
        // A second notice restarts the 3 s instead of adding to them: one at 0 s and another at 2
        // s end together at 5 s.
        notificationLeft = NotificationSeconds;
    }

    /// <summary>
    /// This and the stage calls below do nothing while Stage is null, before data is set or after
    /// the panel is hidden.
    /// </summary>
    public void OnLevelBuilt() => Stage?.OnLevelBuilt();

    public void BindPlayer(BrickwavePlayer player) => Stage?.BindPlayer(player);

    public void BindBlocks(IReadOnlyList<BrickwaveBlock> blocks) => Stage?.BindBlocks(blocks);

    public void BindBalls(IReadOnlyList<BrickwaveBall> balls) => Stage?.BindBalls(balls);

    public void AddBall(BrickwaveBall ball) => Stage?.AddBall(ball);

    /// <summary>
    /// The bonus settings come from the controller's game data, and are null when there is no
    /// controller or no data.
    /// </summary>
    public void AddBonus(BrickwaveBonus bonus) => Stage?.AddBonus(bonus, Controller?.GameData?.Bonus);

    public void AddBullet(BrickwaveBullet bullet) => Stage?.AddBullet(bullet);

    public void ShowLevelPreview(int level) => _brickwaveGameWidget?.ShowLevelPreview(level);

    public void UpdateScore(int score)
    {
        // Scores arriving on another screen can be skipped, because the game widget reads the
        // current score itself when it is given its data.
        if (CurrentScreen == BrickwaveScreens.MainGameScreen) _brickwaveGameWidget?.UpdateScore(score);
    }

    /// <summary>
    /// Only hides the panel; unlike OnEscape and the close button it does not call the controller's
    /// Exit.
    /// </summary>
    public void Close() => Hide();
}
