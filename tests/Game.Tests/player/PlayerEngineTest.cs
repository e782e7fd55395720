using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Time;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Player;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Player.Templates;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Player;

/// <summary>Player tests on the engine's shared scene, physics and input: they run alone, from a clean engine.</summary>
[Collection(WorldEngineCollection.Name)]
public abstract class PlayerEngineTest : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly Action<LogMessage> sink;

    protected PlayerEngineTest()
    {
        ResetEngine();
        sink = message =>
        {
            lock (Messages) Messages.Add(message);
        };
        Log.AddSink(sink);
    }

    protected List<LogMessage> Messages { get; } = new();

    protected FrameDriver Frames { get; } = new();

    protected KeyboardState Keys => InputDevices.State.Keyboard;

    protected IEnumerable<LogMessage> Problems() => Messages.Where(m => m.Level >= LogLevel.Warning);

    /// <summary>Runs frames for simulated seconds, with the input state advanced before each frame as a backend does.</summary>
    protected void RunSeconds(float seconds, Action? beforeEachFrame = null)
    {
        int frames = (int)MathF.Round(seconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            InputDevices.State.BeginFrame();
            beforeEachFrame?.Invoke();
            Frames.RunFrame(FrameTime);
        }
    }

    /// <summary>A player from the real template standing at a point, with physics stepping and its global state ticked.</summary>
    protected PlayerViewController SpawnPlayer(Vector3 at, PlayerGlobalState? state = null)
    {
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
        state ??= NewState();
        state.SetPose(at, state.Rotation);
        new SceneObject("StateTicker").AddComponent<PlayerStateTicker>().State = state;
        PlayerGlobalEntityLink.Current = state;
        var player = PlayerTemplate.Build().GetComponent<PlayerViewController>()!;
        player.Initialize();
        return player;
    }

    /// <summary>A static box of the given size whose top face centre is at <paramref name="top"/>, turned about x by <paramref name="tiltDegrees"/>.</summary>
    protected static SceneObject Block(Vector3 top, Vector3 size, float tiltDegrees = 0f)
    {
        var block = new SceneObject("Block");
        block.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tiltDegrees * MathF.PI / 180f);
        block.Transform.Position = top - Vector3.Transform(new Vector3(0f, size.Y * 0.5f, 0f), block.Transform.Rotation);
        block.AddComponent<BoxCollider>().Size = size;
        block.GetComponent<BoxCollider>()!.Refresh();
        return block;
    }

    protected static PlayerGlobalState NewState(string scene = "TestScene") =>
        new(PlayerTables.Stats(), PlayerTables.TwoLevels(), 0.02f, EventBus.Instance, scene);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        ResetEngine();
        GC.SuppressFinalize(this);
    }

    private static void ResetEngine()
    {
        SceneRuntime.ResetForTests();
        PhysicsSystem.ResetForTests();
        EventBus.ResetForTests();
        InputDevices.Reset();
        LevelManager.ResetForTests();
        PlayerGlobalEntityLink.ResetForTests();
        UiPlayerViewLink.ResetForTests();
        Coastborne.Game.Ui.Input.InputManager.ResetForTests();
        Coastborne.Game.Combat.Commands.ActionCommandDispatcher.ResetForTests();
        Coastborne.Game.Combat.Targets.ActiveTargetsManager.ResetForTests();
        // Tests here open their own item tables: a catalogue another test left would hide them.
        GameDataReset.All();
    }
}
