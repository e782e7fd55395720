/*
 * Checks that seeded random numbers repeat, both from the shared sequence and from named streams.
 * One call seeds the process-wide generator and its streams together, after which each stream must
 * depend only on the seed and its name. The tests therefore seed first, draw in a fixed order and
 * compare whole arrays of draws.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Tests.Scene;

namespace Coastborne.Engine.Tests.Services;

// Seeds and draws the process-wide generator.
[Collection(EngineStateCollection.Name)]
public sealed class GameRandomTests
{
    [Fact]
    public void AStream_RepeatsFromTheSeed_HoweverMuchTheSharedSequenceAndOtherStreamsWereDrawn()
    {
        var first = DrawAfterSeeding(7, otherDraws: 0);
        var second = DrawAfterSeeding(7, otherDraws: 37);

        Assert.Equal(first, second);
        Assert.NotEqual(first, DrawAfterSeeding(8, otherDraws: 0));
    }

    [Fact]
    public void StreamsOfOtherNames_GiveOtherSequences_AndTheSameNameTheSameStream()
    {
        GameRandom.Seed(7);
        var waves = Draw(GameRandom.Stream("test_waves"));
        // Seeding again puts both streams at the start of the same seed, so only the name can make
        // the arrays differ.
        GameRandom.Seed(7);
        var loot = Draw(GameRandom.Stream("test_loot"));

        Assert.NotEqual(waves, loot);
        Assert.Same(GameRandom.Stream("test_waves"), GameRandom.Stream("test_waves"));
    }

    [Fact]
    public void TheSharedSequence_IsThatOfTheSeededGenerator_AsBeforeThereWereStreams()
    {
        GameRandom.Seed(7);
        // A draw from a stream must not use up a number of the shared sequence, or the comparisons
        // below would be one step off.
        GameRandom.Stream("test_waves").Range(0, 10);
        var generator = new Random(7);

        // Each shared call takes one draw, so the order must match the plain generator's: Range
        // first, then Value. The upper bound 16,777,217 is exclusive, so the quotient can reach
        // exactly 1.
        Assert.Equal(generator.Next(0, 1000), GameRandom.Range(0, 1000));
        Assert.Equal(generator.Next(0, 16_777_217) / 16_777_216.0, GameRandom.Value, 6);
    }

    private static int[] DrawAfterSeeding(int seed, int otherDraws)
    {
        // The stream exists before the seed, as one made at start-up: seeding must reseed it too.
        GameRandom.Stream("test_waves");
        GameRandom.Seed(seed);
        for (int i = 0; i < otherDraws; i++)
        {
            GameRandom.Range(0, 100);
            GameRandom.Stream("test_views").Range(0, 100);
        }
        return Draw(GameRandom.Stream("test_waves"));
    }

    private static int[] Draw(RandomStream stream)
    {
        var values = new int[8];
        for (int i = 0; i < values.Length; i++) values[i] = stream.Range(0, 1_000_000);
        return values;
    }
}
