/*
 * Tests a fishing rod view from finding water under its tip to pulling in a fish. Water and Rod
 * build the scene, a bite is published on the event bus as the fishing area would do it, and
 * OnPull answers it. CountingFish tells whether the fish was caught, and NoticeListener collects
 * the names of the notifications sent. The rod reads its bag and the player's underwater state
 * from static delegates, which the constructor replaces and Dispose puts back.
 */
using System.Numerics;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Combat.Fishing;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Player;
using Coastborne.Game.World.Fish;
using Coastborne.Game.World.Water;

namespace Coastborne.Game.Tests.Combat;

/// <summary>A rod's line over a water trigger, the fishing area's fish, and the catch.</summary>
public sealed class FishingTests : PlayerEngineTest, IDisposable
{
    private readonly List<string> notices = new();
    private readonly Coastborne.Game.Inventory.Inventory bag = new(4, InventoryLayer.Base);

    public FishingTests()
    {
        TestArchive.Open(("Items.json", """{"food":{"raw_sea_bream":{"names":["raw_sea_bream"],"max_in_slot":10},"stone":{"names":["stone"],"max_in_slot":1}}}"""));
        new SceneObject("Physics").AddComponent<PhysicsStepper>();
        FishingRodItemView.Inventory = () => bag;
        // Fixed to false so that the rod does not depend on a world player, which these tests do
        // not set up.
        FishingRodItemView.PlayerUnderWater = static () => false;
        EventBus.Instance.Subscribe(Topic.NotificationEvents, new NoticeListener(notices));
    }

    public new void Dispose()
    {
        // These delegates are static and would otherwise keep pointing at this test's bag, so the
        // ones that ask the world player are set again.
        FishingRodItemView.Inventory = static () => Coastborne.Game.World.Items.WorldPlayer.Inventory;
        FishingRodItemView.PlayerUnderWater = static () => Coastborne.Game.World.Items.WorldPlayer.View?.IsUnderwater ?? false;
        GameDataArchive.ResetForTests();
        ItemCatalog.ResetForTests();
        GameDataModel.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The surface lies at height 0, so the tip's height is its distance to the water: 2.5 m is
    /// within the three metres, 3.5 m is not.
    /// </summary>
    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(3.5f, false)]
    public void TheLine_ReachesWaterWithinThreeMetres_AndOnlyThenIsShown(float tipAboveWater, bool over)
    {
        Water(0f);
        var rod = Rod(new Vector3(0f, tipAboveWater, 0f));
        RunSeconds(0.1f, () => rod.Tick(PlayerEngineTest.FrameTime));

        Assert.Equal(over, rod.OverWater);
        Assert.Equal(over, rod.Line!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ABite_OffTheWater_IsIgnored_AndAPressWithoutABiteDoesNothing()
    {
        // No water is made here, so the rod has nothing under it and must not take up the bite.
        // The pull that follows then has no fish to catch.
        var rod = Rod(new Vector3(0f, 2f, 0f));
        var fish = new CountingFish();
        RunSeconds(0.1f, () => rod.Tick(PlayerEngineTest.FrameTime));
        EventBus.Instance.Publish(Topic.FishingEvents, MessageNames.FishingEvents.FishBite, fish);
        rod.OnPull();

        Assert.Null(rod.BitingFish);
        Assert.Equal(0, fish.Caught);
    }

    [Fact]
    public void OfFourPulls_OnSeededBites_ThreeCatch_AndACatchThatDoesNotFitIsNotAnnouncedAsAdded()
    {
        Water(0f);
        var rod = Rod(new Vector3(0f, 2f, 0f));
        RunSeconds(0.1f, () => rod.Tick(PlayerEngineTest.FrameTime));
        // The seed makes the run repeatable. Three catches in four give about 300 out of 400, and
        // the accepted range leaves 30 to either side.
        GameRandom.Seed(3);
        int caught = 0;
        for (int i = 0; i < 400; i++)
        {
            // A new fish for each bite, since adding up the count of a shared one would include
            // its earlier catches again.
            var fish = new CountingFish();
            EventBus.Instance.Publish(Topic.FishingEvents, MessageNames.FishingEvents.FishBite, fish);
            rod.OnPull();
            caught += fish.Caught;
        }
        Assert.InRange(caught, 270, 330);

        InventoryOperations.RemoveUpTo(bag, ItemCatalog.Instance.GetItem("raw_sea_bream"), 1000);
        // A stone does not stack, so four of them take all four slots once the caught fish are
        // removed, and no further catch can fit.
        for (int i = 0; i < 4; i++) InventoryOperations.AddItem(bag, ItemCatalog.Instance.GetItem("stone"), 1);
        notices.Clear();
        GameRandom.Seed(1);
        // Pulls go on until one misses. The limit of 20 ends the loop if only other notices keep
        // arriving.
        while (!notices.Contains(NotificationNames.FailToCatchFish) && notices.Count < 20)
        {
            EventBus.Instance.Publish(Topic.FishingEvents, MessageNames.FishingEvents.FishBite, new CountingFish());
            rod.OnPull();
        }
        Assert.DoesNotContain(NotificationNames.ItemAdded, notices);
        Assert.Contains(Messages, m => m.Text == "Caught raw_sea_bream");
    }

    private static void Water(float surface)
    {
        var water = new SceneObject("Sea");
        // The box is 10 m high and centred on the object, so placing it 5 m lower puts its top
        // face at the surface.
        water.Transform.Position = new Vector3(0f, surface - 5f, 0f);
        var box = water.AddComponent<BoxCollider>();
        box.Size = new Vector3(50f, 10f, 50f);
        box.IsTrigger = true;
        box.Refresh();
        water.AddComponent<WaterVolumeLogicComponent>();
    }

    private static FishingRodItemView Rod(Vector3 tip)
    {
        var rod = new SceneObject("Rod");
        rod.Transform.Position = tip;
        var view = rod.AddComponent<FishingRodItemView>();
        // The rod's own transform serves as its end, which makes the given position the tip. It is
        // assigned before Init.
        view._fishingRodEnd = rod.Transform;
        view.Init(null);
        return view;
    }

    private sealed class CountingFish : ICatchableFish
    {
        public int Caught { get; private set; }

        public void Catch() => Caught++;
    }

    private sealed class NoticeListener(List<string> notices) : IEventBusListener
    {
        /// <summary>
        /// Only the name is kept, which is what the tests compare with the notification names.
        /// </summary>
        public void OnEvent(EventBusMessage message) => notices.Add(message.Name);
    }
}
