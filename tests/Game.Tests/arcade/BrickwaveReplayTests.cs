/*
 * Checks that a game is decided by its seed, its data and the steps at which its calls arrive, not
 * by frame lengths. A simple bot plays one game with uneven frames and logs each call with the
 * step count at that moment; a second game with the same seed then gets the same calls between
 * single steps. Both end states are written out as text and compared. A further test follows a
 * ball that nobody touches to the first block it breaks in the shipped level.
 */
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Arcade;

public sealed class BrickwaveReplayTests
{
    private enum Call
    {
        Move,
        Action,
    }

    /// <summary>
    /// Step is the number of steps already run when the call was made, so the call belongs before
    /// the next one. Value is the movement of a Move and isn't read for an Action.
    /// </summary>
    private readonly record struct Recorded(long Step, Call Call, float Value);

    [Fact]
    public void ARecordedGame_ReplaysStepByStepToTheSameState()
    {
        const int seed = 20_261_231;
        var entry = BrickwaveFixtures.Entry();
        // Six lives make the game long enough for the 5,000 steps demanded below.
        entry.GetNode("player").Set("initial_player_lives", JsonNode.From(6));
        var frames = new Random(7);
        var log = new List<Recorded>();

        var recorded = BrickwaveFixtures.Started(entry, seed: seed);
        while (recorded.IsRunning && recorded.Simulation.StepCount < 20_000)
        {
            Bot(recorded, log);
            // Frames last from 4 to 44 milliseconds. One may be shorter than a step, so several
            // calls can carry the same step count.
            recorded.Update(0.004f + (float)frames.NextDouble() * 0.04f);
        }
        Assert.True(recorded.Simulation.StepCount > 5_000);
        Assert.True(recorded.GetScore() > 0);

        var replayed = BrickwaveFixtures.Started(entry, seed: seed);
        var simulation = replayed.Simulation;
        int next = 0;
        while (simulation.StepCount < recorded.Simulation.StepCount)
        {
            // Calls go in before the tick, in the order they were logged, and all those of one
            // step count together.
            for (; next < log.Count && log[next].Step == simulation.StepCount; next++) Apply(replayed, log[next]);
            simulation.Tick(simulation.StepTime);
        }
        // Calls logged at the final step count have no later step to precede, so the loop above
        // would leave them out.
        for (; next < log.Count; next++) Apply(replayed, log[next]);

        Assert.Equal(State(recorded), State(replayed));
    }

    [Fact]
    public void TheShippedFirstLevel_GivesAnUntouchedBallsFirstBlockItsExpand()
    {
        var controller = BrickwaveFixtures.Started();
        controller.OnAction();
        var blocks = controller.Simulation.Blocks;

        // Copied because the live list shrinks when a block breaks; the difference between the two
        // then gives the lost block.
        var all = blocks.Blocks.ToList();
        Assert.True(BrickwaveFixtures.StepUntil(controller, () => blocks.Blocks.Count < 45));
        var gone = all.Except(blocks.Blocks).Single();
        Assert.Equal((4, 4), (gone.Definition.Column, gone.Definition.Row));

        var capsule = Assert.Single(controller.Simulation.Bonuses.Bonuses);
        Assert.Equal(BrickwaveBonusType.Expand, capsule.Kind);
    }

    /// <summary>Follows the lowest falling ball, launches a waiting one: each call logged with the step it came before.</summary>
    private static void Bot(BrickwaveGameController controller, List<Recorded> log)
    {
        var simulation = controller.Simulation;
        if (simulation.Balls.WaitingBalls.Count > 0 || simulation.LaserMode)
        {
            log.Add(new Recorded(simulation.StepCount, Call.Action, 0f));
            controller.OnAction();
        }
        // The smallest y is nearest to the bat, as y grows upwards.
        BrickwaveBall? lowest = null;
        foreach (var ball in simulation.Balls.Balls)
            if (ball.IsMoving && (lowest is null || ball.GetPosition().Y < lowest.GetPosition().Y)) lowest = ball;
        if (lowest is null || simulation.Player is not { } bat) return;
        // Movement already asked for but not yet carried out is taken off, or the bot would ask
        // for it again in each frame and overshoot.
        float gap = lowest.GetPosition().X - bat.GetCenter().X - simulation.PendingPlayerMove;
        if (MathF.Abs(gap) < 20f) return;
        // Field units become a share of the 1000-unit width: a gap of 150 is held to 60 and sent
        // as 0.06.
        float move = Math.Clamp(gap, -60f, 60f) / 1000f;
        log.Add(new Recorded(simulation.StepCount, Call.Move, move));
        controller.MovePlayer(move);
    }

    private static void Apply(BrickwaveGameController controller, Recorded call)
    {
        if (call.Call == Call.Action) controller.OnAction();
        else controller.MovePlayer(call.Value);
    }

    /// <summary>
    /// Positions are written with "R", which keeps the exact float, so even the smallest drift
    /// makes the texts differ. After the last life the bat is null and leaves its place empty.
    /// </summary>
    private static string State(BrickwaveGameController controller)
    {
        var simulation = controller.Simulation;
        var blocks = string.Join(" ", simulation.Blocks.Blocks.Select(b => $"{b.Definition.Column},{b.Definition.Row}:{b.HitPoints}"));
        var balls = string.Join(" ", simulation.Balls.Balls.Select(b => $"{b.GetPosition().X:R},{b.GetPosition().Y:R}"));
        return $"score {simulation.Score} lives {controller.GetLives()} level {simulation.Level} running {controller.IsRunning} " +
            $"steps {simulation.StepCount} bat {simulation.Player?.GetCenter().X:R} balls {balls} blocks {blocks}";
    }
}
