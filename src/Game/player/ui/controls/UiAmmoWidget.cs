/*
 * Follows two numbers by different routes: the loaded rounds are polled from the weapon's state on
 * each tick, and the carried rounds are pushed by the inventory's amount watcher. OnSetData picks
 * the weapon and ammunition, registers with the watcher and takes the first readings. Hiding or
 * releasing the widget ends the registration, so OnSetData has to run again before carried rounds
 * are followed once more.
 */
using System.Globalization;
using Coastborne.Engine.Ui;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Inventory;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Player.Ui.Controls;

/// <summary>
/// A weapon's magazine: the ammunition's icon, "loaded/carried" and a bar of the loaded rounds against the
/// magazine size. Shown with "weapon_item_holder" and "ammo_item".
/// </summary>
public sealed class UiAmmoWidget : UiBaseWidgetView, IInventoryItemAmountReceiver
{
    public const string WeaponParameter = "weapon_item_holder";
    public const string AmmoParameter = "ammo_item";
    public const int IconSize = 80;

    private InventoryAmountWatcher? watcher;
    private ItemHolder holder = NullItemHolder.Instance;
    private ItemBase ammoItem = NullItemBase.Instance;
    private int loaded = -1;
    private int carried;

    public UiLabel? AmmoLabel { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiSprite? FilledSprite { get; set; }

    public Func<InventoryAmountWatcher?> Watcher { get; set; } = static () => PlayerGlobalEntityLink.Current?.Model.Inventory.Inventory.AmountWatcher;

    /// <summary>
    /// The watcher is fetched once; if it is null here, the carried count stays 0.
    /// </summary>
    protected override void OnPostInit() => watcher = Watcher();

    protected override void OnSetData(UiParams? parameters)
    {
        // Must come before ammoItem is replaced, because the old item is needed to remove the old
        // registration.
        StopWatching();
        holder = parameters?.GetValueOrDefault(WeaponParameter) as ItemHolder ?? NullItemHolder.Instance;
        ammoItem = parameters?.GetValueOrDefault(AmmoParameter) as ItemBase ?? NullItemBase.Instance;
        loaded = holder.FireWeaponState.Ammo;
        carried = 0;
        if (!ammoItem.IsNull)
        {
            // The watcher reports changes, so the current total is counted separately for the
            // first display.
            watcher?.AddReceiver(this, ammoItem);
            carried = watcher?.CountItem(ammoItem) ?? 0;
            if (IconSprite is not null)
            {
                ItemIconHelper.SetItemSprite(IconSprite, ammoItem.Common.Icon);
                ItemIconHelper.FitSpriteSize(IconSprite, IconSize, IconSize);
            }
        }
        Refresh();
    }

    protected override void OnHide() => StopWatching();

    protected override void OnRelease() => StopWatching();

    protected override void OnTick(float deltaTime)
    {
        // Compares first, so the text and bar are rebuilt only when a shot or reload has altered
        // the magazine.
        if (holder.FireWeaponState.Ammo == loaded) return;
        loaded = holder.FireWeaponState.Ammo;
        Refresh();
    }

    public void OnItemAmountChanged(int totalAmount)
    {
        if (totalAmount == carried) return;
        carried = totalAmount;
        Refresh();
    }

    private void Refresh()
    {
        if (AmmoLabel is not null) AmmoLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", loaded, carried);
        // A missing template counts as size 0. With 30 as the size, 15 loaded rounds give 0.5, and
        // 35 would be clamped to 1.
        int max = holder.Item.FireWeapon.GetTemplate()?.MaxAmmo ?? 0;
        // A weapon without a magazine size shows an empty bar rather than dividing by zero.
        if (FilledSprite is not null) FilledSprite.FillAmount = max > 0 ? Math.Clamp(loaded / (float)max, 0f, 1f) : 0f;
    }

    private void StopWatching()
    {
        // Resetting to the null item makes a second call do nothing, so hide followed by release
        // removes the receiver once.
        if (!ammoItem.IsNull) watcher?.RemoveReceiver(this, ammoItem);
        ammoItem = NullItemBase.Instance;
    }
}
