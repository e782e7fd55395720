using Coastborne.Game.Entities.Saves;

namespace Coastborne.Game.Entities.World;

/// <summary>The player save coordinator: restores the player's parts and pose from the world document.</summary>
public interface IPlayerSaveRestorer
{
    void Restore(GameSaveData document);
}
