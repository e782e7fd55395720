/*
 * Drives the Brickwave panel through its real controller and checks what the player would see:
 * labels, screens, life icons, stage views and touch movement. The constructor joins the
 * controller, stage and panel for each test, and from then on the controller reports to the panel
 * as its view. Tests act by pressing start or dragging, and pass time by ticking the panel by
 * hand.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Arcade.Ui;
using Coastborne.Game.Arcade.Views;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Arcade;

/// <summary>The machine's panel on the game screen, over a controller on a cabinet that pays from plain counts and a stage.</summary>
public sealed class BrickwavePanelTests : HudTest
{
    /// <summary>
    /// Cash is the sum of both counts, so the menu shows 3. A game costs 1, which leaves room for
    /// two paid games and one unit over.
    /// </summary>
    private readonly FakeMachine machine = new() { Coins = 2, Dollars = 1, HiScore = 340 };
    private readonly BrickwaveGameController controller;
    private readonly BrickwaveStage stage;
    private readonly BrickwaveMainGamePanel panel;

    public BrickwavePanelTests()
    {
        // The templates have to be registered before ShowPanel can find the panel by name. The
        // controller gets its view last, since the panel exists only after that call.
        BrickwaveUiTemplates.RegisterAll();
        controller = BrickwaveFixtures.Controller(machine: machine);
        stage = BrickwaveStage.Create("test", Vector3.Zero, Quaternion.Identity);
        stage.Bind(controller);
        var parameters = UiParams.With(BrickwaveMainGamePanel.GameControllerParameter, controller);
        parameters[BrickwaveMainGamePanel.StageParameter] = stage;
        panel = (BrickwaveMainGamePanel)Display.ShowPanel(BrickwaveMainGamePanel.TemplateName, parameters)!;
        controller.View = panel;
    }

    [Fact]
    public void TheMenu_ShowsTheBestScoreTheCashAndThePrice()
    {
        var menu = panel._mainMenuWidget!;

        Assert.Equal(BrickwaveScreens.MainMenuScreen, panel.CurrentScreen);
        Assert.Equal(("340", "3", "1"), (menu._hiScoreLabel!.Text, menu._playerCashLabel!.Text, menu._gameCostLabel!.Text));
        Assert.True(menu._startButtonGo!.ActiveSelf);
        Assert.False(menu._outOfOrderLabel!.ActiveSelf);
    }

    [Fact]
    public void AFailedPayment_KeepsTheMenu_AndShowsTheNoticeForThreeSeconds()
    {
        machine.Coins = 0;
        machine.Dollars = 0;

        controller.PressStart();

        Assert.Equal(BrickwaveScreens.MainMenuScreen, panel.CurrentScreen);
        Assert.True(panel.IsNotificationShown);
        // The two ticks add up to 3.1 seconds, so the notice is checked just before and just after
        // its three seconds.
        panel.Tick(2.9f);
        Assert.True(panel.IsNotificationShown);
        panel.Tick(0.2f);
        Assert.False(panel.IsNotificationShown);
    }

    [Fact]
    public void ASecondGameOfTheVisit_HasAllLifeIcons_WithTheFirstOnesLit()
    {
        controller.PressStart();
        controller.FinishGame();
        Assert.Equal(BrickwaveScreens.FinishGameScreen, panel.CurrentScreen);
        // The first press leaves the finish screen for the menu and only the second pays, so two
        // games have taken 2 of the 3.
        controller.PressStart();
        controller.PressStart();

        var lives = panel._brickwaveGameWidget!._playerLivesWidget!;
        Assert.Equal(BrickwaveScreens.MainGameScreen, panel.CurrentScreen);
        // Six is the most lives a player may hold and three are lit at the start. Icons piling up
        // from game to game would give twelve here.
        Assert.Equal(6, lives.Icons.Count);
        Assert.Equal([true, true, true, false, false, false], lives.Icons.Select(i => i.ActiveSelf));
        Assert.Equal(1, machine.Coins + machine.Dollars);
    }

    [Fact]
    public void TheGame_DrawsItsObjectsOnTheStage_AndTheLevelPreviewFades()
    {
        controller.PressStart();
        var game = panel._brickwaveGameWidget!;

        Assert.Same(stage.Texture, game._gameFieldView!.Texture);
        Assert.Equal(45, stage.BlockViews.Count);
        Assert.Single(stage.BallViews);
        Assert.NotNull(stage.PlayerView);
        // The preview is half visible after 0.1 seconds and gone after 3.5 in all.
        panel.Tick(0.1f);
        Assert.Equal(0.5f, game.PreviewAlpha, 3);
        panel.Tick(3.4f);
        Assert.Equal(0f, game.PreviewAlpha);
    }

    [Theory]
    [InlineData(BrickwaveBonusType.Expand, 10)]
    [InlineData(BrickwaveBonusType.None, 0)]
    public void ACapsule_ShowsItsKindsLetter_AndAnUnknownKindNone(BrickwaveBonusType kind, int cells)
    {
        var view = BrickwaveBonusView.Create(stage, new Vector3(72f, 32f, 0f), controller.GameData!.Bonus);

        view.SetType(kind);

        Assert.Equal(cells, view.LetterCells);
    }

    [Fact]
    public void ADragAcrossTheWholeField_MovesTheBatByOneFieldWidth()
    {
        controller.PressStart();
        var touch = panel._brickwaveGameWidget!._brickwaveTouchPanel!;
        // Dividing by the UI scale turns the field's width in layout units into the drag's own
        // units.
        float pixels = BrickwaveUiTemplates.FieldWidth / (Display.GetUiScale());

        touch.OnDrag(touch.SceneObject, new Vector2(pixels, 0f));

        // A drag over the full width is a movement of 1, which is 1000 field units. No step has
        // run yet, so all of it is still pending.
        Assert.Equal(1000f, controller.Simulation.PendingPlayerMove, 1);
    }
}
