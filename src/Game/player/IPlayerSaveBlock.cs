using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Player;

/// <summary>A block of the player save another subsystem owns (appearance, inventory, craft).</summary>
public interface IPlayerSaveBlock
{
    JsonNode ToSaveModel();

    void Restore(JsonNode node);
}
