/*
 * Runs a cafe's menu, order, payment and cooking on the state kept in CafeDataComponent. The
 * player's picks go through AddToOrder and RemoveFromOrder, PayOrder turns them into a cooking
 * list, and Update or OnOfflineTime brings the dishes out one by one until FinishOrder resets the
 * cafe. Events tell the dialog about each stage, and the state is written to the save model at the
 * start, after each dish and at the end. The component is registered for updates only while
 * something cooks.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Holders;
using Coastborne.Game.Player.Ui;
using Coastborne.Game.Player.Ui.Notifications;
using Coastborne.Game.Stations.Vendors;
using Coastborne.Game.Ui;
using Coastborne.Game.World.Items;
using Coastborne.Game.World.Utils;

namespace Coastborne.Game.Stations.Cafe;

/// <summary>
/// A cafe: while open and its vendor is at work, the player orders dishes from a menu of six, rolled again after the
/// cool-down; a paid order cooks one dish every ten seconds onto a free counter spot, on while the game is away.
/// </summary>
public sealed class CafeLogicComponent : VendorShopLogicComponent, IEntityUpdatable
{
    public const string START_COOKING_ORDER = "start_cooking_order";
    public const string FINISH_COOKING_ORDER = "finish_cooking_order";
    public const string ON_ITEM_WAS_SPAWNED = "on_item_was_spawned";
    public const string ClosedTextKey = "ui-cafe_closed_now";

    private CafeDataComponent? data;
    /// <summary>
    /// Mirrors the registration with the owner, so that StartUpdating and StopUpdating can be
    /// called repeatedly.
    /// </summary>
    private bool updating;

    public CafeDataComponent? Data => data;

    /// <summary>
    /// The pattern keeps out a zero cooking time, which would mean a division by zero. Fifteen
    /// seconds into a four-dish order gives 15 / 40 = 0.375.
    /// </summary>
    public float CurrentCookTimerNormalized => data is { OrderCookingTime: > 0f } d ? d.CurrentCookTimer / d.OrderCookingTime : 0f;

    public float SpawnOrderItemTimerNormalized => data is null ? 0f : data.SpawnCookingItemTimer / CafeDataComponent.MENU_ITEM_COOKING_TIME_IN_SEC;

    /// <summary>Where dishes are dropped; the game's world items unless a test sets it.</summary>
    public Action<ItemHolder, Vector3, Vector3>? DropDish { get; set; }

    protected override VendorHostData? Vendor => data?.Vendor;

    public override void OnRestore()
    {
        data = Owner?.GetDataComponent<CafeDataComponent>();
        if (data is null) return;
        // Needs the data component restored first, for SaveModel and the last roll date. RollMenu
        // is handed over as a callback for the shop code to call, and the appearance list is the
        // save model's own.
        OpenShop(data.Vendor, data.DailySellProperties, data.LastPriceListRollDate, RollMenu, data.SaveModel!.VendorAppearanceData);
        // RollMenu refreshes the board too, but a menu restored from the save needs this call when
        // no roll takes place.
        ShowMenuOnBoard();
        // An order restored in mid-cooking has to be registered again, since the registration
        // itself is not saved.
        if (data.IsCookingInProgress) StartUpdating();
    }

    public override void OnDestroy()
    {
        StopUpdating();
        CloseShop();
    }

    public override void OpenForPlayer() => OpenCafe();

    public void OpenCafe()
    {
        if (data is null) return;
        if (IsOpened && VendorOnWork)
        {
            // The limit must match the counter as it is when the player starts to pick. During
            // cooking SpawnNextDish keeps the count up to date.
            if (!data.IsCookingInProgress) RecountMaxOrderSize();
            Log.Info($"Cafe \"{Id}\": {CafeDialogView.TemplateName} opened");
            PlayerUiPanels.ShowDialog(CafeDialogView.TemplateName, UiParams.With(CafeDialogView.EntityParameter, Owner!));
            return;
        }
        EventBus.Instance.Publish(Topic.NotificationEvents, NotificationNames.CafeClosed, HudNotificationData.FromText(LocalizationTable.Get(ClosedTextKey)));
    }

    public List<ItemBase> GetMenuItems()
    {
        var items = new List<ItemBase>();
        if (data is null) return items;
        foreach (string name in data.CurrentRolledMenu) items.Add(ItemCatalog.Instance.GetItem(name));
        return items;
    }

    public int GetMenuPrice(string itemName) => SellPrice(data?.DailySellProperties, itemName);

    /// <summary>
    /// MaxOrderSize comes from the last recount, not from a fresh look at the counter.
    /// </summary>
    public bool CanAddToOrder() => data is not null && data.CurrentOrderList.Count < data.MaxOrderSize;

    public void AddToOrder(ItemBase item)
    {
        if (data is null || data.CurrentOrderList.Contains(item)) return;
        data.CurrentOrderList.Add(item);
        Recalculate();
    }

    public void RemoveFromOrder(ItemBase item)
    {
        if (data is null) return;
        data.CurrentOrderList.Remove(item);
        Recalculate();
    }

    public void ClearOrder()
    {
        // A paid order must survive the closing of the dialog, which calls this method.
        if (data is null || data.IsCookingInProgress) return;
        data.CurrentOrderList.Clear();
        data.CookingItemsList.Clear();
        data.OrderPrice = 0;
        data.OrderCookingTime = 0f;
    }

    public bool PayOrder(bool byCash)
    {
        // Everything that can refuse the order is checked before the payment is tried, so a
        // refusal here costs nothing. An order with a price of zero is refused as well.
        if (data is null || data.IsCookingInProgress || data.OrderPrice <= 0 || data.CurrentOrderList.Count == 0) return false;
        if (!VendorPayment.TryPay(data.OrderPrice, byCash, out _)) return false;
        StartCooking();
        return true;
    }

    /// <summary>Counter spots free now.</summary>
    public void RecountMaxOrderSize()
    {
        if (data is null) return;
        int free = 0;
        foreach (var spot in data.ItemSpawnPlacers)
            if (spot.IsSpawnAreaFree()) free++;
        data.MaxOrderSize = free;
    }

    public void Update(float deltaTime)
    {
        if (data is not { IsCookingInProgress: true }) return;
        data.CurrentCookTimer += deltaTime;
        data.SpawnCookingItemTimer += deltaTime;
        // The item timer restarts from zero and drops the overshoot, so it runs slightly behind
        // the order's own timer.
        if (data.SpawnCookingItemTimer >= CafeDataComponent.MENU_ITEM_COOKING_TIME_IN_SEC)
        {
            SpawnNextDish();
            data.SpawnCookingItemTimer = 0f;
        }
        // The order's timer decides the end and brings out a dish the item timer still holds back.
        // With two dishes and ticks of 0.3 s, the first comes at 10.2 s; at 20.1 s the item timer
        // is only at 9.9, and this branch serves the second. If both branches fire in one tick,
        // the second call finds an empty list and does nothing.
        if (data.CurrentCookTimer >= data.OrderCookingTime)
        {
            SpawnNextDish();
            data.SpawnCookingItemTimer = 0f;
            FinishOrder();
        }
    }

    public override void OnOfflineTime(double seconds)
    {
        if (data is not { IsCookingInProgress: true }) return;
        // Measured by the world clock from the saved start, and never negative, even if the clock
        // was set back.
        double elapsed = Math.Max(0.0, (WorldDateTime.Now - data.StartCookingTime).TotalSeconds);
        // The whole order is overdue, so the remaining dishes come out together. FinishOrder
        // follows once the list is empty.
        if (elapsed > data.OrderCookingTime)
        {
            while (data.CookingItemsList.Count > 0) SpawnNextDish();
            FinishOrder();
            return;
        }
        float t = data.SpawnCookingItemTimer + (float)seconds;
        if (t < CafeDataComponent.MENU_ITEM_COOKING_TIME_IN_SEC)
        {
            data.SpawnCookingItemTimer = t;
        }
        else
        {
            // Catches up on whole dishes and keeps the rest. With 4 s on the timer and 23 s away,
            // t is 27: two dishes are served and 7 s stay on the timer. SpawnNextDish ignores
            // calls beyond the end of the list.
            int n = (int)MathF.Floor(t / CafeDataComponent.MENU_ITEM_COOKING_TIME_IN_SEC);
            for (int i = 0; i < n; i++) SpawnNextDish();
            data.SpawnCookingItemTimer = t - CafeDataComponent.MENU_ITEM_COOKING_TIME_IN_SEC * n;
        }
        data.CurrentCookTimer += (float)seconds;
        // Has no effect when OnRestore has already registered the component.
        StartUpdating();
    }

    private void RollMenu()
    {
        data!.LastPriceListRollDate = WorldDateTime.Now;
        data.CurrentRolledMenu.Clear();
        var offers = data.DailySellProperties?.ItemsToSell ?? [];
        data.CurrentRolledMenu.AddRange(PickByChance(offers.Select(o => (o.ItemName, o.Chance)), CafeDataComponent.DAILY_MENU_SIZE));
        // Stores the new menu together with its date, so a reload finds the pair that belongs
        // together.
        data.WriteSave();
        Log.Info($"Cafe \"{Id}\" menu rolled: {data.CurrentRolledMenu.Count} dishes");
        ShowMenuOnBoard();
    }

    private void ShowMenuOnBoard() => Owner?.SceneObject.GetComponentInChildren<CafeMenuBoard>()?.Show(GetMenuItems(), GetMenuPrice);

    /// <summary>
    /// Adds everything up anew from the list, so price and time can't drift from it. Two dishes at
    /// 30 and 45 give a price of 75 and 20 s.
    /// </summary>
    private void Recalculate()
    {
        int price = 0;
        foreach (var dish in data!.CurrentOrderList) price += GetMenuPrice(dish.GetName());
        data.OrderPrice = price;
        data.OrderCookingTime = CafeDataComponent.MENU_ITEM_COOKING_TIME_IN_SEC * data.CurrentOrderList.Count;
    }

    private void StartCooking()
    {
        data!.CookingItemsList.Clear();
        // A copy, because serving removes dishes from the cooking list one by one while the order
        // list stays whole until FinishOrder.
        data.CookingItemsList.AddRange(data.CurrentOrderList);
        data.CurrentCookTimer = 0f;
        data.SpawnCookingItemTimer = 0f;
        data.IsCookingInProgress = true;
        // The list and the flag must be set by now: the dialog draws the cooking list as soon as
        // it gets this event.
        SendEvent(START_COOKING_ORDER, null);
        StartUpdating();
        data.StartCookingTime = WorldDateTime.Now;
        // Comes after the start time is set, since OnOfflineTime relies on the saved value.
        data.WriteSave();
        Log.Info($"Cafe \"{Id}\": cooking {data.CookingItemsList.Count} dishes for {data.OrderPrice}");
    }

    private void SpawnNextDish()
    {
        if (data!.CookingItemsList.Count == 0) return;
        var dish = data.CookingItemsList[0];
        // Removed before the event and the save, so the dialog no longer shows the dish as waiting
        // and a reload does not serve it twice.
        data.CookingItemsList.RemoveAt(0);
        Transform? spot = null;
        foreach (var placer in data.ItemSpawnPlacers)
        {
            if (!placer.IsSpawnAreaFree()) continue;
            spot = placer.GetSpawnPoint();
            break;
        }
        // With no free spot the dish goes to the reserve place, or to the cafe's own position if
        // there is none, so a paid dish is not withheld.
        spot ??= data.ReservePlacer ?? Transform;
        var holder = ItemHolderFactory.Instance.CreateWithAmount(dish, 1);
        var euler = EulerAngles.FromQuaternion(spot.Rotation);
        if (DropDish is { } drop) drop(holder, spot.Position, euler);
        else WorldItemsSpawnController.CreateWorldItem(holder, spot.Position, euler, savable: true);
        // The dish may have taken a spot, so the limit for the next order is counted again.
        RecountMaxOrderSize();
        SendEvent(ON_ITEM_WAS_SPAWNED, null);
        data.WriteSave();
        Log.Info($"Cafe \"{Id}\": {dish.GetName()} on the counter");
    }

    private void FinishOrder()
    {
        StopUpdating();
        data!.IsCookingInProgress = false;
        // Cleared before the event, because the dialog returns to ordering on it and draws its
        // slots from this list.
        data.CurrentOrderList.Clear();
        data.StartCookingTime = DateTime.MinValue;
        SendEvent(FINISH_COOKING_ORDER, null);
        data.WriteSave();
    }

    private void StartUpdating()
    {
        if (updating) return;
        updating = true;
        Owner?.AddUpdatable(this);
    }

    private void StopUpdating()
    {
        if (!updating) return;
        updating = false;
        Owner?.RemoveUpdatable(this);
    }
}
