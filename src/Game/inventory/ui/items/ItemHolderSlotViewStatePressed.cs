/*
 * Times a press and decides what it becomes: a release makes it a click, a drag start moves to
 * Drag, and holding on moves to LongTap.
 */
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>A press that is not yet a tap, a long tap or a drag.</summary>
public sealed class ItemHolderSlotViewStatePressed : ItemHolderSlotViewState
{
    public const float LongTapSeconds = 0.5f;

    public ItemHolderSlotViewStatePressed(ItemHolderSlotInteractionController controller) : base(controller) { }

    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.Pressed;

    public float PressedTime { get; private set; }

    public override void Enter() => PressedTime = 0f;

    public override void HandleTick(float deltaTime)
    {
        PressedTime += deltaTime;
        // The time must exceed the limit, not just reach it: with ticks of 0.2 s the third one, at
        // 0.6 s, switches.
        if (PressedTime > LongTapSeconds) Controller.ChangeState(Controller.LongTap);
    }

    public override void HandlePress(bool pressed)
    {
        if (pressed) return;
        Controller.ClickCurrentView();
        Controller.ChangeState(Controller.Idle);
    }

    public override void HandleDragStart() => Controller.ChangeState(Controller.Drag);
}
