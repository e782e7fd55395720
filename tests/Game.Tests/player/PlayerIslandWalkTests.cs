/*
 * Runs the player on the generated island terrain, with its physics colliders, instead of a flat
 * test floor. One test feeds a timed key script into the input state and measures the walk; the
 * other restores a JSON save and checks pose and vitals. In both, the island colliders are added
 * before SpawnPlayer, because the player needs ground under it from the first frame.
 */
using System.Globalization;
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Input.Scripts;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Tests.World;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerIslandWalkTests : PlayerEngineTest
{
    /// <summary>Like the CI run: W held for ten seconds once the player has settled.</summary>
    private const string WalkScript = "1.0 key down W\n11.0 key up W\n";

    [Fact]
    public void CiWalkScript_WalksTheSpawnedPlayerOverTheTerrain_AndLogsItsPosition()
    {
        var island = IslandBuilder.Build(new SceneObject("Island"), GeneratedIsland.Layout);
        island.AddColliders(PhysicsSystem.World);
        var player = SpawnPlayer(GeneratedIsland.Layout.RespawnPosition);
        player.SceneObject.AddComponent<PlayerPositionLog>();
        var script = new InputScriptPlayer(InputScript.Parse(WalkScript, "walk"), InputDevices.State);
        double time = 0;
        // RunSeconds calls this as its frame callback. The captured time carries on across both
        // runs, so the script's clock does not restart at the second one.
        void Script()
        {
            time += FrameTime;
            script.Update(time);
        }

        RunSeconds(1f, Script);
        var settled = player.Transform.Position;
        // Together with the first second this reaches 12 seconds: W is down from 1 to 11, and the
        // last second lets the player stop. The accepted 30 to 55 metres mean 3 to 5.5 metres per
        // second.
        RunSeconds(11f, Script);

        var end = player.Transform.Position;
        float walked = Vector2.Distance(new Vector2(settled.X, settled.Z), new Vector2(end.X, end.Z));
        float ground = GeneratedIsland.Ground.GetHeight(end.X, end.Z);
        Assert.InRange(walked, 30f, 55f);
        Assert.InRange(end.Y - ground, -0.15f, 0.3f);
        Assert.Contains(Messages, m => m.Level == LogLevel.Info && m.Text.StartsWith("Player position (", StringComparison.Ordinal));
        Assert.Empty(Problems());
    }

    [Fact]
    public void RestartFromASave_StandsWhereItWas_WithTheSameVitals()
    {
        var island = IslandBuilder.Build(new SceneObject("Island"), GeneratedIsland.Layout);
        // The offset puts the spot about 6.7 metres from the respawn position, so a restore that
        // fell back to that position would fail the 0.2 metre check.
        var spot = GeneratedIsland.Layout.RespawnPosition + new Vector3(6f, 0f, 3f);
        spot.Y = GeneratedIsland.Ground.GetHeight(spot.X, spot.Z);
        // The position is formatted with the invariant culture because a decimal comma would turn
        // 1.5 into two array elements.
        var saved = new GameSaveData(
            "{\"PlayerSaveModel\":{\"PlayerStats\":{\"health\":64,\"hunger\":41,\"thirst\":37,\"energy\":55,\"is_dead\":false}}," +
            "\"AllScenesSaveModel\":{},\"GameWorldSaveModel\":{\"PlayerScene\":\"PlayerBigIsland\"," +
            string.Create(CultureInfo.InvariantCulture, $"\"PlayerPosition\":[{spot.X},{spot.Y},{spot.Z}],\"PlayerRotation\":[0,30,0]}}}}"));
        var state = NewState();

        island.AddColliders(PhysicsSystem.World);
        state.SaveCoordinator.Restore(saved, IslandSceneRoot.SceneName, GeneratedIsland.Layout.RespawnPosition);
        var player = SpawnPlayer(state.Position, state);
        RunSeconds(0.5f);

        var vitals = state.StatsHub.Vitals;
        Assert.Equal(64f, vitals.Health.Value);
        // Hunger may drop slightly during the half second of ticking, while health must stay
        // exact.
        Assert.InRange(vitals.Hunger.Value, 40.9f, 41f);
        Assert.InRange(Vector3.Distance(spot, player.Transform.Position), 0f, 0.2f);
        Assert.Equal(30f, player.Movement!.Data!.Yaw, 1);
    }
}
