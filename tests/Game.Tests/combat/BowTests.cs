/*
 * Runs the bow's state machine with a real player and checks when arrows leave the bag. The
 * constructor loads item data, registers models, spawns the player and sets up the bow with its
 * hands controller. Tests then press fire and advance time through Tick, comparing the arrow
 * count, the current state and the notices collected from the event bus.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Bow;
using Coastborne.Game.Combat.Hands;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player;

namespace Coastborne.Game.Tests.Combat;

/// <summary>The bow in a real player's hands, shooting from a small bag.</summary>
public sealed class BowTests : PlayerEngineTest, IDisposable
{
    /// <summary>
    /// Timing in the tests follows from these values: an arrow is loosed 0.8 seconds into an attack
    /// that lasts 1.2.
    /// </summary>
    private const string ItemsJson = """
        {
          "weapons": {
            "bow": { "names": ["bow"], "item_category": "bow", "player_use_item_category": "special_tool",
              "raw_data": { "bow_properties": { "ammo": "arrow", "attack_time": 1.2, "hit_event_time": 0.8 } } },
            "arrow": { "names": ["arrow"], "damage_points": 30, "max_in_slot": 30, "prefabs_properties": { "item_prefab": "arrow_projectile" } }
          }
        }
        """;

    private readonly Coastborne.Game.Inventory.Inventory bag = new(4, InventoryLayer.Base);
    private readonly List<string> notices = new();
    private readonly BowStateMachine bow;

    public BowTests()
    {
        TestArchive.Open(("Items.json", ItemsJson));
        RangedItemModels.Register();
        // Maps the prefab name used by the arrow entry to a registered model, so the projectile
        // can be found when a shot is loosed.
        AssetResourcesManager.Paths["arrow_projectile"] = RangedItemModels.ArrowPath;
        var player = SpawnPlayer(new Vector3(0f, 0.05f, 0f));
        Block(Vector3.Zero, new Vector3(20f, 1f, 20f));
        EventBus.Instance.Subscribe(Topic.NotificationEvents, new Notices(notices));
        bow = new BowStateMachine(player) { Inventory = () => bag };
        var holder = new ItemHolder(ItemCatalog.Instance.GetItem("bow"));
        holder.SetAmount(1);
        var hands = ((Coastborne.Game.Combat.Equipment.PlayerViewEquipmentComponent)player.Equipment!).HandsViews!.GetHandsController<BowHandsController>()!;
        bow.Setup(holder, hands);
        Tick(0.4f);
    }

    /// <summary>
    /// Hides the base method instead of overriding it. Because the class lists IDisposable again, a
    /// call through the interface lands here, and the base cleanup runs only through the explicit
    /// call at the end.
    /// </summary>
    public new void Dispose()
    {
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        AssetResourcesManager.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// Button held for 1.5 seconds, longer than a whole attack, yet the bow stays idle.
    /// </summary>
    [Fact]
    public void WithoutArrows_APressShowsTheNotice_AndDoesNotDraw()
    {
        Press();
        Tick(1.5f);

        Assert.Contains(NotificationNames.NoArrows, notices);
        Assert.IsType<BowIdleState>(bow.Current);
    }

    /// <summary>
    /// Counted from the press, 0.7 seconds is before the first loose and 0.9 after it. The held
    /// button starts a second attack at about 1.2, which looses at about 2.0, so the bag is empty
    /// by 2.2. Fire is released before that attack ends at about 2.4, so no further draw is tried
    /// and no notice appears.
    /// </summary>
    [Fact]
    public void TheArrowLeavesTheBagWhenLoosed_NotWhenTheDrawBegins_AndAHeldButtonDrawsUntilTheBagIsEmpty()
    {
        InventoryOperations.AddItem(bag, ItemCatalog.Instance.GetItem("arrow"), 2);
        Press();
        Tick(0.7f);
        Assert.Equal(2, Arrows());
        Tick(0.2f);
        Assert.Equal(1, Arrows());

        Tick(1.3f);
        Assert.Equal(0, Arrows());
        bow.FireHeld = false;
        Tick(1.3f);
        Assert.IsType<BowIdleState>(bow.Current);
        Assert.DoesNotContain(NotificationNames.NoArrows, notices);
    }

    private int Arrows() => InventoryOperations.CountItem(bag, ItemCatalog.Instance.GetItem("arrow"));

    private void Press()
    {
        // Set before the press event, so the state handling it already sees the button as held.
        bow.FireHeld = true;
        bow.Current.OnActionPressed();
    }

    /// <summary>
    /// The bow is ticked from the callback, in step with the simulated frames; running the scene
    /// alone would not advance it.
    /// </summary>
    private void Tick(float seconds) => RunSeconds(seconds, () => bow.Tick(FrameTime));

    private sealed class Notices(List<string> names) : IEventBusListener
    {
        public void OnEvent(EventBusMessage message) => names.Add(message.Name);
    }
}
