/*
 * Plays the headless game to the point where the player stands in the location, then closes the
 * global map twice through its panel's close button. The first time the map was opened by
 * equipping the map item, and closing must leave the hands empty. The second time it was opened
 * through GlobalWorldController with a knife in hand, and the knife must stay. Short runs of game
 * time between the steps let opening and closing take effect.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.Equipment;
using Coastborne.Game.Entities.World;
using Coastborne.Game.Inventory.Ui.Items;
using Coastborne.Game.Player.Ui.Map;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Tests.World.Map;

/// <summary>The real game headless: the map closed from its panel with the map item in hand, and with another item.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class MapInHandTests() : IslandGameTest("coastborne-mapinhand-")
{
    [Fact]
    public void ClosingTheMap_PutsTheMapItemAway_ButLeavesAnyOtherItemInHand()
    {
        PlayToTheLocation();
        var hands = PlayerViewEquipmentComponent.OfCurrentPlayer()!;

        Assert.True(hands.TryEquip(QuickSlotHolding("map_navigation_item")));
        // Nothing here opens the map directly: equipping the item is enough, and it is open once
        // these frames have run.
        Harness.RunSeconds(0.2f);
        Assert.True(GlobalMapView.Instance!.IsOpen);
        SceneManager.FindFirst<UiGlobalMapPanel>()!.OnCloseClicked();
        Harness.RunSeconds(0.2f);
        Assert.False(GlobalMapView.Instance.IsOpen);
        Assert.True(hands.IsEmptyHands());

        Assert.True(hands.TryEquip(QuickSlotHolding("knife")));
        GlobalWorldController.Instance!.OpenGlobalMap();
        Harness.RunSeconds(0.2f);
        SceneManager.FindFirst<UiGlobalMapPanel>()!.OnCloseClicked();
        Harness.RunSeconds(0.2f);
        Assert.False(GlobalMapView.Instance.IsOpen);
        // The equipment manager for melee items still being current shows that the knife was not
        // put away.
        Assert.IsType<MeleeItemsEquipmentManager>(hands.Current);
    }

    private static Coastborne.Game.Inventory.Holders.ItemHolder QuickSlotHolding(string item)
    {
        var quick = PlayerItemsLink.Inventory!.QuickSlots.Inventory;
        // IsNull is tested before Item is read, so empty slots are skipped; First throws if the
        // player doesn't carry the item in a quick slot.
        return quick.GetSlots().Select(s => s.Holder).First(h => !h.IsNull && h.Item.GetName() == item);
    }
}
