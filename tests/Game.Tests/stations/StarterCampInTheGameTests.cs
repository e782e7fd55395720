/*
 * Plays a new game headless, changes the starter camp, quits, boots again and checks that the camp
 * came back from the save instead of being laid a second time. The first run checks where the camp
 * stands, empties its box and plants its garden bed. The second run finds the same entities afresh
 * through CampEntities and compares them with what was done.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Inventory;
using Coastborne.Game.Player;
using Coastborne.Game.Stations.Camp;
using Coastborne.Game.Stations.Garden;
using Coastborne.Game.Stations.Storage;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Tests.World;

namespace Coastborne.Game.Tests.Stations;

/// <summary>The real game headless: the starter camp of a new game, its box and garden bed, over a restart.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class StarterCampInTheGameTests() : IslandGameTest("coastborne-camp-")
{
    [Fact]
    public void ANewGame_PlacesTheCampLeftOfTheStart_AndARestartKeepsItOnceWithWhatWasDone()
    {
        PlayToTheLocation();
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("Starter camp placed at (", StringComparison.Ordinal));
        var camp = CampEntities();
        Assert.Equal(StarterCampLevelLogic.Layout.Length, camp.Count);
        var layout = GeneratedIsland.Layout;
        var forward = StarterCampLevelLogic.Direction(layout.HutYaw);
        // Ninety degrees less yaw is the player's left. The dot products with these two directions
        // split each offset into metres ahead and metres aside, so the ranges hold whichever way
        // the hut faces.
        var left = StarterCampLevelLogic.Direction(layout.HutYaw - 90f);
        foreach (var entity in camp)
        {
            var offset = entity.Transform.Position - layout.RespawnPosition;
            float along = Vector3.Dot(offset, forward), aside = Vector3.Dot(offset, left);
            // Left of the straight walk ahead, within 8 m, and short of the base plot 3 m ahead.
            Assert.InRange(aside, 2f, 8f);
            Assert.InRange(along, -3f, 2.5f);
        }

        var box = camp.Single(e => e.TemplateName == StationObjects.StorageBox).GetLogicComponent<StorageInventoryComponent>()!.Storage!;
        Assert.Equal(20, InventoryOperations.CountItem(box, ItemCatalog.Instance.GetItem("wood")));
        // The target comes first and the source second: the box's 20 wood goes to the player. An
        // empty box after the restart then proves that the starting contents are not handed out
        // again.
        InventoryOperations.MoveAllInto(PlayerGlobalEntityLink.Current!.Model.Inventory.Inventory, box);
        var garden = camp.Single(e => e.TemplateName == StationObjects.GardenBed).GetLogicComponent<GardenBedLogicComponent>()!;
        Assert.True(garden.Plant(ItemCatalog.Instance.GetItem("berry_seed")));
        // Gives the plant two seconds of growth before quitting, which is the least the restored
        // bed must show at the end.
        Harness.RunSeconds(2f);
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        Assert.DoesNotContain(Harness.Messages, m => m.Text.StartsWith("Starter camp placed at (", StringComparison.Ordinal));
        Assert.Empty(Harness.Errors);
        camp = CampEntities();
        Assert.Equal(StarterCampLevelLogic.Layout.Length, camp.Count);
        var restoredBox = camp.Single(e => e.TemplateName == StationObjects.StorageBox).GetLogicComponent<StorageInventoryComponent>()!.Storage!;
        Assert.False(InventoryOperations.HasAnyItem(restoredBox));
        var restoredGarden = camp.Single(e => e.TemplateName == StationObjects.GardenBed).GetLogicComponent<GardenBedLogicComponent>()!;
        Assert.Equal("berries", restoredGarden.GetCurrentPlant()?.Name);
        Assert.True(restoredGarden.Data!.CurrentGrowTime >= 2f);
    }

    /// <summary>
    /// Counts entities, not template names, so a camp laid twice would double the result. Only
    /// entities with an empty UniqueId qualify, which keeps out those of the same templates that
    /// carry an id.
    /// </summary>
    private static List<EntityController> CampEntities()
    {
        var names = StarterCampLevelLogic.Layout.Select(l => l.Template).ToHashSet();
        return SceneManager.FindAll<EntityController>().Where(e => !e.IsDestroyQueued && names.Contains(e.TemplateName) && e.UniqueId.Length == 0).ToList();
    }
}
