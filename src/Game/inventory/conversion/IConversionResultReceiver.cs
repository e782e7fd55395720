using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Inventory.Conversion;

/// <summary>Where a conversion hands its finished items; sends "container_changed" when its contents change.</summary>
public interface IConversionResultReceiver : IEntityLogicInterface
{
    public const string CONTAINER_CHANGED = "container_changed";

    void AddResult(ItemHolder holder);

    /// <summary>Every held stack, in order; the container is empty afterwards.</summary>
    List<ItemHolder> TakeAllResults();

    bool HasResults();
}
