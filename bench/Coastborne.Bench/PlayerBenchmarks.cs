using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;

namespace Coastborne.Bench;

/// <summary>
/// One frame of a player running over flat ground with W held: vitals, input, movement, cameras, the physics step
/// with the ground sensor's ray array. Aim: under 50 µs, and nothing allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class PlayerBenchmarks
{
    private const string Stats = """
        {"main_stats":{
          "Health":{"localized_name":"h","icon":"i","min_value":0,"low_value":25,"max_value":100,"default_value":100,"minutes_to_remove_completely":0},
          "Hunger":{"localized_name":"h","icon":"i","min_value":0,"low_value":20,"max_value":100,"default_value":100,"minutes_to_remove_completely":90},
          "Thirst":{"localized_name":"h","icon":"i","min_value":0,"low_value":20,"max_value":100,"default_value":100,"minutes_to_remove_completely":60},
          "Energy":{"localized_name":"h","icon":"i","min_value":0,"low_value":15,"max_value":100,"default_value":100,"minutes_to_remove_completely":120},
          "O2Level":{"localized_name":"h","icon":"i","min_value":0,"low_value":30,"max_value":100,"default_value":100,"minutes_to_remove_completely":0}}}
        """;

    private FrameDriver driver = null!;
    private PlayerViewController player = null!;

    [GlobalSetup]
    public void Setup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(4000f, 1f, 4000f);
        ground.GetComponent<BoxCollider>()!.Refresh();
        new SceneObject("Physics").AddComponent<PhysicsStepper>();

        var state = new PlayerGlobalState(new PlayerStatsTable(JsonNode.Parse(Stats)), new PlayerLevelTable(JsonNode.NewObject()), 0.02f, EventBus.Instance, "Bench");
        new SceneObject("StateTicker").AddComponent<StateTicker>().State = state;
        PlayerGlobalEntityLink.Current = state;
        player = PlayerTemplate.Build().GetComponent<PlayerViewController>()!;
        player.Initialize();
        driver = new FrameDriver();
        for (int i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
    }

    [Benchmark]
    public Vector3 RunningFrame()
    {
        Frame();
        return player.Transform.Position;
    }

    private void Frame()
    {
        // The ground is 4 km wide; the runner is brought back before it runs off the edge.
        if (player.Transform.Position.LengthSquared() > 1500f * 1500f) player.TeleportTo(Vector3.Zero);
        InputDevices.State.BeginFrame();
        InputDevices.State.Keyboard.SetKey(Key.W, true);
        driver.RunFrame(1f / 60f);
    }

    /// <summary>Ticks the player state each frame, as the global world ticks its player: the model, then the update event.</summary>
    private sealed class StateTicker : Component, IFrameTicker
    {
        private readonly ManualUpdatePayload update = new();

        public PlayerGlobalState? State { get; set; }

        public void Tick(float deltaTime)
        {
            if (State is null) return;
            State.Model.TickStats(deltaTime);
            State.Model.TickCrafting(deltaTime);
            update.DeltaTime = deltaTime;
            State.Events.Notify(GlobalEntity.OnManualUpdate, update);
        }
    }
}
