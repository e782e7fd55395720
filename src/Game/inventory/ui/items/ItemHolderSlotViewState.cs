using System.Numerics;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>One state of the shared slot gesture; every hook does nothing unless the state needs it.</summary>
public abstract class ItemHolderSlotViewState
{
    protected ItemHolderSlotViewState(ItemHolderSlotInteractionController controller) => Controller = controller;

    protected ItemHolderSlotInteractionController Controller { get; }

    public abstract ItemHolderSlotViewStateName Name { get; }

    public virtual void Enter() { }

    public virtual void HandleTick(float deltaTime) { }

    public virtual void Exit() { }

    public virtual void HandlePress(bool pressed) { }

    public virtual void HandleDragStart() { }

    public virtual void HandleDrag(Vector2 delta) { }

    public virtual void HandleDragEnd(IItemHolderSlotView? dropTarget) { }
}
