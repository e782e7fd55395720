namespace Coastborne.Game.Entities.World;

/// <summary>The world save document as the world start reads it.</summary>
public interface IGlobalWorldDocument
{
    bool IsNewGame { get; }

    IGameWorldSaveModel? WorldState { get; }

    /// <summary>The player save model: the clock's day and cycle time and the logout time.</summary>
    IPlayerWorldSave? Player { get; }
}
