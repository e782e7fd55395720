/*
 * Checks the rules of a running Brickwave game: fixed steps, level changes, lives, scores, pending
 * movement and what the view is told. Tests start a paid game from the fixtures, often with tiny
 * levels, and place the ball by hand so that the outcome doesn't hang on a long flight. They then
 * advance time through the controller's Update, which splits a frame into steps of 0.005 seconds,
 * or step the simulation directly. The recording view at the end keeps the controller's calls as
 * text, so their order can be compared.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Arcade;

public sealed class BrickwaveSimulationTests
{
    /// <summary>Column 4 of row 0 stands at the field's centre line, at y 590.</summary>
    internal const string CentreBlock = """{"logic_position":[4,0],"color":"yellow"}""";

    /// <summary>
    /// Puts a ball in flight from a chosen place. Direction is set after Launch so that exactly the
    /// given heading counts, and it is normalised to length 1; dx and dy must not both be zero,
    /// since that would give NaN. The game must have been started, or there is no ball at the
    /// index.
    /// </summary>
    internal static BrickwaveBall Aim(BrickwaveGameController controller, float x, float y, float dx, float dy, int index = 0)
    {
        var ball = controller.Simulation.Balls.Balls[index];
        ball.Launch(dx, dy);
        ball.Direction = Vector2.Normalize(new Vector2(dx, dy));
        ball.SetPosition(new Vector3(x, y, 0f));
        return ball;
    }

    [Fact]
    public void AFrame_RunsOnlyWholeSteps_AndKeepsTheRestForTheNext()
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;

        // 0.012 seconds hold two steps of 0.005 and leave 0.002. The next 0.003 complete a third
        // step, which proves the rest was kept.
        controller.Update(0.012f);

        Assert.Equal(2, simulation.StepCount);
        Assert.Equal(0.002f, simulation.Accumulator, 5);
        controller.Update(0.003f);
        Assert.Equal(3, simulation.StepCount);
    }

    [Fact]
    public void ALongHitch_RunsAtMostAQuarterSecondOfSteps()
    {
        var controller = BrickwaveFixtures.Started();

        // Ten seconds would be 2,000 steps; the cap of 0.25 seconds lets 50 through.
        controller.Update(10f);

        Assert.Equal(50, controller.Simulation.StepCount);
    }

    [Fact]
    public void TheLastBlockBroken_EndsTheLevelAtOnce_AndDropsTheRestOfTheFrame()
    {
        // Two equal levels are needed, because breaking the last block of the only level would end
        // the game instead.
        var controller = BrickwaveFixtures.Started(BrickwaveFixtures.WithLevels($"[{CentreBlock}]", $"[{CentreBlock}]"));
        Aim(controller, 0f, 560f, 0f, 1f);

        controller.Update(0.1f);

        var simulation = controller.Simulation;
        Assert.Equal(2, simulation.Level);
        // A frame of 0.1 seconds is 20 steps. Fewer must have run, and nothing may be left in the
        // accumulator, or the new level would begin with old time.
        Assert.True(simulation.StepCount < 20);
        Assert.Equal(0f, simulation.Accumulator);
        Assert.Single(simulation.Blocks.Blocks);
        var waiting = Assert.Single(simulation.Balls.Balls);
        Assert.False(waiting.IsMoving);
    }

    [Fact]
    public void ALevelOfOnlyIndestructibleBlocks_IsDoneInItsFirstStep_AndTheLastLevelEndsTheGame()
    {
        var machine = new FakeMachine { Coins = 1 };
        // Orange blocks can't be broken, so they don't count towards finishing a level. The second
        // level is empty and is likewise done after one step, which ends the game and removes the
        // bat.
        var controller = BrickwaveFixtures.Started(BrickwaveFixtures.WithLevels("""[{"color":"orange"}]""", "[]"), machine);

        controller.Update(controller.Simulation.StepTime);
        Assert.Equal(2, controller.Simulation.Level);
        controller.Update(controller.Simulation.StepTime);

        Assert.False(controller.IsRunning);
        Assert.Equal(BrickwaveScreens.FinishGameScreen, controller.Screen);
        Assert.Null(controller.Simulation.Player);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void ALostBall_CostsALife_AndTheLastOneEndsTheGame(int lives, bool playsOn)
    {
        var entry = BrickwaveFixtures.Entry();
        entry.GetNode("player").Set("initial_player_lives", JsonNode.From(lives));
        var controller = BrickwaveFixtures.Started(entry);
        var simulation = controller.Simulation;
        // The bonus and the sideways movement come first so that there is something to reset:
        // after the loss the bat must be back at x 0, at normal size and without a bonus.
        simulation.Bonuses.Apply(BrickwaveBonusType.Expand);
        simulation.PendingPlayerMove = 200f;
        simulation.Step(simulation.StepTime);
        Aim(controller, -300f, -690f, 0f, -1f);

        // The null check matters with a single life: the bat is gone when the game ends, and null
        // differs from the count as well.
        Assert.True(BrickwaveFixtures.StepUntil(controller, () => simulation.Player?.Lives != lives));

        Assert.Equal(playsOn, controller.IsRunning);
        if (!playsOn)
        {
            Assert.Equal(BrickwaveScreens.FinishGameScreen, controller.Screen);
            return;
        }
        Assert.Equal(lives - 1, simulation.Player!.Lives);
        var ball = Assert.Single(simulation.Balls.Balls);
        Assert.False(ball.IsMoving);
        Assert.Equal(0f, simulation.Player.GetCenter().X);
        Assert.Equal((1f, BrickwaveBonusType.None), (simulation.PlayerSizeFactor, simulation.Bonuses.ActiveBonus));
    }

    [Fact]
    public void TheScore_NeverFallsBelowZero()
    {
        // The red block in column 0 is out of the ball's way and keeps the level from ending once
        // the yellow one is broken.
        var entry = BrickwaveFixtures.WithLevels($"[{CentreBlock},{{\"color\":\"red\",\"logic_position\":[0,0]}}]");
        // A score of -100 would take the total below zero from its start at 0.
        entry.GetNode("blocks").GetNode("block_presets").GetNode("yellow").Set("score", JsonNode.From(-100));
        var controller = BrickwaveFixtures.Started(entry);
        Aim(controller, 0f, 560f, 0f, 1f);

        Assert.True(BrickwaveFixtures.StepUntil(controller, () => controller.Simulation.Blocks.Blocks.Count == 1));

        Assert.Equal(0, controller.GetScore());
    }

    [Fact]
    public void ATouchMovementAgainstThePendingOne_KeepsItsSizeTurnedTheNewWay_AndAddsTheNewMovement()
    {
        var controller = BrickwaveFixtures.Started();

        controller.MovePlayer(0.1f);
        controller.MovePlayer(-0.05f);

        // The pending 100 is turned to -100 and the new -50 is added, giving -150. Plain addition
        // would have left 50, with the bat still moving the old way.
        Assert.Equal(-150f, controller.Simulation.PendingPlayerMove, 3);
    }

    [Fact]
    public void TheBestScore_RisesWhileTheScoreDoes()
    {
        var machine = new FakeMachine { Coins = 1, HiScore = 20 };
        // The second block keeps the game running, so the best score is seen to rise during play
        // and not at its end.
        var controller = BrickwaveFixtures.Started(BrickwaveFixtures.WithLevels($"[{CentreBlock},{{\"logic_position\":[0,0]}}]"), machine);
        Aim(controller, 0f, 560f, 0f, 1f);

        Assert.True(BrickwaveFixtures.StepUntil(controller, () => controller.GetScore() > 0));

        Assert.Equal(controller.GetScore(), machine.HiScore);
        Assert.True(controller.IsRunning);
    }

    [Fact]
    public void WithoutCash_TheMenuStays_AndTellsToInsertCash()
    {
        // The machine has no coins or dollars. The exact list also shows that no screen change was
        // sent along with the notice.
        var view = new RecordingGameView();
        var controller = BrickwaveFixtures.Controller(machine: new FakeMachine());
        controller.View = view;

        controller.PressStart();

        Assert.False(controller.IsRunning);
        Assert.Equal(BrickwaveScreens.MainMenuScreen, controller.Screen);
        Assert.Equal(["notification InsertCash"], view.Calls);
    }

    [Fact]
    public void APaidGame_ShowsTheGameAndBindsTheLevel_InOrder()
    {
        var view = new RecordingGameView();
        var controller = BrickwaveFixtures.Controller();
        // The view is attached after Init, so the list holds only what pressing start caused. The
        // preview and the built level come before the objects are bound.
        controller.View = view;

        controller.PressStart();

        Assert.Equal(["screen MainGameScreen", "preview 1", "level built", "player", "blocks 45", "balls 1"], view.Calls);
    }
}

/// <summary>
/// Turns each call into a short line of text and does nothing else, so a test can compare names,
/// main values and order in one list.
/// </summary>
internal sealed class RecordingGameView : IBrickwaveGameView
{
    public List<string> Calls { get; } = new();

    public void ShowScreen(BrickwaveScreens screen) => Calls.Add("screen " + screen);

    public void ShowNotification(BrickwaveNotifications notification) => Calls.Add("notification " + notification);

    public void OnLevelBuilt() => Calls.Add("level built");

    public void BindPlayer(BrickwavePlayer player) => Calls.Add("player");

    public void BindBlocks(IReadOnlyList<BrickwaveBlock> blocks) => Calls.Add("blocks " + blocks.Count);

    public void BindBalls(IReadOnlyList<BrickwaveBall> balls) => Calls.Add("balls " + balls.Count);

    public void AddBall(BrickwaveBall ball) => Calls.Add("ball");

    public void AddBonus(BrickwaveBonus bonus) => Calls.Add("bonus " + bonus.Kind);

    public void UpdateScore(int score) => Calls.Add("score " + score);

    public void Close() => Calls.Add("close");

    public void ShowLevelPreview(int level) => Calls.Add("preview " + level);

    public void AddBullet(BrickwaveBullet bullet) => Calls.Add("bullet");
}
