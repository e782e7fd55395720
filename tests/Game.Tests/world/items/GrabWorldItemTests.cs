/*
 * Follows a lying item from being dropped to being grabbed: how much fits into the pockets, which
 * messages go out, when the entity is destroyed, and how the picker tracks and ranks items.
 * Further tests cover packages of big items, the icon mesh and saving. Tests call TryGrab directly
 * or send the start interaction event, then read the result from the pockets, the item's holder
 * and the bus recorder. Destruction is only queued by a grab and is carried out by
 * Registry.Update.
 */
using System.Numerics;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.World.Items;

public sealed class GrabWorldItemTests : WorldItemsTest
{
    private readonly BusRecorder bus;

    /// <summary>
    /// Subscribed before a test body runs, so the recorder also hears messages sent while items are
    /// being dropped.
    /// </summary>
    public GrabWorldItemTests() => bus = new BusRecorder(Topic.NotificationEvents, Topic.WorldItemEvents);

    [Fact]
    public void GrabbingTenWhenFourFit_TakesFour_AndLeavesSixLying()
    {
        // Three bottles and one stack of 6 wood occupy all four pocket slots, so the new wood can
        // only top up that stack to 10: 4 are taken and 6 stay.
        FillPockets(bottles: 3, wood: 6);
        var item = Drop("wood", 10);

        // A partial grab returns false as well, so the result means "all taken" and not "something
        // taken".
        Assert.False(Grab(item).TryGrab());

        Assert.Equal("+4", Assert.Single(bus.Payloads<HudNotificationData>(NotificationNames.ItemAdded)).AmountText);
        Assert.Equal(6, Grab(item).GetItemHolder().GetAmount());
        Assert.Equal(10, InventoryOperations.CountItem(Pockets, Item("wood")));
        Assert.False(item.IsDestroyQueued);
    }

    [Fact]
    public void GrabbingIntoFullPockets_OnlySaysSo()
    {
        FillPockets(bottles: 4, wood: 0);
        var item = Drop("wood", 3);

        Assert.False(Grab(item).TryGrab());

        // Comparing the complete list of names also proves that no item-added or grabbed message
        // was sent.
        Assert.Equal([NotificationNames.FullInventory], bus.Names);
        Assert.Equal(3, Grab(item).GetItemHolder().GetAmount());
    }

    [Fact]
    public void AWholeGrab_AnnouncesTheItem_DestroysIt_AndTakesItFromThePicker()
    {
        var item = Drop("apple", 2);
        // Reaching Lod0 is what enters an item in the picker. Without this event the later count
        // of 0 would prove nothing.
        item.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        Assert.Equal(1, Picker.Count);

        item.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);

