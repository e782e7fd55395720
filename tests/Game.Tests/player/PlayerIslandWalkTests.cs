using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Player.Spawn;
using Coastborne.Game.Tests.World;
using Coastborne.Game.World.Island;

namespace Coastborne.Game.Tests.Player;

public sealed class PlayerIslandWalkTests : PlayerEngineTest
{
    [Fact]
    public void HoldingWForTenSeconds_WalksTheSpawnedPlayerOverTheTerrain_AndLogsItsPosition()
    {
        var island = IslandBuilder.Build(new SceneObject("Island"), GeneratedIsland.Layout);
        var state = NewState();
        var start = GeneratedIsland.Layout.RespawnPosition;
        var player = PlayerSpawner.Spawn(island, state, start, newGame: true);
        RunSeconds(1f);
        var settled = player.Transform.Position;

        RunSeconds(10f, () => Keys.SetKey(Key.W, true));

        var end = player.Transform.Position;
        float walked = Vector2.Distance(new Vector2(settled.X, settled.Z), new Vector2(end.X, end.Z));
        float ground = GeneratedIsland.Ground.GetHeight(end.X, end.Z);
        Assert.InRange(walked, 30f, 55f);
        Assert.InRange(end.Y - ground, -0.15f, 0.3f);
        Assert.Contains(Messages, m => m.Level == LogLevel.Info && m.Text.StartsWith("Player position (", StringComparison.Ordinal));
        Assert.Empty(Problems());
    }
}
