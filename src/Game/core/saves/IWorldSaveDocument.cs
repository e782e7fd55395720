using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Core.Saves;

/// <summary>The world document ("GameSaveData") as the world save controller reads, fills and prints it.</summary>
public interface IWorldSaveDocument
{
    bool IsNewGame { get; }

    /// <summary>Gives the document an empty scenes model when it has none.</summary>
    void EnsureScenesSaveModel();

    void ClearNewGameFlag();

    /// <summary>
    /// A JSON tree built for this save alone: it is printed on a worker thread, so it must share no node
    /// with live game objects.
    /// </summary>
    JsonNode ToJson();
}
