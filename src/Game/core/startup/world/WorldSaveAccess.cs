using Coastborne.Game.Core.Saves;
using Coastborne.Game.Entities.Saves;
using Coastborne.Game.Entities.World;

namespace Coastborne.Game.Core.Startup.World;

/// <summary>The world save controller as the world start reads and deletes the "WorldData" module.</summary>
public sealed class WorldSaveAccess(WorldSaveController worldSave) : IWorldSaveAccess
{
    public IGlobalWorldDocument? Document => worldSave.GetDocument() is GameSaveData document ? new WorldDocumentView(document) : null;

    public bool Load() => worldSave.Load();

    public void DeleteSave() => worldSave.DeleteSave();
}
