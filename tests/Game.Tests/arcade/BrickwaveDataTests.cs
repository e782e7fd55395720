/*
 * Checks how the Brickwave entry of the machine table becomes levels, blocks and presets, and
 * which entries are refused. Each test takes a fresh entry from the fixtures, changes the keys it
 * cares about, and then builds either the game data alone or a whole controller over it. The
 * controller turns bad data into a reason that starts with the offending key, and such a game
 * can't be started or paid for. The last test pins the numbers of the shipped table, so editing
 * that table can break it.
 */
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Tests.Arcade;

public sealed class BrickwaveDataTests
{
    /// <summary>
    /// A level of 3 is taken as it stands, while 0, 1 and a JSON null all lead to level 1.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("0", 1)]
    [InlineData("1", 1)]
    [InlineData(null, 1)]
    public void DebugLevel_ChoosesTheFirstLevelOfEveryGame(string? debugLevel, int first)
    {
        var entry = BrickwaveFixtures.Entry();
        entry.Set("debug_level", debugLevel is null ? JsonNode.Null() : JsonNode.Parse(debugLevel));
        var controller = BrickwaveFixtures.Started(entry);

        Assert.Equal(first, controller.Simulation.Level);
        // The second round shows that the debug level holds for later games too, not just for the
        // first after Init. It costs another coin, which the default machine's ten cover.
        controller.FinishGame();
        controller.BackToMenu();
        controller.StartGame();
        Assert.Equal(first, controller.Simulation.Level);
    }

    [Fact]
    public void ABareBlockDefinition_IsAYellowBlockWithoutAFixedBonus()
    {
        // Only the position is given, so colour, bonus and preset must come from defaults. The
        // preset is the shared instance from the table, not an equal copy.
        var data = new BrickwaveGameData(BrickwaveFixtures.WithLevels("""[{"logic_position":[2,1]}]"""));

        var block = data.Levels[0].BlocksData[0];
        Assert.Equal(BrickwaveBlockColor.Yellow, block.Color);
        Assert.Equal(BrickwaveBonusType.None, block.Bonus);
        Assert.Same(data.Blocks!.BlockPresets[BrickwaveBlockColor.Yellow], block.Preset);
        Assert.Equal((2, 1), (block.Column, block.Row));
    }

    [Fact]
    public void ALevelScaledPreset_TakesTheLevelsHitsAndMultipliesItsScore()
    {
        // The first level is only there to make the second one level 2. Grey takes its hit points
        // from the level and multiplies its score by it, so at level 2 it has 2 hits and twice the
        // score; orange can't be broken and is worth nothing.
        var data = new BrickwaveGameData(BrickwaveFixtures.WithLevels("""[{"color":"grey"}]""", """[{"color":"grey"},{"color":"orange"}]"""));
        var grey = data.Blocks!.BlockPresets[BrickwaveBlockColor.Grey];
        Assert.Equal(BrickwaveBlockPreset.LevelScaledLifePoints, grey.LifePoints);

        var levelTwo = new BrickwaveBlock(data.Levels[1].BlocksData[0], data.Blocks.BlockBounds, 2);
        var indestructible = new BrickwaveBlock(data.Levels[1].BlocksData[1], data.Blocks.BlockBounds, 2);

        Assert.Equal((2, 2 * grey.Score, false), (levelTwo.HitPoints, levelTwo.Score, levelTwo.IsIndestructible));
        Assert.Equal((0, 0, true), (indestructible.HitPoints, indestructible.Score, indestructible.IsIndestructible));
    }

