/*
 * Checks two ammunition read-outs, the UiWeaponAmmoView label and the UiAmmoWidget magazine,
 * against a real inventory. Both print loaded over carried rounds: the loaded count comes from the
 * rifle's FireWeaponState and the carried count from the inventory's AmountWatcher. A new carried
 * amount shows in the slot label at once, while a changed loaded count is checked after a Tick.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Inventory.PlayerSet;
using Coastborne.Game.Inventory.Requirements;
using Coastborne.Game.Player.Stats;
using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Tests.Inventory;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Tests.Player.Ui;

/// <summary>The ammunition read-outs over a real player set carrying 30 rounds.</summary>
public sealed class AmmoViewTests : InventoryTest
{
    private readonly PlayerInventoryRoot root;

    public AmmoViewTests()
    {
        root = new PlayerInventoryRoot(new PlayerVitals(PlayerTables.Stats(), new ModelViewEventSource(), 0f, EventBus.Instance),
            StartingInventory.FromTable(JsonNode.Parse("""{"starting_inventory":{"pockets":{"ammo":30}}}""")), SlotRequirement.FromTemplateName);
        // Builds the default set from the starting table, whose 30 rounds in the pockets are the
        // carried count expected below.
        root.CreateDefault();
    }

    private static ItemHolder Rifle(string ammo, int loaded)
    {
        // The template is registered before the factory creates an item by that name. Its max_ammo
        // of 10 sets the fill scale, so 7 loaded rounds give 0.7.
        GameDataModel.FireWeapons["rifle"] = new FireWeaponTemplate("rifle", JsonNode.Parse("{\"fire_weapon_data\":{\"ammo\":\"" + ammo + "\",\"max_ammo\":10}}"));
        var rifle = ItemHolderFactory.Instance.CreateOneByName("rifle");
        rifle.FireWeaponState.Ammo = loaded;
        return rifle;
    }

    private static UiLabel Label() => new SceneObject("Ammo").AddComponent<UiLabel>();

    [Fact]
    public void TheSlotsReadout_ShowsLoadedOverCarried_AndFollowsBoth()
    {
        var view = new SceneObject("AmmoView").AddComponent<UiWeaponAmmoView>();
        view.AmmoAmountLabel = Label();
        view.Initialize(root.Inventory.AmountWatcher);
        var rifle = Rifle("ammo", 7);

        view.SetWeaponItem(rifle);
        Assert.Equal("7/30", view.AmmoAmountLabel.Text);

        root.Inventory.AddOrDrop(Item("ammo"), 5);
        Assert.Equal("7/35", view.AmmoAmountLabel.Text);
        rifle.FireWeaponState.Ammo = 6;
        view.Tick();
        Assert.Equal("6/35", view.AmmoAmountLabel.Text);
    }

    [Fact]
    public void AWeaponWithoutAmmunition_OrAnyOtherItem_KeepsTheReadoutHidden()
    {
        var view = new SceneObject("AmmoView").AddComponent<UiWeaponAmmoView>();
        view.AmmoAmountLabel = Label();
        view.Initialize(root.Inventory.AmountWatcher);

        // The empty ammo name marks a weapon that uses no ammunition, so the read-out stays hidden
        // even with 7 rounds set as loaded.
        view.SetWeaponItem(Rifle(string.Empty, 7));
        Assert.False(view.Active);
        Assert.False(view.AmmoAmountLabel.SceneObject.ActiveSelf);

        view.SetWeaponItem(ItemHolderFactory.Instance.CreateOneByName("axe"));
        Assert.False(view.Active);
    }

    [Fact]
    public void TheMagazineWidget_FillsWithTheLoadedRounds_AndCountsTheCarriedOnes()
    {
        var panel = new SceneObject("Owner").AddComponent<UiBasePanelView>();
        var widget = new SceneObject("AmmoWidget").AddComponent<UiAmmoWidget>();
        // The watcher is passed as a delegate, so it is looked up when the widget calls it, and it
        // is set before Init.
        widget.Watcher = () => root.Inventory.AmountWatcher;
        widget.AmmoLabel = Label();
        widget.FilledSprite = new SceneObject("Fill").AddComponent<UiSprite>();
        widget.Init(panel);
        var rifle = Rifle("ammo", 7);

        widget.Show(new UiParams { [UiAmmoWidget.WeaponParameter] = rifle, [UiAmmoWidget.AmmoParameter] = Item("ammo") });
        Assert.Equal("7/30", widget.AmmoLabel.Text);
        Assert.Equal(0.7f, widget.FilledSprite.FillAmount, 3);

        rifle.FireWeaponState.Ammo = 2;
        widget.Tick(0.1f);
        Assert.Equal("2/30", widget.AmmoLabel.Text);
        widget.Hide();
        // The inventory now carries 35, but a hidden widget no longer follows it, so the label
        // keeps its old text.
        root.Inventory.AddOrDrop(Item("ammo"), 5);
        Assert.Equal("2/30", widget.AmmoLabel.Text);
    }
}
