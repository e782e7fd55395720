using Coastborne.Engine.Services;
using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>One scene's save: its entities, the time it was last saved and the state of its scene-placed logic.</summary>
public sealed class SceneSaveModel
{
    public const string LastEnterTimeKey = "LastEnterTime";
    public const string EntitiesKey = "LevelEntitiesManagerSaveModel";
    public const string InvalidLastEnterTimeMessage = "Invalid LastEnterTime in SceneSaveModel";

    /// <summary>An empty model; making it empties the preplaced-logic storage.</summary>
    public SceneSaveModel()
    {
        PreplacedLevelLogicSaveStorage.LoadFrom(JsonNode.Null());
    }

    /// <summary>Reads a scene's save; the preplaced-logic storage takes this scene's entries.</summary>
    public SceneSaveModel(JsonNode node, string sceneName, string path = "")
    {
        SceneName = sceneName;
        OfflineSeconds = ReadOfflineSeconds(node, sceneName);
        EntitiesSaveModel = LevelEntitiesManagerSaveModel.FromJson(node.GetNode(EntitiesKey), $"{path}.{EntitiesKey}");
        PreplacedLevelLogicSaveStorage.LoadFrom(node);
    }

    public string? SceneName { get; set; }

    /// <summary>Real seconds from this scene's last save to the moment the model was read; 0 for a model not read.</summary>
    public double OfflineSeconds { get; }

    public LevelEntitiesManagerSaveModel? EntitiesSaveModel { get; set; }

    public JsonNode ToJson() => Snapshot(PreplacedLevelLogicSaveStorage.Copy()).ToJson();

    /// <summary>
    /// Takes the scene's save as it stands now, stamped with the current time, for printing on a worker.
    /// Every scene saves the one set of scene-placed logic entries, copied once by the caller.
    /// </summary>
    internal SceneSaveSnapshot Snapshot(JsonNode preplacedLevelLogic) => new(Clock.UtcNow.ToBinary(), EntitiesSaveModel, preplacedLevelLogic);

    private static double ReadOfflineSeconds(JsonNode node, string sceneName)
    {
        if (!node.HasField(LastEnterTimeKey)) return 0;
        if (!TryReadUtc(node.GetLong(LastEnterTimeKey, 0), out var lastEnter))
        {
            Log.Error($"{InvalidLastEnterTimeMessage}: scene \"{sceneName}\" holds no UTC date-time");
            return 0;
        }
        double seconds = (Clock.UtcNow - lastEnter).TotalSeconds;
        if (seconds >= 0) return seconds;
        // The device clock was set back since the save.
        Log.Exception(new InvalidDataException(InvalidLastEnterTimeMessage), $"Scene \"{sceneName}\"");
        return 0;
    }

    /// <summary>Only the UTC form is ever written; any other kind (or no date-time at all) is a damaged value.</summary>
    private static bool TryReadUtc(long binary, out DateTime utc)
    {
        try
        {
            utc = DateTime.FromBinary(binary);
            return utc.Kind == DateTimeKind.Utc;
        }
        catch (ArgumentException)
        {
            utc = default;
            return false;
        }
    }
}
