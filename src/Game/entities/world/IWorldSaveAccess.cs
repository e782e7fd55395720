namespace Coastborne.Game.Entities.World;

/// <summary>The world save module as the world start uses it; the world save controller implements it.</summary>
public interface IWorldSaveAccess
{
    /// <summary>Reads the module into a new document: true when it read or there is no save yet.</summary>
    bool Load();

    void DeleteSave();

    /// <summary>The document the last load left: the saved world, or an empty new-game document.</summary>
    IGlobalWorldDocument? Document { get; }
}
