using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Player.Saves;

/// <summary>Builds "PlayerSaveModel" from the player's parts and hands it back to them when the world loads.</summary>
public sealed class PlayerSaveCoordinator : IWorldSaveContributor
{
    private readonly PlayerGlobalState owner;
    private PlayerSaveModel? restored;

    public PlayerSaveCoordinator(PlayerGlobalState owner) => this.owner = owner;

    /// <summary>A scene's respawn position; the scene table's by default, none for an unknown scene.</summary>
    public Func<string, Vector3?> RespawnPositionOf { get; set; } = static scene =>
        GameDataModel.Scenes.TryGetValue(scene, out var data) ? data.RespawnPosition : null;

    /// <summary>A fresh model each time, built on the main thread: the loot amounts are copied, not shared with the printer.</summary>
    public PlayerSaveModel BuildSaveModel()
    {
        var model = new PlayerSaveModel
        {
            LogoutTime = GameTimeController.GetCurrentDateTime(),
            PlayerStats = owner.StatsHub.Vitals.ToSaveModel(),
            PlayerSkills = owner.LevelProgress.ToSaveModel(),
            LootAmount = new Dictionary<string, float>(owner.StatsHub.LootAmount.Amounts, StringComparer.Ordinal),
        };
        if (GameTimeController.Instance is { } clock)
        {
            model.CurrentCycleTime = clock.GetSecondsOfDay();
            model.CurrentGameDay = clock.GetDayIndex();
        }
        else if (restored is not null)
        {
            model.CurrentCycleTime = restored.CurrentCycleTime;
            model.CurrentGameDay = restored.CurrentGameDay;
        }
        model.PlayerInventory = owner.Inventory?.ToSaveModel() ?? restored?.PlayerInventory ?? model.PlayerInventory;
        model.PlayerCraftData = owner.Craft?.ToSaveModel() ?? restored?.PlayerCraftData ?? model.PlayerCraftData;
        model.AppearanceSaveModel = owner.Appearance?.ToSaveModel() ?? restored?.AppearanceSaveModel;
        return model;
    }

    public void WriteInto(IWorldSaveDocument document)
    {
        if (document is GameSaveData world) WriteInto(world);
    }

    /// <summary>Writes the player's save model and pose into the world document.</summary>
    public void WriteInto(GameSaveData document)
    {
        document.PlayerSaveModel = BuildSaveModel().ToJson();
        var world = document.WorldStateSaveModel ??= new GameWorldSaveModel();
        world.PlayerScene = owner.SceneName;
        world.PlayerPosition = owner.Position;
        world.PlayerRotation = owner.Rotation;
    }

    /// <summary>
    /// Restores the player from a loaded world; a new game resets instead. A save written during the death sequence
    /// comes back alive at its scene's respawn position.
    /// </summary>
    public void Restore(GameSaveData document, string startScene, Vector3 startPosition)
    {
        if (document.IsNewGame)
        {
            owner.ResetForNewGame(startScene, startPosition);
            return;
        }
        var now = GameTimeController.GetCurrentDateTime();
        var model = PlayerSaveModel.FromJson(document.PlayerSaveModel ?? Coastborne.Game.Core.Json.JsonNode.NewObject(), now);
        restored = model;
        if (model.AppearanceSaveModel is { } appearance) owner.Appearance?.Restore(appearance);
        owner.Inventory?.Restore(model.PlayerInventory);
        owner.StatsHub.Restore(model, now);
        owner.LevelProgress.Restore(model.PlayerSkills);
        owner.Craft?.Restore(model.PlayerCraftData);

        var world = document.WorldStateSaveModel ?? new GameWorldSaveModel();
        string scene = string.IsNullOrEmpty(world.PlayerScene) ? startScene : world.PlayerScene;
        if (owner.StatsHub.Vitals.IsDead)
        {
            owner.StatsHub.Vitals.ResetForRespawn();
            owner.SetPlace(scene, RespawnPositionOr(scene, startPosition), world.PlayerRotation);
        }
        else
        {
            owner.SetPlace(scene, world.PlayerPosition, world.PlayerRotation);
        }
    }

    private Vector3 RespawnPositionOr(string scene, Vector3 fallback)
    {
        if (RespawnPositionOf(scene) is { } position) return position;
        Log.Warning($"Player save: scene \"{scene}\" has no scene data; the player respawns at the start position");
        return fallback;
    }
}
