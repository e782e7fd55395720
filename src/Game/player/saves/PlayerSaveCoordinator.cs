using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Records;
using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Player.Saves;

/// <summary>Builds "PlayerSaveModel" from the player's parts and hands it back to them when the world loads.</summary>
public sealed class PlayerSaveCoordinator : IWorldSaveContributor, IPlayerSaveRestorer
{
    public const string MovedToRespawnNotification = "player_moved_to_respawn";
    public const string MovedToRespawnTextKey = "ui-player_moved_to_respawn";

    /// <summary>Heights a saved position may have; below the sea floor or far above the hills is damage.</summary>
    public const float LowestY = -500f;
    public const float HighestY = 5000f;

    private readonly IPlayerGlobalEntity owner;
    private PlayerSaveModel? restored;

    public PlayerSaveCoordinator(IPlayerGlobalEntity owner) => this.owner = owner;

    /// <summary>A scene's respawn position; the scene table's by default, none for an unknown scene.</summary>
    public Func<string, Vector3?> RespawnPositionOf { get; set; } = static scene =>
        GameDataModel.Scenes.TryGetValue(scene, out var data) ? data.RespawnPosition : null;

    /// <summary>A scene's map bounds (centre and size on the ground plane); the scene table's by default.</summary>
    public Func<string, MapBoundsRect?> MapBoundsOf { get; set; } = static scene =>
        GameDataModel.Scenes.TryGetValue(scene, out var data) && data.GetLevelContent(LevelContentType.MapBounds) is MapBoundsRect bounds ? bounds : null;

    /// <summary>Tells the player they were moved to the respawn point because their saved place could not be used.</summary>
    public Action NotifyMovedToRespawn { get; set; } = static () => UiEventBus.Instance.Publish(UiEventType.ShowNotification,
        new GameNotificationEvent(MovedToRespawnNotification, MovedToRespawnTextKey, GameNotificationType.Global, 0f));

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

        var world = document.WorldStateSaveModel;
        string scene = string.IsNullOrEmpty(world?.PlayerScene) ? startScene : world.PlayerScene;
        var rotation = world?.PlayerRotation ?? Vector3.Zero;
        if (owner.Model.StatsHub.Vitals.IsDead)
        {
            owner.Model.StatsHub.Vitals.ResetForRespawn();
            owner.SetPlace(scene, RespawnPositionOr(scene, startPosition), rotation);
        }
        else
        {
            owner.SetPlace(scene, UsablePosition(world, scene, startPosition), rotation);
        }
    }

    /// <summary>The saved position, unless it is missing, not finite or outside the scene: then the respawn point, logged and told.</summary>
    private Vector3 UsablePosition(GameWorldSaveModel? world, string scene, Vector3 fallback)
    {
        string? problem = world is null ? $"the save has no \"{GameSaveData.GameWorldSaveModelKey}\""
            : !world.HasPlayerPosition ? $"the save has no \"{GameWorldSaveModel.PlayerPositionKey}\""
            : !IsFinite(world.PlayerPosition) ? $"the saved position {world.PlayerPosition} is not finite"
            : !IsInside(scene, world.PlayerPosition) ? $"the saved position {world.PlayerPosition} is outside the bounds of \"{scene}\""
            : null;
        if (problem is null) return world!.PlayerPosition;
        var respawn = RespawnPositionOr(scene, fallback);
        Log.Warning($"Player save: {problem}; the player starts at the respawn point {respawn}");
        NotifyMovedToRespawn();
        return respawn;
    }

    private bool IsInside(string scene, Vector3 position)
    {
        if (position.Y < LowestY || position.Y > HighestY) return false;
        if (MapBoundsOf(scene) is not { } bounds) return true;
        return Math.Abs(position.X - bounds.X) <= bounds.Width / 2f && Math.Abs(position.Z - bounds.Y) <= bounds.Height / 2f;
    }

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    private Vector3 RespawnPositionOr(string scene, Vector3 fallback)
    {
        if (RespawnPositionOf(scene) is { } position) return position;
        Log.Warning($"Player save: scene \"{scene}\" has no scene data; the player respawns at the start position");
        return fallback;
    }
}
