/*
 * Covers how balls bounce off the bat, blocks and walls, how the bat moves and resizes, and how
 * caught balls are held and launched. Most tests start a game through BrickwaveFixtures, place a
 * ball with Aim, then step the simulation until a condition holds. Positive Y points up, towards
 * the blocks, and the bat is near the bottom.
 */
using System.Numerics;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Core.Json;
using static Coastborne.Game.Tests.Arcade.BrickwaveSimulationTests;

namespace Coastborne.Game.Tests.Arcade;

public sealed class BrickwaveBallsAndBatTests
{
    [Fact]
    public void ABallMeetingTheBatAQuarterWidthRightOfItsCentre_LeavesAlongHalfRightOneUp()
    {
        var controller = BrickwaveFixtures.Started();
        // The bat is 160 wide, so 40 right of its centre is half of its half-width. That gives the
        // direction (0.5, 1), about (0.447, 0.894) once normalised.
        var ball = Aim(controller, 40f, -625f, 0f, -1f);

        Assert.True(BrickwaveFixtures.StepUntil(controller, () => ball.Direction.Y > 0f));

        var expected = Vector2.Normalize(new Vector2(0.5f, 1f));
        Assert.Equal(expected.X, ball.Direction.X, 4);
        Assert.Equal(expected.Y, ball.Direction.Y, 4);
    }

    [Fact]
    public void TwoBlocksSideBySideHitTogether_FlipOnlyTheVerticalComponent()
    {
        // The pink blocks fill columns 3 and 4 of row 0, and the third block stays out of the way.
        // Two equal blocks totalling 3 hit points after one strike means each began with 2.
        var controller = BrickwaveFixtures.Started(BrickwaveFixtures.WithLevels(
            """[{"logic_position":[3,0],"color":"pink"},{"logic_position":[4,0],"color":"pink"},{"logic_position":[0,5]}]"""));
        // X -52 is the gap between the two columns, so the ball meets both blocks at once.
        var ball = Aim(controller, -52f, 540f, 0.2f, 1f);
        var before = ball.Direction;

        Assert.True(BrickwaveFixtures.StepUntil(controller, () => ball.Direction.Y < 0f));

        Assert.Equal(before.X, ball.Direction.X, 5);
        // The contacts share one reflection; flipping Y once per contact would send the ball on
        // upwards.
        Assert.Equal(-before.Y, ball.Direction.Y, 5);
        // Two contacts strike only the nearer block.
        Assert.Equal(3, controller.Simulation.Blocks.Blocks.Take(2).Sum(b => b.HitPoints));
    }

    [Fact]
    public void APendingMovementOfTwoAndAHalfWidths_TakesThreeSteps()
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;
        // A step moves the bat by at most its own width, so 400 is spent as 160, 160 and 80. The
        // fourth step shows that nothing is left over.
        simulation.PendingPlayerMove = 2.5f * 160f;

        var positions = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            simulation.Step(simulation.StepTime);
            positions.Add(simulation.Player!.GetCenter().X);
        }

        Assert.Equal([160f, 320f, 400f, 400f], positions);
        Assert.Equal(0f, simulation.PendingPlayerMove);
    }

    [Fact]
    public void AWidthOverFourTenthsOfTheField_IsRefused()
    {
        var entry = BrickwaveFixtures.Entry();
        entry.GetNode("player").Set("player_bounds", JsonNode.Parse("""{"center":[0,0,0],"size":[300,30,0]}"""));
        var controller = BrickwaveFixtures.Started(entry);

        // A factor of 1.5 would make the 300-wide bat 450. The request is dropped rather than
        // clamped, so the factor stays at 1.
        controller.Simulation.SetPlayerSizeFactor(1.5f);

        Assert.Equal(1f, controller.Simulation.PlayerSizeFactor);
        Assert.Equal(300f, controller.Simulation.Player!.GetSize().X);
        // Shrinking has a limit too: 0.4, which would give 120, is also refused.
        controller.Simulation.SetPlayerSizeFactor(0.4f);
        Assert.Equal(1f, controller.Simulation.PlayerSizeFactor);
    }

    [Fact]
    public void ACaughtBall_FollowsTheBatAtItsOffset_UntilLaunched()
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;
        simulation.SetCatchMode(true);
        var ball = Aim(controller, 30f, -600f, 0f, -1f);
        Assert.True(BrickwaveFixtures.StepUntil(controller, () => !ball.IsMoving));
        // The offset is fixed at the catch, and the ball must keep it when the bat moves.
        float offset = ball.CatchOffset.X;

        // 100 is less than one bat width, so a single step covers the whole move and the ball must
        // follow within that same step.
        simulation.PendingPlayerMove = 100f;
        simulation.Step(simulation.StepTime);

        Assert.Equal(simulation.Player!.GetCenter().X + offset, ball.GetPosition().X, 3);
        controller.OnAction();
        Assert.True(ball.IsMoving);
        Assert.Empty(simulation.Balls.WaitingBalls);
    }

    [Fact]
    public void AfterAGameEndedWithACaughtBall_TheNextStartsWithOneWaitingBall_ThenTheActionFiresTheLaser()
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;
        simulation.Bonuses.Apply(BrickwaveBonusType.Catch);
        var ball = Aim(controller, 30f, -600f, 0f, -1f);
        Assert.True(BrickwaveFixtures.StepUntil(controller, () => !ball.IsMoving));
        // The game ends while the ball is still held, so a ball carried into the next game would
        // break the single-ball checks below.
        controller.FinishGame();
        controller.BackToMenu();
        controller.StartGame();

        Assert.Single(simulation.Balls.Balls);
        Assert.Single(simulation.Balls.WaitingBalls);
        controller.OnAction();
        Assert.Empty(simulation.Balls.WaitingBalls);
        simulation.Bonuses.Apply(BrickwaveBonusType.Laser);
        // The action launches a waiting ball if there is one. With none waiting and laser mode on,
        // it fires two bullets instead.
        controller.OnAction();
        Assert.Equal(2, simulation.Laser.Bullets.Count);
    }

    [Fact]
    public void InAStepOneBallBounces_TheOthersStillAdvance()
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;
        var first = Aim(controller, 0f, 0f, 0f, 1f);
        simulation.Bonuses.Apply(BrickwaveBonusType.Divide);
        Assert.Equal(3, simulation.Balls.Balls.Count);
        // Here the ball touches the left wall, so moving left makes it bounce in the next step.
        first.SetPosition(new Vector3(-487f, 0f, 0f));
        first.Direction = new Vector2(-1f, 0f);
        var second = simulation.Balls.Balls[1];
        var start = second.GetPosition();

        simulation.Step(simulation.StepTime);

        Assert.Equal(new Vector2(1f, 0f), first.Direction);
        // A bouncing ball spends the step turning round and does not move, and that must not hold
        // up the other balls.
        Assert.Equal(-487f, first.GetPosition().X);
        Assert.NotEqual(start, second.GetPosition());
    }
}
