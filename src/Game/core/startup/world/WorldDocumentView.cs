using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Core.Startup.World;

/// <summary>
/// The world document as the world start reads it. The world-state part is left out until the global
/// entities read the document's own world-state model; the player part carries the clock and the logout time.
/// </summary>
public sealed class WorldDocumentView : IGlobalWorldDocument
{
    private readonly GameSaveData document;

    public WorldDocumentView(GameSaveData document)
    {
        this.document = document;
        if (document.PlayerSaveModel is { Count: > 0 } player) Player = new PlayerWorldSaveView(player);
    }

    public bool IsNewGame => document.IsNewGame;

    public IGameWorldSaveModel? WorldState => null;

    public IPlayerWorldSave? Player { get; }

    private sealed class PlayerWorldSaveView(JsonNode node) : IPlayerWorldSave
    {
        public const int DefaultGameDay = 122;
        public const float DefaultCycleTime = 450f;

        public int CurrentGameDay { get; } = node.GetInt("CurrentGameDay", DefaultGameDay);

        public float CurrentCycleTime { get; } = node.GetFloat("CurrentCycleTime", DefaultCycleTime);

        /// <summary>Now when the save has none, so a save without it gives no offline time.</summary>
        public long LogoutTsBinary { get; } = node.GetLong("LogoutTsBinary", GameTimeController.GetCurrentDateTime().ToBinary());
    }
}
