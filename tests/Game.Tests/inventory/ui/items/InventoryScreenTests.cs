/*
 * Opens the inventory screen over a real PlayerInventoryRoot and drives it with clicks, drags,
 * wheel steps and Escape, then checks slot contents, selection and visible widgets. The
 * constructor loads the tables, builds the player set and registers the templates; Open then shows
 * the panel and steps once. The item catalogue, the selected slot, the drag controller and the
 * player links are static, so they are reset around each test to stop one leaking into the next.
 * Slot indices rely on the starting stock: pocket 0 holds three canned_food_fish, pocket 1 four
 * wood, and quick slot 0 the knife.
 */
using System.Numerics;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Records;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Inventory;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.Tests.Player.Ui;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Inventory.Ui.Items;

/// <summary>The real inventory screen over a real player set: pockets with food, wood and a knife, a quick slot with the knife.</summary>
public sealed class InventoryScreenTests : HudTest, IDisposable
{
    private readonly PlayerInventoryRoot root;

    public InventoryScreenTests()
    {
        // Static state goes first, so that item lookups are answered from the table opened below
        // and not from one loaded by an earlier test.
        ItemCatalog.ResetForTests();
        InventorySlot.ResetForTests();
        ItemHolderSlotInteractionController.ResetForTests();
        TestArchive.Open(("Items.json", InventoryTest.ItemsJson));
        // The requirement templates are registered before the root is built, because the root is
        // given SlotRequirement.FromTemplateName to find them by name.
        foreach (var (name, node) in JsonNode.Parse(InventoryTest.RequirementsJson).GetObjectMap("slot_requirement_templates"))
            GameDataModel.SlotRequirements[name] = new SlotRequirementTemplate(node);
        // The colours are read from the content folder's own table, so these tests need that file
        // on disk.
        Game.Ui.ColorSchemeManager.Load(JsonNode.Parse(File.ReadAllText(Path.Combine(PlayerTables.ContentFolder(), "tables", Game.Ui.ColorSchemeManager.FileName))));
        root = new PlayerInventoryRoot(new PlayerVitals(PlayerTables.Stats(), new ModelViewEventSource(), 0f, EventBus.Instance),
            StartingInventory.FromTable(JsonNode.Parse("""{"starting_inventory":{"pockets":{"canned_food_fish":3,"wood":4},"quick_slots":{"knife":1}}}""")),
            SlotRequirement.FromTemplateName);
        root.CreateDefault();
        // The static link must point at this test's root before a screen opens. Hands gives null,
        // so everything here runs without the player's hands.
        PlayerItemsLink.Root = () => root;
        PlayerItemsLink.Hands = () => null;
        InventoryScreenTemplates.RegisterAll();
        // Splitting is switched off, so a dragged stack moves whole; the drag test counts on all
        // four wood arriving.
        InventorySlot.TransferController.SplitSlotItems = static () => false;
    }

    /// <summary>
    /// Listing IDisposable again on this class sends a call through the interface here instead of
    /// to the base class. The base Dispose then runs in the middle, after the links and the drag
    /// controller are cleared and before the catalogue and archive are reset.
    /// </summary>
    void IDisposable.Dispose()
    {
        PlayerItemsLink.ResetForTests();
        ItemHolderSlotInteractionController.ResetForTests();
        // The preview is held in a static property of the panel, so it would outlive this test's
        // screen if it were not cleared.
        UiPlayerInventoryPanel.CharacterPreview = null;
        Dispose();
        ItemCatalog.ResetForTests();
        InventorySlot.ResetForTests();
        GameDataArchive.ResetForTests();
    }

    private PlayerInventory Items => root.Inventory;

    /// <summary>
    /// Without parameters the screen opens on the inbox; with BoxParameters it opens on the box.
    /// The step lets a frame pass before the test looks at the panel.
    /// </summary>
    private UiPlayerInventoryPanel Open(UiParams? parameters = null)
    {
        var panel = (UiPlayerInventoryPanel)Display.ShowPanel(UiPlayerInventoryPanel.TemplateName, parameters)!;
        Step();
        return panel;
    }

