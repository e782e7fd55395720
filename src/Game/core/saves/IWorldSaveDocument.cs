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
    /// Copies what the save needs, on the main thread, cheaply. The returned function builds the document's
    /// JSON tree from that copy alone: it runs on the save's worker while the game goes on changing the live
    /// state.
    /// </summary>
    Func<JsonNode> Snapshot();
}