        Assert.Equal(2, InventoryOperations.CountItem(Pockets, Item("apple")));
        Assert.Same(item.GetLogicComponent<ItemHolderLogicComponent>(), Assert.Single(bus.Payloads<ItemHolderLogicComponent>(GrabWorldItemLogicComponent.WORLD_ITEM_GRABBED)));
        Assert.True(item.IsDestroyQueued);
        // The item has left the picker although Registry.Update hasn't run yet, so a queued item
        // can't be offered again in the meantime.
        Assert.Equal(0, Picker.Count);
        Assert.Contains(Log.Messages, m => m.Text == "World item grabbed: apple x2");
    }

    [Fact]
    public void AGrabbedItem_OffersItselfForRecycling_AndAPooledOneLetsGoOfItsHolder()
    {
        var item = Drop("apple", 2);
        var poolable = item.GetLogicComponent<PoolableWorldItemLogicComponent>()!;
        Assert.Equal(2, poolable.GetItemHolder().GetAmount());

        item.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);

        // The recycle message carries the poolable component itself, which lets the receiver
        // return it without searching the entity.
        Assert.Same(poolable, Assert.Single(bus.Payloads<PoolableWorldItemLogicComponent>(PoolableWorldItemLogicComponent.RECYCLE_WORLD_ITEM)));
        ((Coastborne.Game.Core.Pool.IPoolable)poolable).OnReturnToPool();
        // An emptied holder is an object that reports IsNull and not a C# null, so it can still be
        // asked safely. Both components must let go, or a reused item would start with the old
        // stack.
        Assert.True(poolable.GetItemHolder().IsNull);
        Assert.True(item.GetLogicComponent<ItemHolderLogicComponent>()!.GetItemHolder().IsNull);
    }

    [Fact]
    public void ThePicker_KnowsAnItemOnlyAtTheNearestDetail_AndOffersTheNearest()
    {
        var far = Drop("wood", 1, new Vector3(3, 0, 0));
        var near = Drop("apple", 1, new Vector3(1, 0, 0));

        far.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        near.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        // The current item is chosen in Tick, so a change of detail shows up in Current only after
        // the next one.
        Picker.Tick();
        Assert.Same(Grab(near), Picker.Current);
        // The distance is squared. It is 1 here, while the far item at 3 units would give 9.
        Assert.Equal(1f, Grab(near).GetSqrDistanceToPlayer(), 0.001f);

        // Leaving Lod0 takes the near item out of the picker though it still lies closest, so the
        // far one becomes current.
        near.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod1);
        Picker.Tick();
        Assert.Same(Grab(far), Picker.Current);
        far.Destroy();
        // Destroy only queues the entity, and this update carries it out. The near item is already
        // out of the picker, so none remain.
        Registry.Update(0f);
        Assert.Equal(0, Picker.Count);
    }

    [Fact]
    public void APackage_GivesWhatFits_LastStackFirst_AndGoesWhenEmpty()
    {
        // Two slots with 18 planks in the first. The crate will take the second, leaving room for
        // just 2 more planks on the first stack.
        var pockets = new Coastborne.Game.Inventory.Inventory(2, Coastborne.Game.Core.Data.Items.InventoryLayer.BigItems);
        InventoryOperations.AddHolder(pockets, Stack("plank", 18));
        WorldPlayer.UseForTests(pockets);
        var package = WorldItemsSpawnController.CreateBigItemsPackages([Stack("plank", 5), Stack("crate4", 1)], Vector3.Zero, Vector3.Zero).Single();
        var list = package.GetLogicComponent<ItemHolderListLogicComponent>()!;
        // Packing takes the heaviest first: the planks (10), then the crate (4).
        Assert.Equal(["plank", "crate4"], list.GetItemHolders().Select(h => h.Item.GetName()));

        package.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);

        // Stacks are taken from the end of the list: the crate gives +1, then the planks +2. Of
        // the 5 planks, 3 stay in the package.
        Assert.Equal(["+1", "+2"], bus.Payloads<HudNotificationData>(NotificationNames.ItemAdded).Select(n => n.AmountText));
        Assert.Equal(["plank:3"], list.GetItemHolders().Select(h => h.ToString()));
        Assert.False(package.IsDestroyQueued);

        // With room again, a second interaction takes the last 3 planks, and the empty package is
        // queued for destruction.
        InventoryOperations.Clear(pockets);
        package.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, null);
        Assert.True(package.IsDestroyQueued);
    }

    [Fact]
    public void AnIcon_KeepsItsSpritesAspect_AndCutsItsPictureOutOfTheAtlas()
    {
        var item = Drop("wood", 1);
        var icon = item.ViewPart!.SceneObject.Transform.Find("Icon")!.SceneObject.GetComponent<Coastborne.Engine.Rendering.MeshRenderer>()!;

        var corners = icon.Mesh!.Positions.ToArray();
        // The quad is 0.45 wide and 0.225 high, the same 2:1 as the 64 × 32 sprite, and is centred
        // on its origin.
        Assert.Equal(new Vector3(-0.225f, -0.1125f, 0f), corners[0]);
        Assert.Equal(new Vector3(0.225f, 0.1125f, 0f), corners[3]);
        // Sprite (64, 0, 64 × 32) of 256 × 128: u 0.25..0.5, v 0.75..1, mirrored left to right.
        Assert.Equal([new(0.5f, 0.75f), new(0.25f, 0.75f), new(0.5f, 1f), new(0.25f, 1f)], icon.Mesh.TexCoords.ToArray());
        Assert.Equal("icons", icon.SharedMaterial!.Name);
    }

    [Fact]
    public void AWorldItem_KeepsItsStackThroughASave()
    {
        var item = Drop("knife", 1);
        Grab(item).GetItemHolder().Condition.Value = 0.4f;

        var saved = item.Save().ToJson().ToString();

        Assert.Contains("\"ItemHolderDataComponentSaveModel\"", saved, StringComparison.Ordinal);
        // Spaces are stripped first, so the check doesn't depend on how the JSON is laid out.
        Assert.Contains("\"ItemName\":\"knife\"", saved.Replace(" ", string.Empty), StringComparison.Ordinal);
    }

    /// <summary>
    /// Single() also asserts that one stack becomes exactly one entity.
    /// </summary>
    private EntityController Drop(string item, int amount, Vector3? position = null) =>
        WorldItemsSpawnController.CreateWorldItem(Stack(item, amount), position ?? Vector3.Zero, Vector3.Zero, savable: false).Single();

    private static GrabWorldItemLogicComponent Grab(EntityController item) => item.GetLogicComponent<GrabWorldItemLogicComponent>()!;

    /// <summary>
    /// Each bottle takes a slot of its own, so four of them fill the pockets. Wood is skipped at 0
    /// to avoid adding an empty stack.
    /// </summary>
    private void FillPockets(int bottles, int wood)
    {
        for (int i = 0; i < bottles; i++) InventoryOperations.AddHolder(Pockets, Stack("bottle", 1));
        if (wood > 0) InventoryOperations.AddHolder(Pockets, Stack("wood", wood));
    }
}