    /// <summary>
    /// The two keys belong together: one names the template of the custom panel, the other hands
    /// that panel the inventory it shows.
    /// </summary>
    private static UiParams BoxParameters(Coastborne.Game.Inventory.Inventory box) => new()
    {
        [UiPlayerInventoryPanel.CustomPanelParameter] = UiInventoryBoxPanel.TemplateName,
        [UiPlayerInventoryPanel.InventoryParameter] = box,
    };

    /// <summary>
    /// Slots are found by child name, with the same zero-based index as GetSlots. An index the grid
    /// has no child for throws here.
    /// </summary>
    private static ItemHolderSlotViewController SlotView(UiBaseWidgetView grid, int index) =>
        grid.Transform.Find("Slot_" + index)!.SceneObject.GetComponent<ItemHolderSlotViewController>()!;

    /// <summary>
    /// Writes each slot as name:amount, or - when empty, so that one string shows both what a slot
    /// holds and how much: three fish read canned_food_fish:3.
    /// </summary>
    private static string[] Contents(IInventory inventory) =>
        inventory.GetSlots().Select(s => s.IsEmpty() ? "-" : $"{s.Holder.Item.GetName()}:{s.Holder.GetAmount()}").ToArray();

    /// <summary>
    /// The pointer is parked far outside the screen, which leaves the Shift key as the only part of
    /// the input that matters.
    /// </summary>
    private void Shift(bool held) => Root!.Input.SetPointer(new UiPointerState(new Vector2(-5000f, -5000f), false, Shift: held));

    [Fact]
    public void PlainOpening_ShowsTheInbox_ABoxKeepsItsPanelAcrossModes_AndClosingDestroysIt()
    {
        var panel = Open();
        Assert.Equal(PlayerInventoryPanelMode.Inbox, panel.Mode);
        Assert.True(panel.InboxPanel!.IsShown());
        Assert.True(Logged.Contains(LogLevel.Info, "Inventory screen opened (Inbox)"));
        panel.Hide();

        var box = Empty(4);
        panel = Open(BoxParameters(box));
        var boxPanel = Assert.IsType<UiInventoryBoxPanel>(panel.CustomPanel);
        Assert.Same(box, boxPanel.Box);
        Assert.False(panel.InboxPanel!.IsShown());
        // Going to the inbox and back must give the same panel instance, not a new one built from
        // the box.
        panel.SetMode(PlayerInventoryPanelMode.Inbox);
        panel.SetMode(PlayerInventoryPanelMode.CustomPanel);
        Assert.Same(boxPanel, panel.CustomPanel);
        Assert.True(boxPanel.IsShown());

        // Hiding the screen drops the custom panel, so the next plain opening starts on the inbox
        // and not on the old box.
        panel.Hide();
        Assert.Null(panel.CustomPanel);
        panel = Open();
        Assert.Equal(PlayerInventoryPanelMode.Inbox, panel.Mode);
        Assert.Null(panel.CustomPanel);
    }

    [Fact]
    public void TheModeButton_SwitchesBetweenTheBoxAndTheInbox_AndDoesNothingWithoutABox()
    {
        var panel = Open();
        // Without a custom panel there is no other mode to go to, so the switch leaves the inbox
        // in place.
        panel.ModeSelector!.SwitchMode();
        Assert.Equal(PlayerInventoryPanelMode.Inbox, panel.Mode);
        panel.Hide();

        panel = Open(BoxParameters(Empty(4)));
        Assert.Equal(PlayerInventoryPanelMode.CustomPanel, panel.Mode);
        Assert.Equal(PlayerInventoryPanelMode.Inbox, panel.GetNextMode());
        panel.ModeSelector!.SwitchMode();
        Assert.Equal(PlayerInventoryPanelMode.Inbox, panel.Mode);
        Assert.True(panel.InboxPanel!.IsShown());
        panel.ModeSelector.SwitchMode();
        Assert.Equal(PlayerInventoryPanelMode.CustomPanel, panel.Mode);
    }

