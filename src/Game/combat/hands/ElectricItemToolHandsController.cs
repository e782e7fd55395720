using Coastborne.Engine.Scene;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Combat.Hands;

/// <summary>The rig of the hand-held tools: link tool, condition scanner and furniture packer.</summary>
public sealed class ElectricItemToolHandsController : BaseHandsController
{
    public SceneObject? _toolPlacer { get; set; }

    public override SceneObject? CreateItemView(ItemHolder holder) => CreateItemViewUnder(holder.Item.Prefabs.ItemPrefab, _toolPlacer);
}
