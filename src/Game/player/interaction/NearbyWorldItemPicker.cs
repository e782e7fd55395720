/*
 * Tracks the world items near the player and offers the closest as Current. SetNearby adds and
 * removes entries, Tick measures and sorts them, and PickUpNearest grabs Current.
 * NearWorldItemChanged carries Current to the player topic, and a grab reported on the world item
 * topic drops its entry too.
 */
using Coastborne.Game.Core.Events;

namespace Coastborne.Game.Player.Interaction;

/// <summary>Keeps the nearest grabbable world item for the HUD's pick-up button.</summary>
public sealed class NearbyWorldItemPicker : IEventBusListener
{
    /// <summary>
    /// Compared with squared distances, so 20 ranks like an item about 4.5 units away. It holds
    /// until a Tick measures the item.
    /// </summary>
    public const float AddedDistance = 20f;

    private static readonly Comparison<NearbyWorldItem> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly List<NearbyWorldItem> nearby = [];

    public INearbyWorldItem? Current { get; private set; }

    public int Count => nearby.Count;

    public void Init() => EventBus.Instance.Subscribe(Topic.WorldItemEvents, this);

    public void SetNearby(INearbyWorldItem item, bool near)
    {
        if (near) nearby.Add(new NearbyWorldItem(AddedDistance, item));
        else Remove(item);
    }

    public void Tick()
    {
        if (nearby.Count == 0)
        {
            if (Current is null) return;
            Current = null;
            PostChanged();
            return;
        }
        for (int i = 0; i < nearby.Count; i++)
        {
            var entry = nearby[i];
            // The entry is a struct copy, so the new distance has to be written back to the list.
            // An item that is gone is not measured and keeps its last distance.
            if (entry.Item.Exists) nearby[i] = entry with { Distance = entry.Item.GetSqrDistanceToPlayer() };
        }
        nearby.Sort(ByDistance);
        if (!nearby[0].Item.Exists) return;
        Current = nearby[0].Item;
        // Posted on each tick that finds a nearest item, even an unchanged one, so listeners must
        // cope with repeats.
        PostChanged();
    }

    public void PickUpNearest()
    {
        if (Current is { } item && item.TryGrab()) Remove(item);
    }

    /// <summary>"world_item_grabbed" carries the grabbed item when it came another way.</summary>
    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic == Topic.WorldItemEvents
            && string.Equals(message.Name, MessageNames.WorldItemEvents.WorldItemGrabbed, StringComparison.Ordinal)
            && message.Payload is INearbyWorldItem item)
        {
            Remove(item);
        }
    }

    /// <summary>
    /// Drops one entry per call, matched by reference, and does nothing for an item not in the
    /// list. When Current is dropped it stays null until the next Tick picks another.
    /// </summary>
    public void Remove(INearbyWorldItem item)
    {
        for (int i = nearby.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(nearby[i].Item, item)) continue;
            if (ReferenceEquals(Current, item))
            {
                Current = null;
                PostChanged();
            }
            nearby.RemoveAt(i);
            return;
        }
    }

    private void PostChanged() => EventBus.Instance.Publish(Topic.PlayerEvents, MessageNames.PlayerEvents.NearWorldItemChanged, Current);
}