    [Fact]
    public void TheCraftButton_ClosesTheScreenAndOpensCrafting_TheBigItemsButtonOpensTheirScreen()
    {
        var panel = Open();
        int crafts = 0;
        // OpenCraft is a replaceable delegate; counting its calls tests the button without opening
        // a crafting screen.
        panel.OpenCraft = () => crafts++;
        Click(panel.RightButtonBlock!.FirstButton!);
        Assert.Equal(1, crafts);
        Assert.False(panel.IsShown());

        panel = Open();
        Click(panel.OpenBigItemsInboxButton!);
        Assert.False(panel.IsShown());
        var big = Assert.IsType<UiPlayerBigItemsInboxPanel>(Screen.FindPanel(UiPlayerBigItemsInboxPanel.TemplateName));
        Assert.True(big.IsShown());
        // No maker of world items here: a selected big item cannot be dropped, so its button stays hidden.
        big.SetSelectedHolder(ItemHolderFactory.Instance.CreateByName("wall", 1));
        Assert.False(big.DropButton!.ActiveSelf);
    }

    [Fact]
    public void ANoticePostedWhileTheScreenIsOpen_ShowsOnTheScreen_AndNoneReachesItOnceClosed()
    {
        var panel = Open();
        var notice = panel.NotificationWidget!;

        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ItemHolder,
            new Game.Player.Ui.Notifications.HudNotificationData("wood", "+2", "Wood"));
        Step();
        Assert.True(notice.RootWidget!.SceneObject.ActiveSelf);
        // The label joins the amount and the name in capitals: "+2" and "Wood" become "+2 WOOD".
        Assert.Equal("+2 WOOD", notice.NotificationTextLabel!.Text);

