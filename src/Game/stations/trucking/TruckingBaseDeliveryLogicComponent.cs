/*
 * Tracks which truck stands on a delivery base's placer and settles the cargo it brings. The base
 * registers with DeliveryJobManager on init and finds its placer on restore. Placer events then
 * keep NearPlayerCar current and tell trucks when they enter or leave. TryDeliver relies on that
 * field: it accepts only cargo bound for this base, empties the truck, pays if the order is in
 * time and opens the matching dialog.
 */
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Traffic.Delivery;
using Coastborne.Game.Ui;
using Coastborne.Game.Vehicles.Cargo;

namespace Coastborne.Game.Stations.Trucking;

/// <summary>Where a cargo order is handed over: paid at its condition, or taken and not paid when it is late.</summary>
public sealed class TruckingBaseDeliveryLogicComponent : EntityLogicComponent
{
    public const string DeliveredDialog = "TruckCargoDeliveredDialog";
    public const string DeliveredLateDialog = "TruckCargoDeliveredLateDialog";
    public const string RewardParameter = "reward";

    private TruckingBaseDeliveryDataComponent? data;

    /// <summary>Opens a dialog; the display manager unless a test sets it.</summary>
    public static Action<string, UiParams?> ShowDialog { get; set; } = DefaultShowDialog;

    public TruckingBaseDeliveryDataComponent? Data => data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<TruckingBaseDeliveryDataComponent>();
        DeliveryJobManager.RegisterDeliveryBase(this);
    }

    /// <summary>
    /// Undoes the registration made in OnInit, so the manager does not keep a destroyed base.
    /// </summary>
    public override void OnDestroy() => DeliveryJobManager.UnregisterDeliveryBase(this);

    public override void OnRestore()
    {
        if (data is null) return;
        data.CarLoadingPlacer = Owner!.GetLogicComponent<TriggerPlacerLogicComponent>(searchChildren: true);
        Owner.RegisterForSave();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (data is null || !IsEvent(name, TriggerPlacerLogicComponent.PLACER_BUSY_CHANGED)) return;
        // Gives null when the placer is empty or holds something without a truck carrier, which
        // counts as the truck having left.
        var truck = TruckOnPlacer.Of(payload);
        // A repeated event for the same truck, or for none twice over, must not send a second
        // leave and enter.
        if (ReferenceEquals(truck, data.NearPlayerCar)) return;
        // The old truck is told to leave before the new one enters, so a direct swap still
        // notifies both.
        data.NearPlayerCar?.LeaveDeliveryPoint(this);
        data.NearPlayerCar = truck;
        truck?.EnterDeliveryPoint(this);
    }

    public string GetPointName() => data?.PointName ?? TruckingBaseDepartureDataComponent.UndefinedName;

    public string Id => Owner?.UniqueId ?? string.Empty;

    /// <summary>
    /// Returns false, changing nothing, without a truck, without cargo or with cargo for another
    /// base. True means the cargo was taken, even when it was late and unpaid.
    /// </summary>
    public bool TryDeliver()
    {
        if (data?.NearPlayerCar is not { } truck || truck.GetCurrentCargo() is not { } cargo || !ReferenceEquals(cargo.Delivery, this)) return false;
        // Cleared before either outcome, so a second call finds no cargo and cannot pay twice. The
        // local variable keeps the order for the payment and the log.
        truck.ClearCargo();
        if (cargo.IsLate)
        {
            Log.Info($"Cargo \"{cargo.Template.Name}\" delivered at \"{Id}\": late, not paid");
            ShowDialog(DeliveredLateDialog, null);
            return true;
        }
        // Rounded down to whole money: a reward of 333 at condition 0.75 is 249.75 and pays 249.
        int pay = cargo.Payment;
        SoftCurrencyWallet.Instance.Add(pay);
        Log.Info($"Cargo \"{cargo.Template.Name}\" delivered at \"{Id}\": paid {pay}");
        ShowDialog(DeliveredDialog, UiParams.With(RewardParameter, pay));
        return true;
    }

    /// <summary>
    /// Without a display manager no dialog opens, but the delivery still counts.
    /// </summary>
    private static void DefaultShowDialog(string name, UiParams? parameters) => DisplayManager.Instance?.ShowDialog(name, parameters);
}
