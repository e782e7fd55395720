/*
 * Checks how the picker chooses the nearest item and how items leave its list. Tick chooses the
 * current item, so after a pick-up nothing is current until the next Tick.
 */
using Coastborne.Game.Core.Events;
using Coastborne.Game.Player.Interaction;

namespace Coastborne.Game.Tests.Player;

public sealed class NearbyWorldItemPickerTests : PlayerEngineTest
{
    private readonly NearbyWorldItemPicker picker = new();
    private readonly ModelEventRecorder changes = new();

    public NearbyWorldItemPickerTests()
    {
        // Runs after the base constructor has reset the event bus, so subscriptions made here last
        // through the test.
        picker.Init();
        EventBus.Instance.Subscribe(Topic.PlayerEvents, changes);
    }

    [Fact]
    public void Tick_MakesTheNearestCurrent_AndPickingItUpTakesTheNextOne()
    {
        var far = new Item(9f);
        var near = new Item(1f);
        // The far item is registered first, so order of arrival cannot explain the choice.
        picker.SetNearby(far, true);
        picker.SetNearby(near, true);

        picker.Tick();
        Assert.Same(near, picker.Current);

        picker.PickUpNearest();
        Assert.True(near.Grabbed);
        Assert.Null(picker.Current);
        picker.Tick();
        Assert.Same(far, picker.Current);
    }

    [Fact]
    public void ItemGrabbedAnotherWay_LeavesTheList_AndClearsCurrent()
    {
        var stone = new Item(2f);
        picker.SetNearby(stone, true);
        picker.Tick();
        changes.Payloads.Clear();

        // The stone's own Grabbed flag stays false, so only this message can take it off the list.
        EventBus.Instance.Publish(Topic.WorldItemEvents, MessageNames.WorldItemEvents.WorldItemGrabbed, stone);

        Assert.Null(picker.Current);
        // Exactly one change is announced, with a null payload for "no current item".
        Assert.Equal([null], changes.Payloads);
        Assert.Equal(0, picker.Count);
    }

    private sealed class Item(float distance) : INearbyWorldItem
    {
        public bool Grabbed { get; private set; }

        public bool Exists => !Grabbed;

        public Coastborne.Game.Inventory.Holders.ItemHolder Holder => Coastborne.Game.Inventory.Holders.NullItemHolder.Instance;

        public float GetSqrDistanceToPlayer() => distance;

        public bool TryGrab() => Grabbed = true;
    }
}
