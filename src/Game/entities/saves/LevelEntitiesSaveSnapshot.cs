using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>A scene's entity save as it stood when a save began; shares no mutable state with the live models.</summary>
internal sealed class LevelEntitiesSaveSnapshot
{
    private readonly int currentMaxInstanceId;
    private readonly string[] preplacedIds;
    // The preplaced entities first, in the order of their ids, then the placed ones.
    private readonly EntitySaveSnapshot[] entities;

    public LevelEntitiesSaveSnapshot(LevelEntitiesManagerSaveModel model)
    {
        currentMaxInstanceId = model.CurrentMaxInstanceId;
        var preplaced = model.PreplacedEntities;
        var placed = model.PlacedEntities;
        preplacedIds = new string[preplaced.Count];
        entities = new EntitySaveSnapshot[preplaced.Count + placed.Count];
        int componentCount = 0;
        for (int i = 0; i < preplaced.Count; i++) componentCount += preplaced.GetAt(i).Value.ComponentSaveModels.Count;
        for (int i = 0; i < placed.Count; i++) componentCount += placed[i].ComponentSaveModels.Count;
        // One array holds every copied component model; each entity reads its own run of it.
        var components = new EntityComponentSaveModel[componentCount];
        int next = 0;
        for (int i = 0; i < preplaced.Count; i++)
        {
            var (uniqueId, entity) = preplaced.GetAt(i);
            preplacedIds[i] = uniqueId;
            entities[i] = entity.Snapshot(components, ref next);
        }
        for (int i = 0; i < placed.Count; i++) entities[preplaced.Count + i] = placed[i].Snapshot(components, ref next);
    }

    public JsonNode ToJson()
    {
        var node = JsonNode.NewObject();
        node.Add(LevelEntitiesManagerSaveModel.CurrentMaxInstanceIdKey, currentMaxInstanceId);
        var preplaced = JsonNode.NewObject();
        for (int i = 0; i < preplacedIds.Length; i++) preplaced.Add(preplacedIds[i], entities[i].ToJson());
        node.Add(LevelEntitiesManagerSaveModel.PreplacedKey, preplaced);
        var placed = JsonNode.NewArray();
        for (int i = preplacedIds.Length; i < entities.Length; i++) placed.Add(entities[i].ToJson());
        node.Add(LevelEntitiesManagerSaveModel.PlacedKey, placed);
        return node;
    }
}
