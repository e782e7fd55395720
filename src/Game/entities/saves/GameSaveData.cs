using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Entities.Saves;

/// <summary>The world document of the save module "WorldData": the player, every scene's save and the world state.</summary>
public sealed class GameSaveData : IWorldSaveDocument
{
    public const string PlayerSaveModelKey = "PlayerSaveModel";
    public const string AllScenesSaveModelKey = "AllScenesSaveModel";
    public const string GameWorldSaveModelKey = "GameWorldSaveModel";

    private static readonly string[] RequiredBlocks = [PlayerSaveModelKey, AllScenesSaveModelKey, GameWorldSaveModelKey];

    private readonly List<string> missingBlocks = new();

    /// <summary>
    /// Reads the document; an empty or missing text is a new game. Text that is not JSON throws a
    /// <see cref="JsonTextException"/>, a document that does not fit the model a <see cref="SaveModelException"/>.
    /// </summary>
    public GameSaveData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            IsNewGame = true;
            StartedAsNewGame = true;
            ScenesSaveModel = new ScenesSaveModel();
            return;
        }
        var root = JsonNode.Parse(text);
        if (!root.IsObject) throw new SaveModelException("(document)", "is not an object");
        foreach (string key in RequiredBlocks)
            if (root.Find(key) is null or { IsNull: true }) missingBlocks.Add(key);
        PlayerSaveModel = SaveModelReader.OptionalObject(root, PlayerSaveModelKey, PlayerSaveModelKey);
        ScenesSaveModel = new ScenesSaveModel(SaveModelReader.OptionalObject(root, AllScenesSaveModelKey, AllScenesSaveModelKey));
        WorldStateSaveModel = new GameWorldSaveModel(SaveModelReader.OptionalObject(root, GameWorldSaveModelKey, GameWorldSaveModelKey));
    }

    public bool IsNewGame { get; private set; }

    /// <summary>
    /// The checks of a document read from a save, beyond its shape: every block the game writes is there, and every
    /// saved entity read. Either failing makes the file count as damaged, so the older one is tried.
    /// </summary>
    /// <exception cref="SaveModelException">The first block missing, or the first entity left out.</exception>
    public void CheckWhole()
    {
        if (IsNewGame) return;
        if (missingBlocks.Count > 0) throw new SaveModelException(missingBlocks[0], "is missing");
        foreach (var (_, scene) in ScenesSaveModel.Scenes)
        {
            if (scene.EntitiesSaveModel?.DroppedProblem is { } problem) throw new SaveModelException(problem, "the entity was left out");
        }
    }

    /// <summary>The world began as a new game in this run, also once it has been saved.</summary>
    public bool StartedAsNewGame { get; }

    /// <summary>
    /// The player's save-model object, which the player subsystem reads and replaces before each save; null in
    /// a new game until then.
    /// </summary>
    public JsonNode? PlayerSaveModel { get; set; }

    public ScenesSaveModel ScenesSaveModel { get; private set; }

    public GameWorldSaveModel? WorldStateSaveModel { get; set; }

    public void EnsureScenesSaveModel() => ScenesSaveModel ??= new ScenesSaveModel();

    public void ClearNewGameFlag() => IsNewGame = false;

    public JsonNode ToJson() => Snapshot()();

    public Func<JsonNode> Snapshot()
    {
        var player = PlayerSaveModel is null ? JsonNode.NewObject() : JsonNodeCopy.Of(PlayerSaveModel);
        var scenes = ScenesSaveModel.Snapshot();
        var worldState = (WorldStateSaveModel ?? new GameWorldSaveModel()).ToJson();
        return () =>
        {
            var node = JsonNode.NewObject();
            node.Add(PlayerSaveModelKey, player);
            node.Add(AllScenesSaveModelKey, scenes());
            node.Add(GameWorldSaveModelKey, worldState);
            return node;
        };
    }
}
