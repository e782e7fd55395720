using System.Numerics;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>What follows the pointer while an item is dragged.</summary>
public interface IItemDragVisual
{
    void ShowItem(ItemHolder holder, Vector3 worldPosition);

    void MoveBy(Vector2 screenDelta);

    void HideDragObject();
}
