/*
 * Tests the panel that shows the contents of a loot box for big items, from a selected slot to the
 * stack lying in the world. The constructor defines the loot tables and a "cargo" entity; each
 * test then calls OpenBox, which builds and opens such a box, and OpenPanel, which binds a panel
 * to that box's logic component. Selection reaches the panel through the static event bus, so the
 * tests publish slot events instead of touching slot widgets. OpenBox has to come first, because
 * the panel and the assertions read the inventory its interaction prepares.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui.Events;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Tests.World.Items;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Inventories;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Loot;
using Coastborne.Game.World.Records;
using Coastborne.Game.World.Ui;

namespace Coastborne.Game.Tests.World.Ui;

/// <summary>A cargo box of two wheels at (10, 0, 20), opened into its own panel.</summary>
public sealed class BigItemsLootboxPanelTests : WorldItemsTest
{
    private static readonly Vector3 BoxAt = new(10f, 0f, 20f);

    public BigItemsLootboxPanelTests()
    {
        // Wheel is the sole entry, and the set below has chance 100 with minimum and maximum both
        // 2, so the loot is two wheels on every run and the tests can name slots 0 and 1.
        GameDataModel.LootBoxItemSpawns["wheels"] = new LootBoxItemSpawnTemplate("wheels", JsonNode.Parse("""{ "w": { "item_name": "wheel", "chance_in_template": 1 } }"""));
        GameDataModel.LootBoxes["cargo"] = new LootBoxTemplate("cargo", JsonNode.Parse(
            """{ "item_spawn_sets": { "s": { "spawn_template": "wheels", "chance": 100, "spawn_template_items_amount": { "min": 2, "max": 2 } } } }"""));
        // The lootbox_data value must match the key put into LootBoxes above, and the entity name
        // must match the one OpenBox asks for.
        DefineEntity("cargo", root =>
        {
            root.AddComponent<InventoryDataComponent>();
            root.AddComponent<LootboxDataComponent>();
            root.AddComponent<LootboxBigItemsLogicComponent>();
        }, """{"lootbox_properties":{"lootbox_data":"cargo"},"inventory_properties":{"lootbox_inventory":{"slot_count":4,"layer":"building_plot"}}}""");
        InventoryScreenTemplates.RegisterAll();
    }

    [Theory]
    // Without a drop point the stack lands a metre along the world's forward axis from the box.
    [InlineData(false, 10f, 21f)]
    [InlineData(true, 13.5f, 20f)]
    public void TheDropButton_ShowsOnlyForASelection_AndDropsThatStackAtTheDropPoint(bool withDropPoint, float x, float z)
    {
        var box = OpenBox(withDropPoint);
        var panel = OpenPanel(box);
        var loot = box.GetLogicComponent<LootboxBigItemsLogicComponent>()!.GetLootInventory()!;
        // Active slots minus free ones gives the occupied ones: the two wheels take a slot each
        // instead of sharing one.
        Assert.Equal(2, InventoryOperations.CountActiveSlots(loot) - InventoryOperations.CountFreeActiveSlots(loot));
        Assert.False(panel.DropButton!.ActiveSelf);

        // The second slot is chosen on purpose: a drop that simply took the first stack would fail
        // the two slot checks below.
        EventBus.Instance.Publish(Topic.InventoryEvents, InventorySlot.ItemHolderSlotSelected, loot.GetSlots()[1]);
        Assert.True(panel.DropButton.ActiveSelf);
        Click(panel.DropButton);

        var dropped = Assert.Single(WorldItems());
        Assert.Equal("wheel", dropped.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().Item.GetName());
        Assert.Equal(new Vector3(x, 0f, z), dropped.Transform.Position);
        Assert.True(loot.GetSlots()[1].Holder.IsNull);
        Assert.False(loot.GetSlots()[0].Holder.IsNull);
        Assert.True(panel.Selected.IsNull);
        Assert.False(panel.DropButton.ActiveSelf);

        // A second click with nothing selected drops nothing more.
        Click(panel.DropButton);
        Assert.Single(WorldItems());
    }

    [Fact]
    public void Unselecting_HidesTheDropButton_AndClosingLetsThePanelGo()
    {
        var box = OpenBox(withDropPoint: false);
        var panel = OpenPanel(box);
        var loot = box.GetLogicComponent<LootboxBigItemsLogicComponent>()!.GetLootInventory()!;
        EventBus.Instance.Publish(Topic.InventoryEvents, InventorySlot.ItemHolderSlotSelected, loot.GetSlots()[0]);
        EventBus.Instance.Publish(Topic.InventoryEvents, InventorySlot.ItemHolderSlotUnselected, loot.GetSlots()[0]);
        Assert.False(panel.DropButton!.ActiveSelf);

        Click(panel.CloseButton!);
        // The panel is expected to be destroyed only once the frame in which it was closed has
        // ended.
        EndFrame();
        Assert.True(panel.SceneObject.IsDestroyed);
        // Closed, it no longer follows the slots.
        EventBus.Instance.Publish(Topic.InventoryEvents, InventorySlot.ItemHolderSlotSelected, loot.GetSlots()[0]);
        Assert.True(panel.Selected.IsNull);
    }

    private EntityController OpenBox(bool withDropPoint)
    {
        var box = Registry.CreateEntityByTemplateName("cargo", null, false)!;
        box.Transform.Position = BoxAt;
        if (withDropPoint)
        {
            // The point is a child of the box, 3.5 along X, so its world position is (13.5, 0,
            // 20), as the second data row expects.
            var point = new SceneObject("ItemsDropPoint", box.SceneObject);
            point.Transform.LocalPosition = new Vector3(3.5f, 0f, 0f);
            box.GetDataComponent<LootboxDataComponent>()!.ItemsDropPoint = point.Transform;
        }
        Registry.RestorePendingEntities();
        // Opening goes through the interaction message, as the box's logic component handles it,
        // and not through a direct call.
        box.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);
        return box;
    }

    private static UiBigItemsLootboxInventoryPanel OpenPanel(EntityController box)
    {
        var panel = WorldUiTemplates.BigItemsLootboxPanel().GetComponent<UiBigItemsLootboxInventoryPanel>()!;
        var parameters = UiParams.With(LootboxBigItemsLogicComponent.LogicParameter, box.GetLogicComponent<LootboxBigItemsLogicComponent>()!);
        panel.Init(UiBigItemsLootboxInventoryPanel.TemplateName, null!, parameters);
        panel.Show(parameters);
        return panel;
    }

    /// <summary>
    /// Calls the listener directly, with no pointer or hit test, so a hidden button can be clicked
    /// too; the second click in the drop test depends on that.
    /// </summary>
    private static void Click(SceneObject button) => UiEventListener.Get(button).OnClick();
}
