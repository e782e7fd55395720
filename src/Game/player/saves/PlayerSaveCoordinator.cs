using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Player.Saves;

/// <summary>Builds "PlayerSaveModel" from the player's parts and hands it back to them when the world loads.</summary>
public sealed class PlayerSaveCoordinator : IWorldSaveContributor, IPlayerSaveRestorer
{
    private readonly IPlayerGlobalEntity owner;
    private PlayerSaveModel? restored;

    public PlayerSaveCoordinator(IPlayerGlobalEntity owner) => this.owner = owner;

    /// <summary>A scene's respawn position; the scene table's by default, none for an unknown scene.</summary>
    public Func<string, Vector3?> RespawnPositionOf { get; set; } = static scene =>
        GameDataModel.Scenes.TryGetValue(scene, out var data) ? data.RespawnPosition : null;

    /// <summary>A fresh model each time, built on the main thread: the loot amounts are copied, not shared with the printer.</summary>
    public PlayerSaveModel BuildSaveModel()
    {
        var model = new PlayerSaveModel
        {
            LogoutTime = GameTimeController.GetCurrentDateTime(),
            PlayerStats = owner.Model.StatsHub.Vitals.ToSaveModel(),
            PlayerSkills = owner.Model.LevelProgress.ToSaveModel(),
            LootAmount = new Dictionary<string, float>(owner.Model.StatsHub.LootAmount.Amounts, StringComparer.Ordinal),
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
        model.PlayerInventory = owner.Model.Inventory?.ToSaveModel() ?? restored?.PlayerInventory ?? model.PlayerInventory;
        model.PlayerCraftData = owner.Model.Craft?.ToSaveModel() ?? restored?.PlayerCraftData ?? model.PlayerCraftData;
        model.AppearanceSaveModel = owner.Model.Appearance?.ToSaveModel() ?? restored?.AppearanceSaveModel;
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

    /// <summary>The global world's restore of a saved (not new) world: the default scene is the island's.</summary>
    public void Restore(GameSaveData document) =>
        Restore(document, GlobalWorldController.DefaultPlayerScene, RespawnPositionOf(GlobalWorldController.DefaultPlayerScene) ?? Vector3.Zero);

    /// <summary>
    /// Restores the player from a loaded world; a new game resets instead. A save written during the death sequence
    /// comes back alive at its scene's respawn position.
    /// </summary>
    public void Restore(GameSaveData document, string startScene, Vector3 startPosition)
    {
        if (document.IsNewGame)
        {
            owner.Model.ResetForNewGame(GameTimeController.GetCurrentDateTime());
            owner.SetPlace(startScene, startPosition, Vector3.Zero);
            return;
        }
        var now = GameTimeController.GetCurrentDateTime();
        var model = PlayerSaveModel.FromJson(document.PlayerSaveModel ?? Coastborne.Game.Core.Json.JsonNode.NewObject(), now);
        restored = model;
        if (model.AppearanceSaveModel is { } appearance) owner.Model.Appearance?.Restore(appearance);
        owner.Model.Inventory?.Restore(model.PlayerInventory);
        owner.Model.StatsHub.Restore(model, now);
        owner.Model.LevelProgress.Restore(model.PlayerSkills);
        owner.Model.Craft?.Restore(model.PlayerCraftData);

        var world = document.WorldStateSaveModel ?? new GameWorldSaveModel();
        string scene = string.IsNullOrEmpty(world.PlayerScene) ? startScene : world.PlayerScene;
        if (owner.Model.StatsHub.Vitals.IsDead)
        {
            owner.Model.StatsHub.Vitals.ResetForRespawn();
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
