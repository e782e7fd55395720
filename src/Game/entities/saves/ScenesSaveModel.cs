using Coastborne.Game.Core.Json;

using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Entities.Saves;

/// <summary>The saves of every scene the player has played, under the scenes' names.</summary>
public sealed class ScenesSaveModel
{
    public const string ScenesDataKey = "ScenesData";

    public ScenesSaveModel()
    {
    }

    public ScenesSaveModel(JsonNode? node)
    {
        if (node?.Find(ScenesDataKey) is not { IsObject: true } scenes) return;
        var keys = scenes.Keys;
        for (int i = 0; i < scenes.Count; i++)
        {
            string path = $"{GameSaveData.AllScenesSaveModelKey}.{ScenesDataKey}.{keys[i]}";
            if (!scenes[i].IsObject) throw new SaveModelException(path, "is not an object");
            Scenes[keys[i]] = new SceneSaveModel(scenes[i], keys[i], path);
        }
    }

    public OrderedDictionary<string, SceneSaveModel> Scenes { get; } = new(StringComparer.Ordinal);

    public JsonNode ToJson() => Snapshot()();

    /// <summary>Copies every scene's save now, on the main thread; the returned function builds the tree from the copies on a worker.</summary>
    internal Func<JsonNode> Snapshot()
    {
        var preplacedLevelLogic = PreplacedLevelLogicSaveStorage.Copy();
        var names = new string[Scenes.Count];
        var scenes = new SceneSaveSnapshot[Scenes.Count];
        for (int i = 0; i < names.Length; i++)
        {
            var (name, scene) = Scenes.GetAt(i);
            names[i] = name;
            scenes[i] = scene.Snapshot(preplacedLevelLogic);
        }
        return () =>
        {
            var scenesData = JsonNode.NewObject();
            for (int i = 0; i < names.Length; i++) scenesData.Add(names[i], scenes[i].ToJson());
            var node = JsonNode.NewObject();
            node.Add(ScenesDataKey, scenesData);
            return node;
        };
    }
}
