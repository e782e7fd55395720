using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>One scene's save as it stood when a save began, printed later on the save's worker.</summary>
internal sealed class SceneSaveSnapshot
{
    private readonly long lastEnterTime;
    private readonly LevelEntitiesSaveSnapshot? entities;
    private readonly JsonNode preplacedLevelLogic;

    /// <param name="preplacedLevelLogic">A copy of the scene-placed logic's entries, which nobody changes afterwards.</param>
    public SceneSaveSnapshot(long lastEnterTime, LevelEntitiesManagerSaveModel? entities, JsonNode preplacedLevelLogic)
    {
        this.lastEnterTime = lastEnterTime;
        this.entities = entities?.Snapshot();
        this.preplacedLevelLogic = preplacedLevelLogic;
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(SceneSaveModel.LastEnterTimeKey, lastEnterTime);
        node.Add(SceneSaveModel.EntitiesKey, entities?.ToJson() ?? JsonNode.Null());
        node.Add(PreplacedLevelLogicSaveStorage.Key, preplacedLevelLogic);
        return node;
    }
}
