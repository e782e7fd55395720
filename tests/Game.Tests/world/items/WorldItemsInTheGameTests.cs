/*
 * Plays one long session in the whole game and then restarts it, to see which changes to the world
 * survive. The first half drops and grabs apples, loots one of two boxes and leaves the player's
 * inventory in a bag; the second half boots again and looks at the boxes and the bag. The steps
 * build on each other: the grabbed apples are what the bag must take away, and the box left alone
 * is the counterpart to the looted one.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Player;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Bags;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Loot;

namespace Coastborne.Game.Tests.World.Items;

/// <summary>The real game headless: the landing's items and boxes, a drop and a grab, a loot box and a bag, over a restart.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class WorldItemsInTheGameTests() : IslandGameTest("coastborne-worlditems-")
{
    [Fact]
    public void ANewGame_DropsGrabsLootsAndLeavesABag_AndTheLootedBoxStaysLootedAfterARestart()
    {
        PlayToTheLocation();
        // The space before the zero matters: without it a count such as "10 placers" would be
        // refused too.
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("World item spawn zones: ", StringComparison.Ordinal) && !m.Text.EndsWith(" 0 placers", StringComparison.Ordinal));
        var player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        var inventory = PlayerGlobalEntityLink.Current!.Model.Inventory.Inventory;
        var apple = ItemCatalog.Instance.GetItem("apple");
        // Counted beforehand because the player may already carry apples, so the grab is measured
        // as a difference of three.
        int applesBefore = InventoryOperations.CountItem(inventory, apple);

        var spot = player.Transform.Position + new Vector3(0.5f, 0f, 0.5f);
        EventBus.Instance.Publish(Topic.WorldItemEvents, WorldItemsSpawnController.DROP_ITEM_MESSAGE_NAME, new SpawnWorldItemByItemBaseMessage(apple, 3, spot));
        // The town zones may have laid apples of their own; the dropped ones lie at the spot.
        var dropped = SceneManager.FindAll<GrabWorldItemLogicComponent>().Single(g => g.Owner!.Transform.Position == spot);
        Assert.True(dropped.TryGrab());
        Assert.Equal(applesBefore + 3, InventoryOperations.CountItem(inventory, apple));
        Assert.Contains(Harness.Messages, m => m.Text == "World item grabbed: apple x3");

        var coast = Entity("coast_lootbox_1@1");
        // Measured on the ground plane, so a slope between the player and the box does not count.
        // This box is left closed for the check after the restart.
        Assert.InRange(Vector2.Distance(Flat(coast.Transform.Position), Flat(player.Transform.Position)), 5f, 15f);
        var village = Entity("village_lootbox@1");
        Use(village, player);
        Assert.True(village.GetLogicComponent<LootboxLogicComponent>()!.IsLooted);
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("Loot box village_lootbox@1 rolled ", StringComparison.Ordinal));

        // Spawning the bag empties the inventory, including the three apples just grabbed, so the
        // count is compared with zero and not with the earlier number.
        var bag = LevelManager.Instance.GetLevelLogic<PlayerBagSpawnController>()!.SpawnPlayerBag()!;
        Assert.Equal(0, InventoryOperations.CountItem(inventory, apple));
        Assert.Single(SceneManager.FindAll<PlayerBagLogicComponent>(), b => b.Bag == bag);
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("Player bag spawned at (", StringComparison.Ordinal));
        Harness.RunSeconds(1f);
        GameBoot.Quit();

        // From here the entities are new ones, so the variables above must not be reused and the
        // boxes are looked up again by their ids.
        Reboot();
        PlayToTheLocation();
        Assert.True(Entity("village_lootbox@1").GetLogicComponent<LootboxLogicComponent>()!.IsLooted);
        Assert.False(Entity("coast_lootbox_1@1").GetLogicComponent<LootboxLogicComponent>()!.IsLooted);
        // Exactly one bag: none would mean it was not saved, two that the restore had made it
        // twice.
        Assert.Single(SceneManager.FindAll<PlayerBagLogicComponent>());
        Assert.Empty(Harness.Errors);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}
