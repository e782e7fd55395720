/*
 * Combines a pushed count with a polled one: the inventory watcher reports carried rounds, and
 * Tick compares the weapon's loaded rounds with those last shown. Initialize supplies the watcher
 * and should come before SetWeaponItem, which registers for the weapon's ammunition and decides
 * whether the view is active. Changing weapon, changing watcher or destroying the component ends
 * the current registration.
 */
using System.Globalization;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Data.Weapons;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>
/// "loaded/carried" under a fire weapon's slot: the rounds in the weapon and the weapon's ammunition in the player's
/// inventories. Hidden for anything that is not a fire weapon with an ammunition item. Its owner ticks it.
/// </summary>
public sealed class UiWeaponAmmoView : Component, IInventoryItemAmountReceiver
{
    private InventoryAmountWatcher? watcher;
    private ItemHolder holder = NullItemHolder.Instance;
    private FireWeaponTemplate? template;
    private ItemBase ammoItem = NullItemBase.Instance;
    private int shownLoaded = -1;
    private int carried;

    public UiLabel? AmmoAmountLabel { get; set; }

    public bool Active { get; private set; }

    public void Initialize(InventoryAmountWatcher? amountWatcher)
    {
        // A repeated call with the same watcher keeps the current registration.
        if (ReferenceEquals(watcher, amountWatcher)) return;
        // Runs while the field still holds the old watcher, which is the one to unregister from.
        // It also clears the ammunition item, so SetWeaponItem must be called again to follow
        // carried rounds through the new watcher.
        StopWatching();
        watcher = amountWatcher;
    }

    public void SetWeaponItem(ItemHolder weapon)
    {
        StopWatching();
        holder = weapon;
        // The null checks run from left to right, so the template is fetched only for a real item
        // that has fire-weapon state and data.
        template = !weapon.IsNull && !weapon.FireWeaponState.IsNull && weapon.Item.FireWeapon.IsSet ? weapon.Item.FireWeapon.GetTemplate() : null;
        if (template is { AmmoItem.IsNull: false } found)
        {
            ammoItem = found.AmmoItem;
            watcher?.AddReceiver(this, ammoItem);
            // Without a watcher the carried count is 0, and the label still shows the loaded
            // rounds.
            carried = watcher?.CountItem(ammoItem) ?? 0;
            Active = true;
            Refresh();
            return;
        }
        // A weapon without an ammunition type shows no count.
        template = null;
        Active = false;
        AmmoAmountLabel?.SceneObject.SetActive(false);
    }

    public void OnItemAmountChanged(int totalAmount)
    {
        carried = totalAmount;
        Refresh();
    }

    public void Tick()
    {
        // Inactive views are skipped, so a weapon without ammunition never brings its hidden label
        // back.
        if (Active && holder.FireWeaponState.Ammo != shownLoaded) Refresh();
    }

    protected override void OnDestroy() => StopWatching();

    private void Refresh()
    {
        // Recorded before the label check, so a view without a label does not refresh again on
        // every tick.
        shownLoaded = holder.FireWeaponState.Ammo;
        if (AmmoAmountLabel is null) return;
        AmmoAmountLabel.SceneObject.SetActive(true);
        AmmoAmountLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shownLoaded, carried);
    }

    private void StopWatching()
    {
        if (!ammoItem.IsNull) watcher?.RemoveReceiver(this, ammoItem);
        ammoItem = NullItemBase.Instance;
    }
}
