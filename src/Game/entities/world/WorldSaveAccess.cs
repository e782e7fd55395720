using Coastborne.Game.Core.Saves;

namespace Coastborne.Game.Entities.World;

/// <summary>The world save controller as the world start uses it; its document must also be an <see cref="IGlobalWorldDocument"/>.</summary>
public sealed class WorldSaveAccess : IWorldSaveAccess
{
    private readonly WorldSaveController controller;

    public WorldSaveAccess(WorldSaveController controller) => this.controller = controller;

    public IGlobalWorldDocument? Document => controller.GetDocument() as IGlobalWorldDocument;

    public bool Load() => controller.Load();

    public void DeleteSave() => controller.DeleteSave();
}
