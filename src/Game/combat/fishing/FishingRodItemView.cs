/*
 * Simulates the line and the bites. Init builds the line and subscribes to fishing events; each
 * Tick then ages the bite, casts a ray down from the tip, publishes a new float point and redraws
 * the line. A FishBite event opens a short window in which OnPull can make the catch. Hide ends
 * the subscription and hides the line, and another Init brings both back.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.World.Fish;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Combat.Fishing;

/// <summary>
/// The rod's line down to its float: the float rests where a 3 m drop from the tip meets water, the world is told
/// where, a fish that bites is remembered for a moment, and a pull then catches it three times in four.
/// </summary>
public sealed class FishingRodItemView : Component, IEventBusListener
{
    public const float LineLength = 3f;
    public const float LineWidth = 0.012f;
    public const string LineName = "rope_line_renderer";
    public const string CatchItem = "raw_sea_bream";
    public const string FailText = "ui-fail_to_catch_fish";
    public const float CatchChance = 0.75f;
    public const float BiteMin = 1.5f;
    public const float BiteMax = 3f;
    public const int HandsLayer = 19;

    private LineRenderer? line;
    private bool subscribed;
    /// <summary>
    /// True while the current water contact has been published; cleared off the water so that the
    /// next contact is published even at the same point.
    /// </summary>
    private bool hasFloat;

    public Transform? _fishingRodEnd { get; set; }

    public string _ropeTexture { get; set; } = string.Empty;

    public FishingRodController? Controller { get; private set; }

    public Vector3 FloatPoint { get; private set; }

    public bool OverWater { get; private set; }

    public ICatchableFish? BitingFish { get; private set; }

    /// <summary>
    /// Seconds left in which a pull can catch the fish; 0 when none is biting.
    /// </summary>
    public float BiteWindow { get; private set; }

    public LineRenderer? Line => line;

    /// <summary>Where the player's rounds of catching go; tests give one.</summary>
    public static Func<IInventory?> Inventory { get; set; } = static () => WorldPlayer.Inventory;

    /// <summary>Whether the player is under water; tests stand one in.</summary>
    public static Func<bool> PlayerUnderWater { get; set; } = static () => WorldPlayer.View?.IsUnderwater ?? false;

    public void Init(FishingRodController? controller)
    {
        Controller = controller;
        // The line is built on the first Init only; later calls reuse it and just switch it on.
        if (line is null)
        {
            FloatPoint = TipPosition - new Vector3(0f, LineLength, 0f);
            var holder = new SceneObject(LineName, (_fishingRodEnd ?? Transform).SceneObject) { Layer = HandsLayer };
            holder.Transform.LocalPosition = Vector3.Zero;
            line = holder.AddComponent<LineRenderer>();
            line.Width = LineWidth;
            line.StartColor = new Color(1f, 1f, 1f, 1f);
            line.EndColor = new Color(1f, 1f, 1f, 0.5f);
        }
        line.SceneObject.SetActive(true);
        // The flag allows one subscription at a time, so a repeated Init does not add a second.
        if (!subscribed) EventBus.Instance.Subscribe(Topic.FishingEvents, this);
        subscribed = true;
    }

    public void Hide()
    {
        line?.SceneObject.SetActive(false);
        if (subscribed) EventBus.Instance.Unsubscribe(Topic.FishingEvents, this);
        subscribed = false;
    }

    public void Tick(float dt)
    {
        // The bite ages before the float is checked: a window of 1.5 s with ticks of 0.5 s reaches
        // 0 on the third, and the fish is forgotten.
        if (BiteWindow > 0f)
        {
            BiteWindow -= dt;
            if (BiteWindow <= 0f)
            {
                BiteWindow = 0f;
                BitingFish = null;
            }
        }
        var tip = TipPosition;
        PhysicsHit hit = default;
        // The tests short-circuit: under water no ray is cast. The ray takes in all layers and
        // triggers, so anything solid it meets before the water leaves the float hanging.
        OverWater = !PlayerUnderWater() && PhysicsSystem.World.Raycast(tip, -Vector3.UnitY, LineLength, out hit,
            PhysicsLayers.AllLayers, QueryTriggerMode.Include) && IsWater(hit);
        if (OverWater)
        {
            // A still float is published once; the comparison is exact, so even a tiny shift of
            // the point sends another message.
            if (!hasFloat || hit.Point != FloatPoint)
            {
                FloatPoint = hit.Point;
                hasFloat = true;
                EventBus.Instance.Publish(Topic.FishingEvents, MessageNames.FishingEvents.FishingRodHitWater, FloatPoint);
            }
        }
        else
        {
            hasFloat = false;
            FloatPoint = tip - new Vector3(0f, LineLength, 0f);
        }
        UpdateLine(tip);
    }

    public void OnEvent(EventBusMessage message)
    {
        if (message.Topic != Topic.FishingEvents || !string.Equals(message.Name, MessageNames.FishingEvents.FishBite, StringComparison.Ordinal)) return;
        // A bite reaches only a float that lies on the water.
        if (!OverWater || message.Payload is not ICatchableFish fish) return;
        Controller?.OnFishBite();
        // A new bite replaces the earlier fish and restarts the window.
        BitingFish = fish;
        BiteWindow = GameRandom.Range(BiteMin, BiteMax);
    }

    /// <summary>A press of Action: with a fish on the hook it is caught or gets away; otherwise nothing.</summary>
    public void OnPull()
    {
        if (BitingFish is not { } fish) return;
        // The fish is cleared before the roll, so one bite gives one attempt, whether it succeeds
        // or fails.
        BitingFish = null;
        BiteWindow = 0f;
        if (GameRandom.Value <= CatchChance)
        {
            fish.Catch();
            GiveCatch();
        }
        else
        {
            Log.Info("Fish got away");
            EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.FailToCatchFish, HudNotificationData.FromText(LocalizationTable.Get(FailText)));
        }
    }

    protected override void OnDestroy() => Hide();

    /// <summary>Into the inventory; what does not fit is dropped in front of the player rather than lost.</summary>
    private static void GiveCatch()
    {
        var item = ItemCatalog.Instance.GetItem(CatchItem);
        Log.Info("Caught " + CatchItem);
        if (item.IsNull || Inventory() is not { } inventory) return;
        // The test must come before the add, which uses up the space it measures. An inventory
        // that is not a PlayerInventory gets nothing when full, and the notice appears only if the
        // item fits.
        bool fits = InventoryOperations.CanAdd(inventory, item, 1);
        if (inventory is PlayerInventory player) player.AddOrDrop(item, 1);
        else if (fits) InventoryOperations.AddItem(inventory, item, 1);
        if (fits) EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.ItemAdded, HudNotificationData.FromItemChange(item, 1, true));
    }

    private Vector3 TipPosition => (_fishingRodEnd ?? Transform).Position;

    /// <summary>
    /// The water component may be the hit's owner, the body's owner or a component on the owner's
    /// object, so all three are tried.
    /// </summary>
    private static bool IsWater(PhysicsHit hit) => hit.Owner is WaterVolumeLogicComponent || hit.BodyOwner is WaterVolumeLogicComponent
        || (hit.Owner as SceneObject)?.GetComponent<WaterVolumeLogicComponent>() is not null;

    private void UpdateLine(Vector3 tip)
    {
        if (line is null) return;
        // The subscription counts too, so a Tick after Hide does not show the line again.
        bool shown = OverWater && subscribed;
        if (line.SceneObject.ActiveSelf != shown) line.SceneObject.SetActive(shown);
        if (!shown) return;
        // The two points are rebuilt on each shown tick, because both the tip and the float can
        // move.
        line.ClearPoints();
        line.AddPoint(tip);
        line.AddPoint(FloatPoint);
    }
}
