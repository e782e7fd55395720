/*
 * Drives the panel that moves a chosen amount from one slot to another: it is shown, given a
 * source and a target slot view, and then its OK or Cancel button is clicked. The source is slot 0
 * of the box and the target slot 0 of the bag. The catalogue is static, so it is reset before the
 * two-item table is opened and again, with the archive, at the end.
 */
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Items;

/// <summary>The amount chooser between a box slot and a bag slot, over wood (stacks of 20) and a worn knife.</summary>
public sealed class MoveToInventoryPanelTests : HudTest, IDisposable
{
    private readonly Coastborne.Game.Inventory.Inventory box = new(2, InventoryLayer.Base);
    private readonly Coastborne.Game.Inventory.Inventory bag = new(2, InventoryLayer.Base);

    public MoveToInventoryPanelTests()
    {
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", """{ "all": { "wood": { "names": ["wood"], "max_in_slot": 20 }, "knife": { "names": ["knife"], "is_breakable": true } } }"""));
        InventoryScreenTemplates.RegisterAll();
    }

    void IDisposable.Dispose()
    {
        Dispose();
        ItemCatalog.ResetForTests();
        GameDataArchive.ResetForTests();
    }

    [Theory]
    // 1 plus the slider's share of the other nine, truncated: nothing less than one, the whole stack at the end.
    [InlineData(0f, 1, 9)]
    [InlineData(0.5f, 5, 5)]
    [InlineData(0.99f, 9, 1)]
    [InlineData(1f, 10, 0)]
    public void OK_MovesTheChosenPartOfTheStack_AndTheRestStays(float slider, int moved, int left)
    {
        box.GetSlots()[0].SetHolder(ItemHolderFactory.Instance.CreateByName("wood", 10));
        var panel = Open();
        // No change event is sent, so ChosenAmount has to follow the bar's current value. With ten
        // wood, 0.5 gives 1 + 4.5, cut down to 5.
        panel.ScrollBar!.SetValue(slider, notify: false);
        Assert.Equal(moved, panel.ChosenAmount());

        UiEventListener.Get(panel.OkButton!).OnClick();

        Assert.Equal((moved, left), (InventoryOperations.CountItem(bag, Item("wood")), InventoryOperations.CountItem(box, Item("wood"))));
        Assert.False(panel.IsShown());
    }

    [Fact]
    public void ASingleItem_MovesWithItsWear_AndCancelMovesNothing()
    {
        var knife = ItemHolderFactory.Instance.CreateByName("knife", 1);
        knife.Condition.Value = 0.4f;
        box.GetSlots()[0].SetHolder(knife);

        // Cancel goes first and must leave the very same holder in the box, so the second opening
        // still has the knife to move.
        UiEventListener.Get(Open().CancelButton!).OnClick();
        Assert.Same(knife, box.GetSlots()[0].Holder);

        UiEventListener.Get(Open().OkButton!).OnClick();
        Assert.True(box.GetSlots()[0].Holder.IsNull);
        // The wear belongs to the holder, so a new knife made by name in the bag would not show
        // this 0.4.
        Assert.Equal(0.4f, bag.GetSlots()[0].Holder.Condition.Value);
    }

    private MoveToInventoryPanel Open()
    {
        var panel = (MoveToInventoryPanel)Display.ShowPanel(MoveToInventoryPanel.TemplateName, null)!;
        // The panel is shown without parameters and learns its slots only from this call, which
        // therefore comes before a button is clicked.
        panel.SetSlots(SlotView(box), SlotView(bag));
        return panel;
    }

    private static ItemHolderSlotViewController SlotView(Coastborne.Game.Inventory.Inventory inventory)
    {
        var view = new Engine.Scene.SceneObject("Slot").AddComponent<ItemHolderSlotViewController>();
        view.BindSlot(inventory.GetSlots()[0]);
        return view;
    }

    private static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);
}
