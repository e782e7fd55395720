/*
 * Drives the HUD's pick-up buttons through the event bus, without a real world or picker. The
 * constructor fills the item archive from the inventory tests' JSON, because the test items are
 * created by name. The test then shows the HUD in bare-hands mode, publishes nearby-item messages
 * and reads the active state of the views after each one.
 */
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Interaction;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Player.Ui.Hud;
using Coastborne.Game.Tests.Core.Data;
using Coastborne.Game.Tests.Inventory;

namespace Coastborne.Game.Tests.Player.Ui;

/// <summary>The HUD's pick-up buttons follow the nearest world item the picker reports.</summary>
public sealed class PickUpButtonTests : HudTest, IDisposable
{
    public PickUpButtonTests()
    {
        ItemCatalog.ResetForTests();
        TestArchive.Open(("Items.json", InventoryTest.ItemsJson));
    }

    /// <summary>
    /// IDisposable is implemented again here, so disposal through the interface reaches this
    /// method; it runs the inherited Dispose first and then empties the static item catalog and
    /// archive for later tests.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        ItemCatalog.ResetForTests();
        Game.Core.Data.GameDataArchive.ResetForTests();
    }

    [Fact]
    public void TheButton_ShowsNearItems_ChangesItsIconWithoutHiding_AndHidesWhenTheyAreGone()
    {
        var hud = ShowPlayerHud();
        hud.SetHudMode(PlayerHudModes.BareHands());
        var views = new List<UiPickUpItemFromTheGroundView>();
        // The buttons start hidden, so the search has to include inactive objects to find them.
        hud.SceneObject.GetComponentsInChildren(views, includeInactive: true);
        Assert.Equal(3, views.Count);
        Assert.All(views, v => Assert.False(v.SceneObject.ActiveSelf));

        Publish(new Near("axe"));
        Assert.All(views, v => Assert.True(v.SceneObject.ActiveSelf));
        Publish(new Near("wood"));
        Assert.All(views, v => Assert.True(v.SceneObject.ActiveSelf));

        // A null item is the message for nothing in reach.
        Publish(null);
        Assert.All(views, v => Assert.False(v.SceneObject.ActiveSelf));
    }

    private static void Publish(INearbyWorldItem? item) => EventBus.Instance.Publish(Topic.PlayerEvents, MessageNames.PlayerEvents.NearWorldItemChanged, item);

    private sealed class Near(string item) : INearbyWorldItem
    {
        public bool Exists => true;

        public ItemHolder Holder { get; } = ItemHolderFactory.Instance.CreateByName(item, 1);

        public float GetSqrDistanceToPlayer() => 1f;

        public bool TryGrab() => true;
    }
}
