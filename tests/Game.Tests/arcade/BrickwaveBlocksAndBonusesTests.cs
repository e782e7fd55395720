/*
 * Covers what happens when blocks are hit: which ones break, when a bonus capsule drops, and what
 * each bonus changes. Some tests play through the simulation with an aimed ball or a bullet, while
 * others pass made-up hits straight to SpawnFromHits or call Apply. A hit with a fixed bonus drops
 * that kind, and other hits advance a counter towards a random threshold. Neither happens while
 * three balls are in play.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using static Coastborne.Game.Tests.Arcade.BrickwaveSimulationTests;

namespace Coastborne.Game.Tests.Arcade;

public sealed class BrickwaveBlocksAndBonusesTests
{
    /// <summary>
    /// Describes a destroyed block without playing one out. With None as its bonus, the hit counts
    /// towards the next random drop.
    /// </summary>
    private static BrickwaveBlockHit Hit(BrickwaveBonusType bonus = BrickwaveBonusType.None) => new() { Position = new Vector3(0f, 300f, 0f), Bonus = bonus, Score = 50 };

    [Fact]
    public void ABlockWithAFixedBonus_DropsItsCapsule_WithoutCountingTowardsTheNextDrop()
    {
        // The second block lies away from the ball's path, so one block remains after the Laser
        // block breaks.
        var controller = BrickwaveFixtures.Started(BrickwaveFixtures.WithLevels(
            """[{"logic_position":[4,0],"bonus":"Laser"},{"logic_position":[0,5]}]"""));
        var view = new RecordingGameView();
        controller.View = view;
        Aim(controller, 0f, 560f, 0f, 1f);

        Assert.True(BrickwaveFixtures.StepUntil(controller, () => controller.Simulation.Bonuses.Bonuses.Count > 0));

        var capsule = Assert.Single(controller.Simulation.Bonuses.Bonuses);
        Assert.Equal(BrickwaveBonusType.Laser, capsule.Kind);
        // The counter staying at 0 shows that a fixed bonus bypasses the random drop count.
        Assert.Equal(0, controller.Simulation.Bonuses.DropCounter);
        Assert.Contains("bonus Laser", view.Calls);
    }

    [Fact]
    public void TheCounter_DropsADrawnKindAtItsThreshold_ThenStartsAgain()
    {
        // Next(4, 9) yields 4 to 8. The search picks a seed whose first draw is 4, and the
        // threshold check below fails if the game's first draw is ever used for something else.
        int seed = Enumerable.Range(0, 1000).First(s => new Random(s).Next(4, 9) == 4);
        var controller = BrickwaveFixtures.Started(seed: seed);
        var bonuses = controller.Simulation.Bonuses;
        Assert.Equal(4, bonuses.DropThreshold);

        for (int i = 0; i < 3; i++) Assert.Empty(bonuses.SpawnFromHits([Hit()]));
        Assert.Equal(3, bonuses.DropCounter);
        // The list is kept because SpawnFromHits writes the drawn kind into the hit. The draw may
        // come out as None, in which case reaching the threshold drops nothing.
        var fourth = new List<BrickwaveBlockHit> { Hit() };
        int dropped = bonuses.SpawnFromHits(fourth).Count;

        Assert.Equal(fourth[0].Bonus == BrickwaveBonusType.None ? 0 : 1, dropped);
        Assert.Equal(0, bonuses.DropCounter);
        // Reaching the threshold resets the counter and draws a new threshold from the same range
        // of 4 to 8.
        Assert.InRange(bonuses.DropThreshold, 4, 8);
    }

    [Fact]
    public void WhileThreeBallsPlay_DestroyedBlocksDropNothing()
    {
        var controller = BrickwaveFixtures.Started();
        var bonuses = controller.Simulation.Bonuses;
        Aim(controller, 0f, 0f, 0f, 1f);
        bonuses.Apply(BrickwaveBonusType.Divide);
        Assert.Equal(3, controller.Simulation.Balls.Balls.Count);

        // One hit has a fixed bonus and one would be counted, so both ways to a drop are shown to
        // be closed, and the counter does not move either.
        Assert.Empty(bonuses.SpawnFromHits([Hit(BrickwaveBonusType.Expand), Hit()]));
        Assert.Equal(0, bonuses.DropCounter);
    }

    [Fact]
    public void DivideWithNoBallInPlay_DoesNothing_AndTheLostBallCostsItsLife()
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;
        float speed = simulation.BallSpeed;
        // Removing the balls directly leaves the life uncharged until the next step finds none in
        // play.
        simulation.Balls.RemoveAll();

        simulation.Bonuses.Apply(BrickwaveBonusType.Divide);

        Assert.Empty(simulation.Balls.Balls);
        Assert.Equal(speed, simulation.BallSpeed);
        simulation.Step(simulation.StepTime);
        Assert.Equal(2, simulation.Player!.Lives);
    }

    /// <summary>
    /// Corner fills three of the four cells around one crossing and FourAround fills all four. The
    /// block at [0,5] is out of reach in both.
    /// </summary>
    private const string Corner = """[{"logic_position":[3,0]},{"logic_position":[4,0]},{"logic_position":[3,1]},{"logic_position":[0,5]}]""";
    private const string FourAround = """[{"logic_position":[3,0]},{"logic_position":[4,0]},{"logic_position":[3,1]},{"logic_position":[4,1]},{"logic_position":[0,5]}]""";

    /// <summary>
    /// Corner has 4 blocks and loses 2, leaving 2. FourAround has 5 and keeps them, and
    /// ContactsWarned is set instead.
    /// </summary>
    [Theory]
    [InlineData(Corner, 2)]
    [InlineData(FourAround, 0)]
    public void ABallTouchingThreeBlocks_HitsTheTwoNearest_AndFourOrMoreHitNone(string level, int broken)
    {
        var controller = BrickwaveFixtures.Started(BrickwaveFixtures.WithLevels(level));
        int before = controller.Simulation.Blocks.Blocks.Count;
        // The crossing of the gaps between columns 3 and 4 and rows 0 and 1.
        Aim(controller, -52f, 563f, 0f, 1f);

        // A single step is enough because the ball already starts at the crossing, and more steps
        // could add later hits.
        controller.Simulation.Step(controller.Simulation.StepTime);

        Assert.Equal(before - broken, controller.Simulation.Blocks.Blocks.Count);
        Assert.Equal(broken == 0, controller.Simulation.Blocks.ContactsWarned);
    }

    /// <summary>
    /// Expand multiplies the width by 1.5, so two in a row give 2.25. Laser resets the width and
    /// ends catch mode. Divide ends catch mode but keeps the width, while Slow and Player leave the
    /// laser on.
    /// </summary>
    public static TheoryData<BrickwaveBonusType, BrickwaveBonusType, bool, bool, float> EndsOfEffects => new()
    {
        // first, then, catch mode, laser mode, bat width factor
        { BrickwaveBonusType.Catch, BrickwaveBonusType.Laser, false, true, 1f },
        { BrickwaveBonusType.Laser, BrickwaveBonusType.Slow, false, true, 1f },
        { BrickwaveBonusType.Laser, BrickwaveBonusType.Player, false, true, 1f },
        { BrickwaveBonusType.Expand, BrickwaveBonusType.Laser, false, true, 1f },
        { BrickwaveBonusType.Expand, BrickwaveBonusType.Divide, false, false, 1.5f },
        { BrickwaveBonusType.Expand, BrickwaveBonusType.Expand, false, false, 2.25f },
        { BrickwaveBonusType.Laser, BrickwaveBonusType.Catch, true, false, 1f },
        { BrickwaveBonusType.Catch, BrickwaveBonusType.Divide, false, false, 1f },
    };

    [Theory]
    [MemberData(nameof(EndsOfEffects))]
    public void LastingEffects_ReplaceOneAnother(BrickwaveBonusType first, BrickwaveBonusType then, bool catchMode, bool laserMode, float factor)
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;
        // A ball must be in play, because Divide does nothing without one.
        Aim(controller, 0f, 0f, 0f, 1f);

        simulation.Bonuses.Apply(first);
        simulation.Bonuses.Apply(then);

        Assert.Equal((catchMode, laserMode), (simulation.CatchMode, simulation.LaserMode));
        Assert.Equal(factor, simulation.PlayerSizeFactor, 4);
    }

    [Fact]
    public void ACapsuleReachingTheBottom_IsGoneWithoutEffect_AndOneOnTheBatApplies()
    {
        var controller = BrickwaveFixtures.Started();
        var simulation = controller.Simulation;
        // The bat spans -80 to 80 around X 0, so a capsule falling at -400 misses it while the one
        // at 0 lands on it.
        var missed = new BrickwaveBlockHit { Position = new Vector3(-400f, -600f, 0f), Bonus = BrickwaveBonusType.Expand };
        var caught = new BrickwaveBlockHit { Position = new Vector3(0f, -560f, 0f), Bonus = BrickwaveBonusType.Laser };
        simulation.Bonuses.SpawnFromHits([missed, caught]);

        Assert.True(BrickwaveFixtures.StepUntil(controller, () => simulation.Bonuses.Bonuses.Count == 0, 2000));

        Assert.True(simulation.LaserMode);
        // Laser mode on with the width unchanged shows that the caught capsule applied and the
        // missed Expand did not.
        Assert.Equal(1f, simulation.PlayerSizeFactor);
    }

    [Fact]
    public void ABulletOnAnIndestructibleBlock_IsGone_AndTheBlockBlinks()
    {
        var controller = BrickwaveFixtures.Started(BrickwaveFixtures.WithLevels("""[{"logic_position":[4,0],"color":"orange"},{"logic_position":[0,5]}]"""));
        var simulation = controller.Simulation;
        // Blocks keep the order of the level text, so the first is the orange one. The probe is
        // bound before firing so that it sees the hit.
        var block = simulation.Blocks.Blocks[0];
        var view = new BlockViewProbe();
        block.BindView(view);
        // This launches the waiting ball. It comes before the Laser bonus, since the same action
        // would otherwise be able to fire.
        controller.OnAction();
        // The ball is sent down the left side, away from the block, so the recorded hit comes from
        // the bullet.
        Aim(controller, -400f, 0f, 0f, -1f);
        simulation.Bonuses.Apply(BrickwaveBonusType.Laser);
        simulation.Laser.Fire(new Vector3(0f, 0f, 0f));

        Assert.True(BrickwaveFixtures.StepUntil(controller, () => simulation.Laser.Bullets.Count == 0, 400));

        // Exactly one hit is reported, marked indestructible and with 0 hit points, so zero points
        // here does not mean the block is destroyed.
        Assert.Equal([(true, 0)], view.Hits);
        Assert.Contains(block, simulation.Blocks.Blocks);
    }

    /// <summary>
    /// Records OnHit calls and ignores the rest of the view interface, with empty bounds returned
    /// by GetBounds.
    /// </summary>
    private sealed class BlockViewProbe : IBrickwaveBlockView
    {
        public List<(bool Indestructible, int HitPoints)> Hits { get; } = new();

        public BrickwaveBounds GetBounds() => default;

        public void SetBounds(BrickwaveBounds bounds) { }

        public void SetPosition(Vector3 position) { }

        public void OnHit(bool indestructible, int hitPoints) => Hits.Add((indestructible, hitPoints));

        public void DestroyView() { }

        public void SetColor(Color color) { }

        public void SetDurability(int hitPoints, bool indestructible) { }
    }
}
