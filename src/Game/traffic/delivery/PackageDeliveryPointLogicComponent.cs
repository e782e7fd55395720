/*
 * Receives parcels at an address and answers map selection. A trigger contact with the zone
 * arrives in OnEvent, which finds the parcel entity behind the collider and passes it to
 * TryReceive; that checks address and status, destroys the parcel and pays the wallet. The address
 * is known to DeliveryJobManager from OnInit until OnDestroy, and lockers and restored parcels get
 * it from there.
 */
using Coastborne.Engine.Services;
using Coastborne.Engine.Ui.Localization;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Ui;

namespace Coastborne.Game.Traffic.Delivery;

/// <summary>A parcel address: a parcel for it carried into its receiving zone is paid and taken.</summary>
public sealed class PackageDeliveryPointLogicComponent : EntityLogicComponent
{
    public const string ReceivePackageLinkId = "receive_package";
    public const string SelectedOnGlobalMap = "selected_on_global_map";
    public const string MarkerPopUp = "MarkerPopUp";

    private PackageDeliveryPointDataComponent? data;

    public override void OnInit()
    {
        data = Owner?.GetDataComponent<PackageDeliveryPointDataComponent>();
        DeliveryJobManager.RegisterDeliveryPoint(this);
    }

    public override void OnDestroy() => DeliveryJobManager.UnregisterDeliveryPoint(this);

    public override void OnEvent(string name, object? payload)
    {
        // The touching collider may sit on a child object, so the search climbs the parents to the
        // entity. Anything without parcel logic, such as the player walking in, fails the pattern
        // and is ignored.
        if (IsEvent(name, TriggerInteractionViewComponent.ON_TRIGGER_ENTER) && payload is TriggerContactData contact
            && contact.LinkId == ReceivePackageLinkId
            && EntityController.FindEntityInParents(contact.OtherCollider.Owner as Engine.Scene.SceneObject)?.GetLogicComponent<DeliveryPackageLogicComponent>() is { } package)
            TryReceive(package);
        else if (IsEvent(name, SelectedOnGlobalMap))
            DisplayManager.Instance?.ShowDialog(MarkerPopUp, UiParams.With("label_text", LocalizationTable.Get(GetPointName())));
    }

    public string GetPointId() => data?.PointId ?? string.Empty;

    /// <summary>
    /// Returns the localisation key, so callers translate it themselves.
    /// </summary>
    public string GetPointName() => data?.PointName ?? string.Empty;

    /// <summary>A parcel addressed elsewhere is left alone; true when this one was paid.</summary>
    public bool TryReceive(DeliveryPackageLogicComponent package)
    {
        // The status turns to Delivered before anything is paid, so a second contact from the same
        // parcel stops here instead of paying again.
        if (package.GetTargetPointId() != GetPointId() || package.GetStatus() == PackageDeliveryStatus.Delivered) return false;
        package.SetStatus(PackageDeliveryStatus.Delivered);
        // Reckoned before the parcel is destroyed and kept in a local for the wallet and the log.
        int reward = package.GetReward();
        package.Owner?.Destroy();
        SoftCurrencyWallet.Instance.Add(reward);
        Log.Info($"Parcel delivered at \"{GetPointId()}\": +{reward}");
        return true;
    }
}
