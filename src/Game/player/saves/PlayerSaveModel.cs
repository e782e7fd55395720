/*
 * Carries the player's part of a world save between JSON and typed values. On saving,
 * PlayerSaveCoordinator fills a fresh model and calls ToJson; on loading it calls FromJson and
 * hands the blocks to the player's parts. Check works on the raw JSON instead and is plugged in by
 * PlayerGameServices as the world document's check, because a plain read can turn a bad value into
 * a usable-looking one. A new key needs a step in FromJson and ToJson, and in Check if a wrong
 * kind could do harm.
 */
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Player.Saves;

/// <summary>
/// "PlayerSaveModel" of the world document. The blocks other subsystems own (appearance, craft, inventory) travel
/// as their JSON, so a block nobody reads in this build is written back unchanged.
/// </summary>
public sealed class PlayerSaveModel
{
    public const string SaveVersionKey = "SaveVersion";
    public const string CurrentCycleTimeKey = "CurrentCycleTime";
    public const string CurrentGameDayKey = "CurrentGameDay";
    public const string LogoutTsBinaryKey = "LogoutTsBinary";
    public const string AppearanceSaveModelKey = "AppearanceSaveModel";
    public const string PlayerCraftDataKey = "PlayerCraftData";
    public const string PlayerStatsKey = "PlayerStats";
    public const string PlayerInventoryKey = "PlayerInventory";
    public const string PlayerSkillsKey = "PlayerSkills";
    public const string LootAmountKey = "loot_amount";
    public const int CurrentSaveVersion = 1;
    /// <summary>
    /// Used when a save lacks the clock values. The unit is seconds of the game day, since the
    /// coordinator fills the property from the clock's GetSecondsOfDay.
    /// </summary>
    public const float DefaultCycleTime = 450f;
    public const int DefaultGameDay = 122;

    /// <summary>
    /// A model from FromJson keeps the version it was read with, while one the coordinator builds
    /// starts fresh, so its saves carry CurrentSaveVersion.
    /// </summary>
    public int SaveVersion { get; set; } = CurrentSaveVersion;

    public float CurrentCycleTime { get; set; } = DefaultCycleTime;

    public int CurrentGameDay { get; set; } = DefaultGameDay;

    /// <summary>
    /// Must already be UTC: SaveDateValue.ToBinary marks the ticks as UTC without shifting them, so
    /// a local time would come back hours off.
    /// </summary>
    public DateTime LogoutTime { get; set; }

    /// <summary>
    /// Absent is a C# null here, whereas the craft and inventory blocks use a JSON null node, so
    /// those two are tested with IsNull.
    /// </summary>
    public JsonNode? AppearanceSaveModel { get; set; }

    public JsonNode PlayerCraftData { get; set; } = JsonNode.Null();

    public PlayerStatsSaveModel PlayerStats { get; set; } = new();

    public JsonNode PlayerInventory { get; set; } = JsonNode.Null();

    public PlayerSkillsSaveModel PlayerSkills { get; set; } = new();

