using Coastborne.Game.Entities;

namespace Coastborne.Game.Inventory.Processing;

/// <summary>A building that takes world objects carrying items into its inventory.</summary>
public interface IResourceObjectReceiver : IEntityLogicInterface
{
    bool CanAcceptObject(EntityController entity);

    void AcceptObject(EntityController entity);
}
