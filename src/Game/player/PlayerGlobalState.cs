using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Saves;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Player;

/// <summary>
/// A player entity of its own, for runs without the global world (tools, tests, a bare island scene): it keeps
/// the model and the pose; whoever runs the frames ticks the model and posts "on_manual_update".
/// </summary>
public sealed class PlayerGlobalState : IPlayerGlobalEntity
{
    public PlayerGlobalState(PlayerStatsTable stats, PlayerLevelTable levels, float energyRecoverySpeed, EventBus bus, string startScene, PlayerInventorySetup? inventory = null)
    {
        Model = new PlayerModel(stats, levels, energyRecoverySpeed, bus, Events, inventory);
        SaveCoordinator = new PlayerSaveCoordinator(this);
        SceneName = startScene;
    }

    public ModelViewEventSource Events { get; } = new();

    public PlayerModel Model { get; }

    public PlayerStatsHub StatsHub => Model.StatsHub;

    public PlayerSaveCoordinator SaveCoordinator { get; }

    public Vector3 Position { get; private set; }

    public Vector3 Rotation { get; private set; }

    public string SceneName { get; private set; }

    public void SetPose(Vector3 position, Vector3 eulerAngles)
    {
        Position = position;
        Rotation = new Vector3(0f, eulerAngles.Y, 0f);
    }

    public void SetPlace(string sceneName, Vector3 position, Vector3 eulerAngles)
    {
        SceneName = sceneName;
        SetPose(position, eulerAngles);
    }

    public void ResetForNewGame(string startScene, Vector3 startPosition)
    {
        Model.ResetForNewGame(GameTimeController.GetCurrentDateTime());
        SetPlace(startScene, startPosition, Vector3.Zero);
    }
}