        panel.Hide();
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ItemHolder,
            new Game.Player.Ui.Notifications.HudNotificationData("stone", "+1", "Stone"));
        Step();
        Assert.False(notice.RootWidget.SceneObject.ActiveSelf);
        // The unchanged text shows that the stone notice never got to the widget; a hidden root
        // alone would not prove that.
        Assert.Equal("+2 WOOD", notice.NotificationTextLabel.Text);
    }

    [Fact]
    public void NotEnoughMoney_OpensItsDialogOnlyWhileTheScreenIsShown()
    {
        var panel = Open();
        // The panel is opened once and then hidden, so it exists and would answer the event if it
        // went on listening after closing.
        panel.Hide();
        EventBus.Instance.Publish(Topic.ShopEvents, MessageNames.ShopEvents.SoftCurrencyNotEnough);
        Assert.Empty(Screen.DialogViews);

        Open();
        EventBus.Instance.Publish(Topic.ShopEvents, MessageNames.ShopEvents.SoftCurrencyNotEnough);
        Assert.Contains(Screen.DialogViews, d => d.GetName() == UiPlayerInventoryPanel.NotEnoughMoneyDialog);
    }

    [Fact]
    public void ARequirementsIcon_ShowsWhileItsSlotIsEmpty_AndASlotWithoutARequirementHasNone()
    {
        var box = Empty(2);
        var slot = box.GetSlots()[0];
        slot.SetRequirement(SlotRequirement.FromTemplate(new SlotRequirementTemplate(JsonNode.Parse("""{"requirement_icon":"icon_slot_head"}"""))));
        var view = new Engine.Scene.SceneObject("Slot").AddComponent<UiItemHolderSlotRequirementView>();
        view.RequirementIcon = new Engine.Scene.SceneObject("Icon").AddComponent<Engine.Ui.UiSprite>();

        // One bind is enough to follow the slot: the SetHolder calls below turn the icon off and
        // on without another bind.
        view.BindRequirement(slot);
        Assert.True(view.RequirementIcon.SceneObject.ActiveSelf);
        slot.SetHolder(ItemHolderFactory.Instance.CreateByName("hat", 1));
        Assert.False(view.RequirementIcon.SceneObject.ActiveSelf);
        slot.SetHolder(NullItemHolder.Instance);
        Assert.True(view.RequirementIcon.SceneObject.ActiveSelf);

        // Binding to a slot without a requirement must also clear the icon left showing by the
        // slot before it.
        view.BindRequirement(box.GetSlots()[1]);
        Assert.False(view.RequirementIcon.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AHudQuickSlotWithARifle_ShowsLoadedOverCarried_AndNothingForAKnife()
    {
        GameDataModel.FireWeapons["rifle"] = new Coastborne.Game.Core.Data.Weapons.FireWeaponTemplate("rifle", JsonNode.Parse("""{"fire_weapon_data":{"ammo":"ammo","max_ammo":10}}"""));
        var rifle = ItemHolderFactory.Instance.CreateOneByName("rifle");
        rifle.FireWeaponState.Ammo = 4;
        // The label reads loaded over carried: the 4 set on the rifle's own state and these 25 in
        // the player's set give "4/25".
        Items.AddOrDrop(Item("ammo"), 25);
        var quick = Items.QuickSlots.Inventory.GetSlots();
        quick[1].SetHolder(rifle);
        var view = UiTemplates.InstantiateView<QuickSlotViewController>(QuickSlotsWidget.SlotTemplate, Screen.Root)!;
        view.Init(Open());

        view.BindSlot(quick[1]);
        Assert.Equal("4/25", view.AmmoView!.AmmoAmountLabel!.Text);
        Assert.True(view.AmmoView.AmmoAmountLabel.SceneObject.ActiveSelf);
        // This changes the weapon state directly, without touching the slot. The label catches up
        // once the view is shown and ticked.
        rifle.FireWeaponState.Ammo = 3;
        view.Show();
        view.Tick(0.1f);
        Assert.Equal("3/25", view.AmmoView.AmmoAmountLabel.Text);

        // The same view is bound again, now to the knife, so the rifle's count must be taken down
        // and not just left alone.
        view.BindSlot(quick[0]);
        Assert.False(view.AmmoView.AmmoAmountLabel.SceneObject.ActiveSelf);
    }

    private static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);

    private static void Click(Engine.Scene.SceneObject button) => UiEventListener.Get(button).OnClick();

    [Fact]
    public void Closing_KeepsTheSelectedQuickSlot_AndDeselectsAPocket()
    {
        var quick = Items.QuickSlots.Inventory.GetSlots()[0];
        quick.SetSelected(true);
        var panel = Open();
        panel.Hide();
        // The selection outlives the screen only for a quick slot, and it is the same slot object,
        // not merely one with equal contents.
        Assert.Same(quick, InventorySlot.GetSelectedSlot());

        panel = Open();
        // There is one selected slot for the whole game, so this replaces the quick slot selected
        // above. Closing then leaves nothing selected and does not fall back to the knife.
        Items.Pockets.Inventory.GetSlots()[0].SetSelected(true);
        panel.Hide();
        Assert.Null(InventorySlot.GetSelectedSlot());
    }

    [Fact]
    public void EscapeWhileDragging_ClosesOnlyTheScreen_AndTheItemGoesBack()
    {
        var panel = Open();
        var view = SlotView(panel.PocketsInventoryPanel!, 0);
        var controller = ItemHolderSlotViewController.InteractionController;
        // Press, drag start and a first movement, in this order, bring the transfer into progress.
        // No drag end follows, so Escape meets an item still being carried.
        controller.HandlePress(view, true);
        controller.HandleDragStart(view);
        controller.HandleDrag(view, new Vector2(60f, 5f));
        Assert.True(InventorySlot.TransferController.IsInProgress());

        Assert.True(Display.CloseTopByEscape());

        Assert.False(panel.IsShown());
        Assert.False(InventorySlot.TransferController.IsInProgress());
        // Closing calls the transfer off, and all three fish are back in the slot they came from.
        Assert.Equal("canned_food_fish:3", Contents(Items.Pockets.Inventory)[0]);
        Assert.Equal(ItemHolderSlotViewStateName.Idle, controller.Current.Name);
        // Nothing else takes Escape, so the in-game menu does not open in the same frame.
        Assert.False(Display.CloseTopByEscape());
    }

    [Fact]
    public void DraggingAPocketStackOntoAQuickSlot_MovesItAndLogsTheTransfer()
    {
        var panel = Open();
        var from = SlotView(panel.PocketsInventoryPanel!, 1);
        var to = SlotView(panel.QuickSlotsInventoryPanel!, 3);
        var controller = ItemHolderSlotViewController.InteractionController;
        controller.HandlePress(from, true);
        controller.HandleDragStart(from);
        controller.HandleDrag(from, new Vector2(60f, 5f));
        // The drag end names the target view and finishes the move; the release comes after it and
        // goes to the view that was pressed.
        controller.HandleDragEnd(from, to);
        controller.HandlePress(from, false);

        Assert.Equal("wood:4", Contents(Items.QuickSlots.Inventory)[3]);
        // The log line uses the names of the inventories and zero-based slot numbers, so pocket
        // view 1 and quick slot view 3 appear with the same numbers.
        Assert.True(Logged.Contains(LogLevel.Info, "Item transfer Move wood x4: Pockets slot 1 -> QuickSlots slot 3"));
    }

    [Theory]
    // Pockets and bag trade with the quick slots; with a box open, the player's set trades with the box.
    [InlineData(false, "Pockets", 1, "QuickSlots")]
    [InlineData(false, "QuickSlots", 0, "Pockets")]
    [InlineData(true, "Pockets", 1, "Box")]
    [InlineData(true, "Box", 0, "Pockets")]
    public void ShiftClick_MovesTheStackToTheOtherSide(bool withBox, string from, int index, string expected)
    {
        // Three slots with only the first filled: stone to take out, and two free slots to receive
        // the wood from the pocket.
        var box = With(("stone", 2), null, null);
        var panel = Open(withBox ? BoxParameters(box) : null);
        var grids = new Dictionary<string, UiBaseWidgetView>
        {
            ["Pockets"] = panel.PocketsInventoryPanel!,
            ["QuickSlots"] = panel.QuickSlotsInventoryPanel!,
        };
        if (withBox) grids["Box"] = ((UiInventoryBoxPanel)panel.CustomPanel!).InventorySlots!;
        var view = SlotView(grids[from], index);
        // The name is read before the click, because the slot is empty afterwards.
        var item = view.GetSlot()!.Holder.Item.GetName();

        Shift(true);
        view.OnClick();

        Assert.True(view.GetSlot()!.IsEmpty());
        var target = expected switch { "Pockets" => Items.Pockets.Inventory, "QuickSlots" => Items.QuickSlots.Inventory, _ => (IInventory)box };
        Assert.Contains(target.GetSlots(), s => !s.IsEmpty() && s.Holder.Item.GetName() == item);
        // A shift-click moves the stack without selecting its slot, unlike the plain click.
        Assert.Null(InventorySlot.GetSelectedSlot());
    }

    [Fact]
    public void APlainClick_Selects_AndARightClickEatsFood()
    {
        var panel = Open();
        var food = SlotView(panel.PocketsInventoryPanel!, 0);
        // Shift is set to released, because the same OnClick moves the stack when the key is held.
        Shift(false);
        food.OnClick();
        Assert.Same(food.GetSlot(), InventorySlot.GetSelectedSlot());

        food.OnRightClick();
        Assert.Equal("canned_food_fish:2", Contents(Items.Pockets.Inventory)[0]);
        // Wood can't be eaten, so a right click leaves all four in place, while the fish above
        // went from 3 to 2.
        SlotView(panel.PocketsInventoryPanel!, 1).OnRightClick();
        Assert.Equal("wood:4", Contents(Items.Pockets.Inventory)[1]);
    }

    [Fact]
    public void FoodFromAQuickSlot_IsEaten_AndTheSelectionStaysOnTheKnife()
    {
        var quick = Items.QuickSlots.Inventory.GetSlots();
        quick[0].SetSelected(true);
        quick[1].SetHolder(ItemHolderFactory.Instance.CreateByName("canned_food_fish", 2));

        // Using a quick slot depends on what is in it. Food is eaten, here from 2 to 1, and the
        // knife stays selected; the empty slot 4 below becomes the selected one instead.
        QuickSlotTap.UseAt(1);

        Assert.Equal("canned_food_fish:1", Contents(Items.QuickSlots.Inventory)[1]);
        Assert.Same(quick[0], InventorySlot.GetSelectedSlot());
        QuickSlotTap.UseAt(4);
        Assert.Same(quick[4], InventorySlot.GetSelectedSlot());
    }

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void ABoxOfMoreThan15Slots_Scrolls_AndItsFirstSlotsAreBound(int slots, bool scrolls)
    {
        var box = Empty(slots);
        box.GetSlots()[0].SetHolder(ItemHolderFactory.Instance.CreateByName("stone", 2));
        var panel = Open(BoxParameters(box));
        var boxPanel = (UiInventoryBoxPanel)panel.CustomPanel!;

        // Fifteen slots still fit the plain grid and the sixteenth brings in the scrolling one.
        // The two grids take turns: exactly one of them is shown.
        Assert.Equal(scrolls, boxPanel.Scrolls);
        Assert.Equal(!scrolls, boxPanel.InventorySlots!.IsShown());
        Assert.Equal(scrolls, boxPanel.ScrollableInventorySlotsPanel!.IsShown());
        var views = new List<ItemHolderSlotViewController>();
        boxPanel.SceneObject.GetComponentsInChildren(views);
        // Looking for a single Slot_0 below the whole box panel also proves that the grid not in
        // use has built no slots of its own.
        var first = Assert.Single(views, v => v.SceneObject.Name == "Slot_0");
        Assert.Same(box.GetSlots()[0], first.GetSlot());
        // A slot knows its scroll view only inside the scrolling grid; this is what a drag on the
        // slot can be passed on to.
        Assert.Equal(scrolls, first.GetScrollView() is not null);
    }

    [Fact]
    public void AVerticalDragOnAListSlot_ScrollsTheList_ASidewaysOneCarriesTheItem()
    {
        var box = Empty(30);
        box.GetSlots()[0].SetHolder(ItemHolderFactory.Instance.CreateByName("stone", 2));
        var panel = Open(BoxParameters(box));
        var views = new List<ItemHolderSlotViewController>();
        panel.CustomPanel!.SceneObject.GetComponentsInChildren(views);
        var view = views.Single(v => v.SceneObject.Name == "Slot_0");
        var controller = ItemHolderSlotViewController.InteractionController;

        controller.HandlePress(view, true);
        controller.HandleDragStart(view);
        // The larger axis decides: (2, -40) is mostly vertical and scrolls the list, while (40,
        // -20) further down is mostly sideways and picks up the stone.
        controller.HandleDrag(view, new Vector2(2f, -40f));
        Assert.Equal(DragState.OnScrollViewDrag, controller.Drag.DragState);
        Assert.True(view.GetScrollView()!.IsDragging);
        // The scroll gesture is ended and released in full, so the second press starts from a
        // controller at rest.
        controller.HandleDragEnd(view, null);
        controller.HandlePress(view, false);
        Assert.False(view.GetScrollView()!.IsDragging);
        Assert.False(InventorySlot.TransferController.IsInProgress());

        controller.HandlePress(view, true);
        controller.HandleDragStart(view);
        controller.HandleDrag(view, new Vector2(40f, -20f));
        Assert.Equal(DragState.OnDrag, controller.Drag.DragState);
        // The reset breaks off the carrying halfway, without a target, and both stones must be
        // back in their slot.
        controller.Reset();
        Assert.Equal("stone:2", Contents(box)[0]);
    }

    /// <summary>
    /// A selected value of -1 means that nothing is selected, and a step forward from there lands
    /// on slot 0. The bar has five slots, so one step on from 4 wraps to 0 and one step back from 0
    /// wraps to 4.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(4, 1, 0)]
    [InlineData(0, -1, 4)]
    [InlineData(2, 1, 3)]
    public void TheWheel_StepsTheQuickSlotSelection_WrappingRoundTheBar(int selected, int direction, int expected)
    {
        var quick = Items.QuickSlots.Inventory.GetSlots();
        if (selected >= 0) quick[selected].SetSelected(true);
        QuickSlotTap.Step(direction);
        Assert.Same(quick[expected], InventorySlot.GetSelectedSlot());
    }

    [Fact]
    public void SelectingFood_OffersUse_AndNoDropWithoutAMakerOfWorldItems_UsingTheLastOneHidesTheWidget()
    {
        var panel = Open();
        var widget = panel.SelectedItemHolderWidget!;
        Assert.False(widget.SceneObject.ActiveSelf);
        var food = Items.Pockets.Inventory.GetSlots()[0];
        // The stack is replaced by a single fish, so one use is enough to empty the slot.
        food.SetHolder(ItemHolderFactory.Instance.CreateByName("canned_food_fish", 1));
        food.SetSelected(true);
        Assert.True(widget.SceneObject.ActiveSelf);
        Assert.True(widget.UseItemButton!.ActiveSelf);
        Assert.False(widget.DeleteItemButton!.ActiveSelf);

        // Nothing here deselects the slot; the widget goes away because the slot it shows has
        // become empty.
        widget.UseHolder();
        Assert.True(food.IsEmpty());
        Assert.False(widget.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TakeAll_MovesWhatFits_AndLeavesTheRestInTheBox()
    {
        // Axes take up each slot the starting stock leaves free in the pockets, the bag and the
        // quick slots. The pocket's wood stack is then the one place with room, and only for more
        // wood.
        foreach (var slot in Items.Pockets.Inventory.GetSlots().Skip(2)) slot.SetHolder(ItemHolderFactory.Instance.CreateByName("axe", 1));
        foreach (var slot in Items.Backpack.Bag.GetSlots()) slot.SetHolder(ItemHolderFactory.Instance.CreateByName("axe", 1));
        foreach (var slot in Items.QuickSlots.Inventory.GetSlots().Skip(1)) slot.SetHolder(ItemHolderFactory.Instance.CreateByName("axe", 1));
        var box = With(("wood", 9), ("rifle", 1));
        var panel = Open(BoxParameters(box));

        ((UiInventoryBoxPanel)panel.CustomPanel!).TakeAll();

        // Wood tops up the pocket stack of 4 to 10; the 3 left and the rifle have nowhere to go.
        Assert.Equal("wood:10", Contents(Items.Pockets.Inventory)[1]);
        Assert.Equal(new[] { "wood:3", "rifle:1" }, Contents(box));
    }

    /// <summary>
    /// The type is written with its full name because in this namespace Inventory alone means the
    /// namespace of the tests.
    /// </summary>
    private static Coastborne.Game.Inventory.Inventory Empty(int slots) => new(slots, InventoryLayer.Base);

    /// <summary>
    /// The number of entries sets the size, and a null entry leaves its slot empty: ("stone", 2),
    /// null, null makes three slots with stone in the first.
    /// </summary>
    private static Coastborne.Game.Inventory.Inventory With(params (string Name, int Amount)?[] slots)
    {
        var inventory = Empty(slots.Length);
        for (int i = 0; i < slots.Length; i++)
            if (slots[i] is { } stack) inventory.GetSlots()[i].SetHolder(ItemHolderFactory.Instance.CreateByName(stack.Name, stack.Amount));
        return inventory;
    }
}