    [Fact]
    public void Levels_StandInFileOrder_WhateverTheirNames()
    {
        var entry = BrickwaveFixtures.Entry();
        // The names are neither in alphabetical nor in reverse order, so a sort either way would
        // show. The empty block list of "mid" is accepted as a level.
        entry.Set("levels", JsonNode.Parse("""{"zeta":{"blocks_data":[{"color":"red"}]},"alpha":{"blocks_data":[{"color":"blue"}]},"mid":{"blocks_data":[]}}"""));

        var data = new BrickwaveGameData(entry);

        Assert.Equal(["zeta", "alpha", "mid"], data.Levels.Select(l => l.Name));
        Assert.Equal(BrickwaveBlockColor.Red, data.Levels[0].BlocksData[0].Color);
        Assert.Empty(data.Levels[2].BlocksData);
    }

    /// <summary>
    /// The first string picks the damage done in the test's switch; the second is only the
    /// beginning of the expected reason, so text may follow it. "level 4 of 3" relies on the
    /// shipped entry having three levels.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "no entry", "brickwave: no such entry" },
        { "ball", "brickwave.ball: missing" },
        { "levels", "brickwave.levels: no levels" },
        { "debug_level", "brickwave.debug_level: level 4 of 3" },
        { "colour", "brickwave.levels.level_1: colour \"white\" has no preset" },
        { "bonus colour", "brickwave.bonus.bonuses_colors: bonus Laser has no colour" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void UnplayableData_IsRefusedWithItsKey_AndCostsNothing(string broken, string reason)
    {
        var entry = BrickwaveFixtures.Entry();
        // "no entry" has no case here, because it leaves the entry alone and passes an empty table
        // to Init below.
        switch (broken)
        {
            case "ball": entry.Set("ball", JsonNode.Null()); break;
            case "levels": entry.Set("levels", JsonNode.NewObject()); break;
            case "debug_level": entry.Set("debug_level", JsonNode.From(4)); break;
            case "colour":
                entry = BrickwaveFixtures.WithLevels("""[{"color":"red"},{"color":"white"}]""");
                // The presets are cut down to red, so the second block's white has nothing to
                // refer to.
                entry.GetNode("blocks").Set("block_presets", JsonNode.Parse("""{"red":{"score":1,"color":"#f00"}}"""));
                break;
            case "bonus colour":
                // Five bonuses keep a colour and Laser is left out, which makes it the one named
                // in the reason.
                entry.GetNode("bonus").Set("bonuses_colors", JsonNode.Parse("""{"Expand":"#fff","Divide":"#fff","Slow":"#fff","Catch":"#fff","Player":"#fff"}"""));
                break;
        }
        var machine = new FakeMachine { Coins = 5 };
        var controller = new BrickwaveGameController(machine, () => 1);
        controller.Init(broken == "no entry" ? new Dictionary<string, JsonNode>() : BrickwaveFixtures.Table(entry));

        Assert.Null(controller.GameData);
        Assert.StartsWith(reason, controller.RefusedReason);
        // Five coins would be enough to pay, so an unchanged count shows that the refusal comes
        // before the payment.
        controller.StartGame();
        Assert.False(controller.IsRunning);
        Assert.Equal(5, machine.Coins);
    }

    [Fact]
    public void TheShippedEntry_PlaysThreeLevelsOfNineColumns()
    {
        var controller = BrickwaveFixtures.Controller();

        Assert.Null(controller.RefusedReason);
        var data = controller.GameData!;
        Assert.Equal(3, data.Levels.Count);
        Assert.All(data.Levels.SelectMany(l => l.BlocksData), b => Assert.InRange(b.Column, 0, 8));
        Assert.Equal(10, data.Blocks!.BlockPresets.Count);
        // Exactly one preset may be indestructible and exactly one scaled by level; a second of
        // either kind in the table fails here.
        Assert.Single(data.Blocks.BlockPresets.Values, p => p.LifePoints == BrickwaveBlockPreset.IndestructibleLifePoints);
        Assert.Single(data.Blocks.BlockPresets.Values, p => p.LifePoints == BrickwaveBlockPreset.LevelScaledLifePoints);
        Assert.Equal((3, 6, 1), (data.Player!.InitialPlayerLives, data.Player.MaxPlayerLives, data.SessionPrice));
    }
}
