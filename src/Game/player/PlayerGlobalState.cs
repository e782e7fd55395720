using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Level;
using Coastborne.Game.Player.Records;
using Coastborne.Game.Player.Saves;
using Coastborne.Game.Player.Stats;

namespace Coastborne.Game.Player;

/// <summary>
/// The player's lasting state between scenes: vitals, level, pose and the blocks other subsystems keep in the
/// player save. Each frame it ticks the vitals and crafting while the player lives, then posts "on_manual_update".
/// </summary>
public sealed class PlayerGlobalState : IPlayerGlobalEntity
{
    private readonly ManualUpdatePayload manualUpdate = new();

    public PlayerGlobalState(PlayerStatsTable stats, PlayerLevelTable levels, float energyRecoverySpeed, EventBus bus, string startScene)
    {
        StatsHub = new PlayerStatsHub(new PlayerVitals(stats, Events, energyRecoverySpeed, bus));
        LevelProgress = new PlayerLevelProgress(levels, bus);
        SaveCoordinator = new PlayerSaveCoordinator(this);
        SceneName = startScene;
    }

    public ModelViewEventSource Events { get; } = new();

    public PlayerStatsHub StatsHub { get; }

    public PlayerLevelProgress LevelProgress { get; }

    public PlayerSaveCoordinator SaveCoordinator { get; }

    public IPlayerSaveBlock? Appearance { get; set; }

    public IPlayerSaveBlock? Inventory { get; set; }

    public IPlayerCraftController? Craft { get; set; }

    public Vector3 Position { get; private set; }

    public Vector3 Rotation { get; private set; }

    public string SceneName { get; private set; }

    public void Tick(float dt)
    {
        if (StatsHub.IsAlive)
        {
            StatsHub.Tick(dt);
            Craft?.Tick(dt);
        }
        manualUpdate.DeltaTime = dt;
        Events.Notify(PlayerEvents.ManualUpdate, manualUpdate);
    }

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

    /// <summary>A new game: the damage factor is reset and the vitals keep their defaults.</summary>
    public void ResetForNewGame(string startScene, Vector3 startPosition)
    {
        StatsHub.DamageFactor.Reset();
        SetPlace(startScene, startPosition, Vector3.Zero);
    }
}
