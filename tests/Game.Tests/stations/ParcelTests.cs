/*
 * Follows a parcel from the locker that lays it to the address that pays for it. The constructor
 * resets the shared delivery manager and defines a locker, an address and three kinds of parcel.
 * Tests place them with Locker() and Address() and then call SpawnPackages(); addresses must exist
 * by then, because targets are picked while the row is laid. Payment goes to the shared wallet, so
 * it is measured as a difference.
 */
using System.Numerics;
using Coastborne.Game.Entities;
using Coastborne.Game.Inventory.Wallets;
using Coastborne.Game.Traffic.Delivery;
using Coastborne.Game.World.Movable;

namespace Coastborne.Game.Tests.Stations;

/// <summary>Parcels laid at a locker and paid at their address by the distance.</summary>
public sealed class ParcelTests : CityServicesTest
{
    public ParcelTests()
    {
        Game.Stations.StationSaveModels.Register();
        DeliveryJobManager.ResetForTests();
        DefineEntity("locker", root =>
        {
            root.AddComponent<PackagePickupPointDataComponent>();
            root.AddComponent<PackagePickupPointLogicComponent>();
        });
        DefineEntity("address", root =>
        {
            root.AddComponent<PackageDeliveryPointDataComponent>();
            root.AddComponent<PackageDeliveryPointLogicComponent>();
        });
        // Each kind needs its own template. A price of 1 per unit makes the reward equal to the
        // distance in whole units, whichever kind is laid.
        for (int kind = 0; kind < 3; kind++)
            DefineEntity(DeliveryObjects.PackageTemplate(kind), root =>
            {
                root.AddComponent<DeliveryPackageDataComponent>();
                root.AddComponent<DeliveryPackageLogicComponent>();
            }, """{"delivery_package_properties":{"one_unit_distance_price":1}}""");
    }

    public override void Dispose()
    {
        DeliveryJobManager.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The locker is linked to "a", so that address is left out and all five parcels go to "b".
    /// </summary>
    [Fact]
    public void ALocker_LaysFiveParcelsSideBySide_ForOtherAddresses()
    {
        var locker = Locker(Vector3.Zero, linked: "a");
        Address("a", Vector3.Zero);
        Address("b", new Vector3(0f, 0f, 120f));

        Assert.Equal(5, locker.SpawnPackages());
        var parcels = locker.Data!.AvailablePackages;
        Assert.All(parcels, p => Assert.Equal("b", p.GetTargetPointId()));
        var spots = parcels.Select(p => p.Owner!.Transform.Position).ToList();
        // Compares neighbours in the row; the 0.01 allows for rounding in the positions.
        for (int i = 1; i < spots.Count; i++) Assert.True(Vector3.Distance(spots[i - 1], spots[i]) >= PackagePickupPointLogicComponent.PackageSpacing - 0.01f);
    }

    [Fact]
    public void AParcel_PaysTheDistanceOnlyAtItsOwnAddress()
    {
        var locker = Locker(Vector3.Zero, linked: string.Empty);
        var far = Address("far", new Vector3(0f, 0f, 120.4f));
        locker.SpawnPackages();
        var parcel = locker.Data!.AvailablePackages[0];
        // Added after the row is laid, so it cannot have been picked as a target and "far" is the
        // only possible one.
        var other = Address("other", new Vector3(5f, 0f, 0f));
        long before = SoftCurrencyWallet.Instance.GetAmount();

        // The wrong address refuses the parcel without using it up. The right one then pays 120
        // for a distance of 120.4, and a second try is refused, so a parcel pays only once.
        Assert.False(other.TryReceive(parcel));
        Assert.True(far.TryReceive(parcel));
        Assert.Equal(before + 120, SoftCurrencyWallet.Instance.GetAmount());
        Assert.False(far.TryReceive(parcel));
        Assert.Contains(Log.Messages, m => m.Text == "Parcel delivered at \"far\": +120");
    }

    /// <summary>
    /// Address and locker share one position, so the distance and with it the reward are 0; there
    /// is no minimum payment.
    /// </summary>
    [Fact]
    public void AnAddressWhereTheLockerStands_PaysNothing() =>
        Assert.Equal(0, LockerWithOneAddressAt(Vector3.Zero).Data!.AvailablePackages[0].GetReward());

    [Fact]
    public void ANewRow_ClearsOnlyParcelsStillAtTheLocker_NotOneTheRunnerCarries()
    {
        var locker = LockerWithOneAddressAt(new Vector3(0f, 0f, 50f));
        var carried = locker.Data!.AvailablePackages[2];
        // The pick-up event is what turns the parcel into one on delivery, and the next row spares
        // it for that reason.
        carried.Owner!.SendEvent(MovableObjectLogicComponent.OnPickupObject, null);

        locker.SpawnPackages();
        EndFrame();

        Assert.False(carried.Owner!.IsDestroyed);
        Assert.Equal(PackageDeliveryStatus.OnDelivery, carried.GetStatus());
        // Of the first five, the four still lying there are cleared and the carried one is kept;
        // five new ones make 6. EndFrame() comes first so that queued removals are carried out
        // before the checks.
        Assert.Equal(6, locker.Data.AvailablePackages.Count);
    }

    /// <summary>
    /// The only address is the one linked to the locker, so no target remains and the count
    /// returned is 0.
    /// </summary>
    [Fact]
    public void WithoutAnotherAddress_NoParcelIsLaid()
    {
        var locker = Locker(Vector3.Zero, linked: "only");
        Address("only", new Vector3(0f, 0f, 80f));
        Assert.Equal(0, locker.SpawnPackages());
    }

    private PackagePickupPointLogicComponent LockerWithOneAddressAt(Vector3 address)
    {
        var locker = Locker(Vector3.Zero, linked: string.Empty);
        Address("a", address);
        locker.SpawnPackages();
        return locker;
    }

    /// <summary>
    /// Position, ids and cool-down are set before the pending entities are restored, so the locker
    /// starts up with its final values.
    /// </summary>
    private PackagePickupPointLogicComponent Locker(Vector3 at, string linked)
    {
        var entity = Registry.CreateEntityByTemplateName("locker", null, false)!;
        entity.Transform.Position = at;
        var data = entity.GetDataComponent<PackagePickupPointDataComponent>()!;
        data.PointId = "locker";
        data.LinkedDeliveryPointId = linked;
        // Laid only when asked: the cool-down reads as just passed.
        data.SpawnCooldownMinutes = int.MaxValue;
        Registry.RestorePendingEntities();
        return entity.GetLogicComponent<PackagePickupPointLogicComponent>()!;
    }

    private PackageDeliveryPointLogicComponent Address(string id, Vector3 at)
    {
        var entity = Registry.CreateEntityByTemplateName("address", null, false)!;
        entity.Transform.Position = at;
        entity.GetDataComponent<PackageDeliveryPointDataComponent>()!.PointId = id;
        Registry.RestorePendingEntities();
        return entity.GetLogicComponent<PackageDeliveryPointLogicComponent>()!;
    }
}
