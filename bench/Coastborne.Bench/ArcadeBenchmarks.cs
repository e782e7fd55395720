using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Game.Arcade.Brickwave;
using Coastborne.Game.Arcade.Brickwave.Data;
using Coastborne.Game.Arcade.Views;
using Coastborne.Game.Core.Json;

namespace Coastborne.Bench;

/// <summary>
/// The brick-breaker in play: one fixed step with 3 balls, 72 blocks, 4 capsules and 6 bullets, and one frame of the
/// stage's views following them. Nothing breaks (the blocks never do, the capsules and bullets hang still, no ball is lost), so the
/// game stays in the same state run after run. Aims: a step under 20 µs, the views under 30 µs, no allocation.
/// </summary>
[MemoryDiagnoser]
public class ArcadeBenchmarks
{
    private BrickwaveGameController controller = null!;
    private BrickwaveGameSimulation simulation = null!;
    private BrickwaveStage stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        var entry = JsonNode.Parse(File.ReadAllText(Path.Combine(RepositoryFolder(), "content", "tables", "ArcadeMachinesData.json"))).GetNode(BrickwaveGameController.DataKey);
        var blocks = string.Join(",", Enumerable.Range(0, 72).Select(i => $"{{\"logic_position\":[{i % 9},{i / 9}],\"color\":\"pink\"}}"));
        // Blocks that take a billion hits: struck, they blink, but a level of them never ends.
        entry.GetNode("blocks").GetNode("block_presets").GetNode("pink").Set("life_points", JsonNode.From(1_000_000_000));
        entry.Set("levels", JsonNode.Parse($"{{\"bench\":{{\"blocks_data\":[{blocks}]}}}}"));
        entry.GetNode("bonus").Set("bonus_speed", JsonNode.From(0));
        entry.GetNode("bullet").Set("bullet_speed", JsonNode.From(0));
        // The dead line below the field: a missed ball bounces off the bottom and plays on.
        entry.GetNode("game_field").Set("balls_dead_line_y_offset", JsonNode.From(-100));
        controller = new BrickwaveGameController(new BenchMachine(), static () => 5);
        controller.Init(new Dictionary<string, JsonNode> { [BrickwaveGameController.DataKey] = entry });
        stage = BrickwaveStage.Create("bench", Vector3.Zero, Quaternion.Identity);
        stage.Bind(controller);
        controller.View = new StageOnlyView(stage, controller);
        controller.StartGame();
        simulation = controller.Simulation;
        controller.OnAction();
        // The capsules first: while three balls play, nothing drops.
        for (int i = 0; i < 4; i++)
        {
            var capsule = new BrickwaveBlockHit { Position = new Vector3(-300f + 200f * i, -200f, 0f), Bonus = BrickwaveBonusType.Slow };
            controller.OnBonusesSpawned(simulation.Bonuses.SpawnFromHits([capsule]));
        }
        simulation.Bonuses.Apply(BrickwaveBonusType.Divide);
        for (int i = 0; i < 6; i++) controller.View.AddBullet(simulation.Laser.Fire(new Vector3(-400f + 160f * i, -400f, 0f)));
        for (int i = 0; i < 2000; i++) Step();
        if (simulation.Balls.Balls.Count != 3 || simulation.Blocks.Blocks.Count != 72) throw new InvalidOperationException("The benchmark's game did not settle");
    }

    [Benchmark]
    public void Step() => simulation.Step(simulation.StepTime);

    [Benchmark]
    public void StageViews() => stage.Refresh(1f / 60f);

    private static string RepositoryFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Coastborne.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException("The repository was not found above " + AppContext.BaseDirectory);
    }

    private sealed class BenchMachine : IBrickwaveMachine
    {
        public string MachineId => "bench";

        public bool TryPay(int price, bool payWithItems, out ArcadePayment payment)
        {
            payment = new ArcadePayment(0, price);
            return true;
        }

        public int GetPlayerCash() => 99;

        public int GetHiScore() => 0;

        public void SetHiScore(int score)
        {
        }

        public void LeaveMachine()
        {
        }
    }

    /// <summary>The panel's share of the views: the stage's, without the screens.</summary>
    private sealed class StageOnlyView(BrickwaveStage stage, BrickwaveGameController game) : IBrickwaveGameView
    {
        public void ShowScreen(BrickwaveScreens screen) { }

        public void ShowNotification(BrickwaveNotifications notification) { }

        public void OnLevelBuilt() => stage.OnLevelBuilt();

        public void BindPlayer(BrickwavePlayer player) => stage.BindPlayer(player);

        public void BindBlocks(IReadOnlyList<BrickwaveBlock> blocks) => stage.BindBlocks(blocks);

        public void BindBalls(IReadOnlyList<BrickwaveBall> balls) => stage.BindBalls(balls);

        public void AddBall(BrickwaveBall ball) => stage.AddBall(ball);

        public void AddBonus(BrickwaveBonus bonus) => stage.AddBonus(bonus, game.GameData?.Bonus);

        public void UpdateScore(int score) { }

        public void Close() { }

        public void ShowLevelPreview(int level) { }

        public void AddBullet(BrickwaveBullet bullet) => stage.AddBullet(bullet);
    }
}
