/*
 * Drives the slot interaction controller with scripted gestures, then checks the state it ends in,
 * where the items lie, and which clicks, tooltips and drag visuals came out. Two fake views wrap
 * real inventory slots, the first holding four wood and the second empty, so a drop moves real
 * holders through the static transfer controller. Apply turns one word of a script into one
 * controller call, and time passes only through Tick. The constructor installs the drag visual and
 * the split rule before any step runs.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Controls;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Tests.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Items;

/// <summary>The shared slot gesture over two real slots: taps, long taps, drags, drops and every way a drag can end early.</summary>
public sealed class SlotGestureTests : InventoryTest, IUiEventListener
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every row starts with a fresh controller and a
    /// full first slot.
    /// </summary>
    private readonly ItemHolderSlotInteractionController controller = new();
    private readonly Coastborne.Game.Inventory.Inventory inventory;
    private readonly FakeSlotView source;
    private readonly FakeSlotView target;
    private readonly FakeDragVisual drag = new();
    private readonly List<string> tooltips = new();

    public SlotGestureTests()
    {
        inventory = With(("wood", 4), null);
        source = new FakeSlotView(inventory.GetSlots()[0]);
        target = new FakeSlotView(inventory.GetSlots()[1]);
        controller.DragObject = drag;
        // The hook is static and outlives a single test, so it is pinned here. Without splitting,
        // a drag lifts the whole stack, which is why rows caught mid-drag expect "- -" and no
        // remainder.
        InventorySlot.TransferController.SplitSlotItems = static () => false;
        UiEventBus.Instance.Subscribe(UiEventType.ShowTooltip, this);
    }

    /// <summary>
    /// The show and the hide names both arrive under the one subscribed type, so this list keeps
    /// their order.
    /// </summary>
    void IUiEventListener.OnUiEvent(UiEvent uiEvent) => tooltips.Add(uiEvent.Name);

    // Steps: "press", "release", "tick:<seconds>", "start", "move", "end" (drop on the target), "end-outside",
    // "end-self", "reset", "press-other" (the second view), "end-other".
    [Theory]
    [InlineData("press release", "Idle", "wood:4 -", 1, "", false)]
    [InlineData("press tick:0.5 release", "Idle", "wood:4 -", 1, "", false)]
    [InlineData("press tick:0.5 tick:0.01", "LongTap", "wood:4 -", 0, "show", false)]
    [InlineData("press tick:0.6 release", "Idle", "wood:4 -", 0, "show hide", false)]
    [InlineData("press tick:0.6 start move", "Drag", "- -", 0, "show hide", true)]
    [InlineData("press start move end release", "Idle", "- wood:4", 0, "", false)]
    [InlineData("press start move end-outside release", "Idle", "wood:4 -", 0, "", false)]
    [InlineData("press start move end-self release", "Idle", "wood:4 -", 0, "", false)]
    // The drag end must come first; a release before it returns the item.
    [InlineData("press start move release end", "Idle", "wood:4 -", 0, "", false)]
    [InlineData("press start move reset", "Idle", "wood:4 -", 0, "", false)]
    [InlineData("press start move press-other end-other", "Drag", "- -", 0, "", true)]
    public void Gesture_EndsAsTheTableSays(string steps, string state, string contents, int clicks, string tooltipEvents, bool dragShown)
    {
        // The half second is exclusive: a press ticked by 0.5 still clicks on release, while 0.5
        // plus 0.01 becomes a long tap, which shows the tooltip and costs the click. In the last
        // row the second view's press and drag end are ignored while the first view's drag runs,
        // so the wood stays in transit.
        foreach (string step in steps.Split(' ')) Apply(step);

        Assert.Equal(state, controller.Current.Name.ToString());
        Assert.Equal(contents.Split(' '), Contents(inventory));
        Assert.Equal(clicks, source.Clicks);
        // Any name but the show one reads as "hide"; a row without tooltips compares with the
        // empty join of an empty list.
        Assert.Equal(tooltipEvents, string.Join(' ', tooltips.Select(t => t == SlotTooltips.ShowItemHolderTooltip ? "show" : "hide")));
        Assert.Equal(dragShown, drag.Shown);
        // The visual and the transfer must agree, so a row expecting false also proves that no
        // holder is left in transit.
        Assert.Equal(dragShown, InventorySlot.TransferController.IsInProgress());
    }

    [Fact]
    public void AViewThatCannotDrag_EndsInIdle_AndItsMovesCarryNothing()
    {
        // The script drops on the empty target, so wood still in the first slot shows that no
        // transfer began.
        source.Draggable = false;
        foreach (string step in "press start move end".Split(' ')) Apply(step);
        Assert.Equal(ItemHolderSlotViewStateName.Idle, controller.Current.Name);
        Assert.Equal(new[] { "wood:4", "-" }, Contents(inventory));
        Assert.False(drag.Shown);
    }

    [Fact]
    public void AnEmptySlot_NeverShowsTheDragObject_NorATooltip()
    {
        var empty = new FakeSlotView(inventory.GetSlots()[1]);
        controller.HandlePress(empty, true);
        // 0.6 seconds is past the tooltip threshold, so it is the empty slot, not a short press,
        // that keeps the tooltip away.
        controller.Tick(0.6f);
        controller.HandleDragStart(empty);
        controller.HandleDrag(empty, new Vector2(0f, 30f));
        Assert.False(drag.Shown);
        Assert.Empty(tooltips);
    }

    [Fact]
    public void TwoTouches_CancelTheDrag_AndTheItemGoesBack()
    {
        int touches = 1;
        // The lambda captures the variable, so raising it to 2 below is seen by the next Tick
        // without any further pointer event.
        controller.TouchCount = () => touches;
        foreach (string step in "press start move".Split(' ')) Apply(step);
        touches = 2;
        controller.Tick(0.01f);
        Assert.Equal(ItemHolderSlotViewStateName.Idle, controller.Current.Name);
        Assert.Equal(new[] { "wood:4", "-" }, Contents(inventory));
        Assert.False(InventorySlot.TransferController.IsInProgress());
    }

    [Fact]
    public void RestingThePointerOnASlot_ShowsTheTooltipAfterHalfASecond_AndLeavingHidesIt()
    {
        controller.HandleHover(source, true);
        // Hovering has the same exclusive bound as pressing: nothing at 0.5, the tooltip by 0.51.
        controller.Tick(0.5f);
        Assert.Empty(tooltips);
        controller.Tick(0.01f);
        controller.HandleHover(source, false);
        Assert.Equal(new[] { SlotTooltips.ShowItemHolderTooltip, SlotTooltips.HideItemHolderTooltip }, tooltips);
    }

    private void Apply(string step)
    {
        switch (step)
        {
            case "press": controller.HandlePress(source, true); break;
            case "release": controller.HandlePress(source, false); break;
            case "start": controller.HandleDragStart(source); break;
            case "move": controller.HandleDrag(source, new Vector2(40f, 10f)); break;
            case "end": controller.HandleDragEnd(source, target); break;
            case "end-outside": controller.HandleDragEnd(source, null); break;
            case "end-self": controller.HandleDragEnd(source, source); break;
            case "reset": controller.Reset(); break;
            case "press-other": controller.HandlePress(target, true); break;
            case "end-other": controller.HandleDragEnd(target, source); break;
            // Every word not listed above is read as a tick: "tick:0.5" loses its first five
            // characters and parses as 0.5. A misspelt step therefore throws here instead of being
            // skipped. The invariant culture keeps the dot a decimal point on every machine.
            default: controller.Tick(float.Parse(step["tick:".Length..], System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private sealed class FakeSlotView(InventorySlot slot) : IItemHolderSlotView
    {
        private readonly Transform root = new SceneObject("Slot").Transform;

        public int Clicks { get; private set; }

        public bool Draggable { get; set; } = true;

        public InventorySlot? GetSlot() => slot;

        public Transform GetRootTransform() => root;

        public UiScrollView? ScrollView { get; set; }

        public UiScrollView? GetScrollView() => ScrollView;

        public bool CanDrag() => Draggable;

        public void OnClick() => Clicks++;
    }

    private sealed class FakeDragVisual : IItemDragVisual
    {
        public bool Shown { get; private set; }

        public void ShowItem(ItemHolder holder, Vector3 worldPosition) => Shown = true;

        public void MoveBy(Vector2 screenDelta) { }

        public void HideDragObject() => Shown = false;
    }
}
