using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Arcade;

/// <summary>The shipped "brickwave" entry, edited per test, and a controller on a machine that pays from plain counts.</summary>
internal static class BrickwaveFixtures
{
    private static readonly Lazy<string> ShippedText = new(() => File.ReadAllText(Path.Combine(PlayerTables.ContentFolder(), "tables", "ArcadeMachinesData.json")));

    /// <summary>A fresh copy of the shipped entry, so a test may change it.</summary>
    public static JsonNode Entry() => JsonNode.Parse(ShippedText.Value).GetNode(BrickwaveGameController.DataKey);

    public static Dictionary<string, JsonNode> Table(JsonNode entry) => new(StringComparer.Ordinal) { [BrickwaveGameController.DataKey] = entry };

    /// <summary>The entry with its levels replaced (each a JSON array of block definitions).</summary>
    public static JsonNode WithLevels(params string[] levels)
    {
        var entry = Entry();
        var text = string.Join(",", levels.Select((blocks, i) => $"\"level_{i + 1}\":{{\"blocks_data\":{blocks}}}"));
        entry.Set("levels", JsonNode.Parse("{" + text + "}"));
        return entry;
    }

    public static BrickwaveGameController Controller(JsonNode? entry = null, FakeMachine? machine = null, int seed = 1)
    {
        var controller = new BrickwaveGameController(machine ?? new FakeMachine { Coins = 10 }, () => seed);
        controller.Init(Table(entry ?? Entry()));
        return controller;
    }

    /// <summary>A paid game at its first level, the ball waiting on the bat.</summary>
    public static BrickwaveGameController Started(JsonNode? entry = null, FakeMachine? machine = null, int seed = 1)
    {
        var controller = Controller(entry, machine, seed);
        controller.StartGame();
        Assert.True(controller.IsRunning);
        return controller;
    }

    /// <summary>Runs whole steps one at a time until the condition holds; false when it never did.</summary>
    public static bool StepUntil(BrickwaveGameController controller, Func<bool> condition, int maxSteps = 20_000)
    {
        var simulation = controller.Simulation;
        for (int i = 0; i < maxSteps && controller.IsRunning; i++)
        {
            simulation.Tick(simulation.StepTime);
            if (condition()) return true;
        }
        return condition();
    }
}

/// <summary>A cabinet that pays dollars first, then coins, from plain counts.</summary>
internal sealed class FakeMachine : IBrickwaveMachine
{
    public int Coins { get; set; }

    public int Dollars { get; set; }

    public int HiScore { get; set; }

    public int Leaves { get; private set; }

    public string MachineId => "arcade_machine@test";

    public bool TryPay(int price, bool payWithItems, out ArcadePayment payment)
    {
        payment = default;
        if (Coins + Dollars < price) return false;
        int dollars = Math.Min(Dollars, price);
        payment = new ArcadePayment(dollars, price - dollars);
        Dollars -= payment.Dollars;
        Coins -= payment.Coins;
        return true;
    }

    public int GetPlayerCash() => Coins + Dollars;

    public int GetHiScore() => HiScore;

    public void SetHiScore(int score) => HiScore = score;

    public void LeaveMachine() => Leaves++;
}