    public Dictionary<string, float> LootAmount { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Reads a model; a missing logout time counts as <paramref name="utcNow"/>, so there is no offline span.</summary>
    public static PlayerSaveModel FromJson(JsonNode node, DateTime utcNow)
    {
        // A missing, null or undecodable logout value ends up as utcNow; the stats and skills
        // readers supply their own defaults for keys they lack.
        var model = new PlayerSaveModel
        {
            SaveVersion = node.GetInt(SaveVersionKey, CurrentSaveVersion),
            CurrentCycleTime = node.GetFloat(CurrentCycleTimeKey, DefaultCycleTime),
            CurrentGameDay = node.GetInt(CurrentGameDayKey, DefaultGameDay),
            LogoutTime = node.Find(LogoutTsBinaryKey) is { IsNull: false } logout ? SaveDateValue.FromBinary(logout.AsLong(), utcNow) : utcNow,
            AppearanceSaveModel = node.HasField(AppearanceSaveModelKey) ? node.GetNode(AppearanceSaveModelKey) : null,
            PlayerCraftData = node.GetNode(PlayerCraftDataKey),
            PlayerStats = PlayerStatsSaveModel.FromJson(node.GetNode(PlayerStatsKey)),
            PlayerInventory = node.GetNode(PlayerInventoryKey),
            PlayerSkills = PlayerSkillsSaveModel.FromJson(node.GetNode(PlayerSkillsKey)),
        };
        // Assigning through the indexer fills the model's own ordinal dictionary, so "Wood" and
        // "wood" stay separate entries.
        foreach (var (name, amount) in node.GetFloatMap(LootAmountKey)) model.LootAmount[name] = amount;
        return model;
    }

    /// <summary>
    /// Checks a read "PlayerSaveModel" before the world is built from it: every value it restores has its kind and
    /// is finite, else <see cref="SaveModelException"/> with the key path (a health of "lots" would read as 0, a death).
    /// </summary>
    public static void Check(JsonNode? node)
    {
        if (node is null) return;
        const string Path = GameSaveData.PlayerSaveModelKey;
        SaveModelReader.CheckWholeNumber(node, SaveVersionKey, $"{Path}.{SaveVersionKey}");
        SaveModelReader.CheckFinite(node, CurrentCycleTimeKey, $"{Path}.{CurrentCycleTimeKey}");
        SaveModelReader.CheckWholeNumber(node, CurrentGameDayKey, $"{Path}.{CurrentGameDayKey}");
        SaveModelReader.CheckWholeNumber(node, LogoutTsBinaryKey, $"{Path}.{LogoutTsBinaryKey}");
        // Only the kind of these three blocks is checked, and the result is dropped: their
        // contents belong to the subsystems that restore them.
        SaveModelReader.OptionalObject(node, AppearanceSaveModelKey, $"{Path}.{AppearanceSaveModelKey}");
        SaveModelReader.OptionalObject(node, PlayerCraftDataKey, $"{Path}.{PlayerCraftDataKey}");
        SaveModelReader.OptionalObject(node, PlayerInventoryKey, $"{Path}.{PlayerInventoryKey}");
        if (SaveModelReader.OptionalObject(node, PlayerStatsKey, $"{Path}.{PlayerStatsKey}") is { } stats)
        {
            // The full key path goes into each call, so an error names the exact value, such as
            // one ending in "PlayerStats.health".
            foreach (string key in new[] { PlayerStatsSaveModel.HealthKey, PlayerStatsSaveModel.HungerKey, PlayerStatsSaveModel.ThirstKey, PlayerStatsSaveModel.EnergyKey })
                SaveModelReader.CheckFinite(stats, key, $"{Path}.{PlayerStatsKey}.{key}");
            SaveModelReader.CheckBool(stats, PlayerStatsSaveModel.IsDeadKey, $"{Path}.{PlayerStatsKey}.{PlayerStatsSaveModel.IsDeadKey}");
        }
        if (SaveModelReader.OptionalObject(node, PlayerSkillsKey, $"{Path}.{PlayerSkillsKey}") is { } skills)
        {
            SaveModelReader.CheckWholeNumber(skills, PlayerSkillsSaveModel.PlayerLevelKey, $"{Path}.{PlayerSkillsKey}.{PlayerSkillsSaveModel.PlayerLevelKey}");
            SaveModelReader.CheckFinite(skills, PlayerSkillsSaveModel.PlayerExperienceKey, $"{Path}.{PlayerSkillsKey}.{PlayerSkillsSaveModel.PlayerExperienceKey}");
            SaveModelReader.CheckWholeNumber(skills, PlayerSkillsSaveModel.FreeSkillPointsKey, $"{Path}.{PlayerSkillsKey}.{PlayerSkillsSaveModel.FreeSkillPointsKey}");
        }
        if (SaveModelReader.OptionalObject(node, LootAmountKey, $"{Path}.{LootAmountKey}") is { } loot)
        {
            // Names and values are paired by index, which relies on Keys having the same order as
            // the node's indexer; a bad amount for "wood" is reported under "loot_amount.wood".
            var names = loot.Keys;
            for (int i = 0; i < loot.Count; i++) SaveModelReader.FiniteNumber(loot[i], $"{Path}.{LootAmountKey}.{names[i]}");
        }
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(SaveVersionKey, SaveVersion);
        node.Add(CurrentCycleTimeKey, CurrentCycleTime);
        node.Add(CurrentGameDayKey, CurrentGameDay);
        node.Add(LogoutTsBinaryKey, SaveDateValue.ToBinary(LogoutTime));
        // Null blocks are left out instead of written as null, so the next FromJson finds no
        // appearance field and gives null again. Stats, skills and loot are written every time.
        if (AppearanceSaveModel is { IsNull: false } appearance) node.Add(AppearanceSaveModelKey, appearance);
        if (!PlayerCraftData.IsNull) node.Add(PlayerCraftDataKey, PlayerCraftData);
        node.Add(PlayerStatsKey, PlayerStats.ToJson());
        if (!PlayerInventory.IsNull) node.Add(PlayerInventoryKey, PlayerInventory);
        node.Add(PlayerSkillsKey, PlayerSkills.ToJson());
        node.SetFloatMap(LootAmount, LootAmountKey);
        return node;
    }
}
