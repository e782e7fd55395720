using Coastborne.Game.Player.Ui.Controls;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Inventory.Ui.Items;

/// <summary>
/// A quick slot on the HUD: a tap uses food at once or puts the item in the hands and selects the slot; it never
/// starts a drag. The selected slot shows what the hands use up as it happens.
/// </summary>
public sealed class QuickSlotViewController : ItemHolderSlotViewController
{
    /// <summary>"loaded/carried" of a fire weapon in the slot; hidden for anything else.</summary>
    public UiWeaponAmmoView? AmmoView { get; set; }

    public const string QuickUnselectedColorKey = "quickslot_unselected";
    public const string QuickSelectedColorKey = "quickslot_selected";

    protected override void SetupColors()
    {
        NormalColor = ColorSchemeManager.GetColor(QuickUnselectedColorKey);
        SelectedColor = ColorSchemeManager.GetColor(QuickSelectedColorKey);
        InactiveColor = ColorSchemeManager.GetColor(InactiveColorKey);
    }

    protected override void Select()
    {
        if (GetSlot() is { } slot) QuickSlotTap.Use(slot);
    }

    protected override bool IsDraggable() => false;

    public override void OnRightClick() => Select();

    // The watcher is taken each time: a restored player set makes a new one.
    protected override void OnItemSet()
    {
        if (AmmoView is null) return;
        AmmoView.Initialize(PlayerItemsLink.Inventory?.AmountWatcher);
        AmmoView.SetWeaponItem(GetSlot()?.Holder ?? Holders.NullItemHolder.Instance);
    }

    protected override void OnTick(float deltaTime)
    {
        if (GetSlot() is { } slot && ReferenceEquals(InventorySlot.GetSelectedSlot(), slot)) ItemHolderView?.RefreshDetails(slot.Holder);
        AmmoView?.Tick();
    }
}
