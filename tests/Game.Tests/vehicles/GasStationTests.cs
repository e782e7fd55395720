/*
 * Covers buying fuel at a gas station: the rounding of missing litres, the price, payment from the
 * pockets, and the zone's notice of the player coming and going. The constructor points both the
 * world player and the zone at the player field, so a test moves the player by assigning it. Those
 * hooks are static, which is why Dispose resets them. Station builds the forecourt with a pump at
 * a chosen price and hands back its zone.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Items;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Inventory;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles.Gas;
using Coastborne.Game.World.Items;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>Filling a car at a gas station: what the pump offers, how it is paid, and the forecourt's watch.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class GasStationTests : IDisposable
{
    private readonly Coastborne.Game.Inventory.Inventory pockets = new(6, InventoryLayer.Base);
    /// <summary>
    /// Starts far from the station at (100, 0, 100). The delegates read the field on each call, so
    /// a new value counts from the next zone update.
    /// </summary>
    private Vector3 player = new(500f, 0f, 500f);

    public GasStationTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        WorldPlayer.UseForTests(pockets, position: () => player);
        GasStationZoneLogicComponent.PlayerPosition = () => player;
    }

    public void Dispose()
    {
        WorldPlayer.ResetForTests();
        GasStationZoneLogicComponent.ResetForTests();
        GasStationZonesManager.ResetForTests();
        CarRig.ResetAll();
    }

    [Theory]
    [InlineData(38.8f, 2, false)]
    [InlineData(39.1f, 1, true)]
    [InlineData(40f, 0, true)]
    [InlineData(20f, 20, false)]
    public void ATankShortOfLessThanTwoWholeLitresIsFull(float fuel, int missing, bool full)
    {
        // Missing litres are rounded up: 40 - 38.8 = 1.2 gives 2, and 40 - 39.1 = 0.9 gives 1. One
        // is below the least purchase, so that tank counts as full.
        Assert.Equal(missing, UiGasStationDialog.MissingLitres(40f, fuel));
        Assert.Equal(full, missing < UiGasStationDialog.LeastLitresToBuy);
    }

    [Fact]
    public void TheLastPartLitreIsChargedAsWhatFits_NotAsAWholeLitre()
    {
        var zone = Station(pricePerLitre: 3);
        // Two litres are offered but only 1.2 fit. At 3 a litre that is 3.6, charged as 4, where
        // two whole litres would have cost 6.
        float litres = UiGasStationDialog.LitresThatFit(UiGasStationDialog.MissingLitres(40f, 38.8f), 40f, 38.8f);
        Assert.Equal(1.2f, litres, 3);
        Assert.Equal(4, zone.PriceOf(litres));
        Assert.Equal(60, zone.PriceOf(20f));
    }

    [Fact]
    public void TwentyLitresAtThreeTakeTheNotesFirstThenTheCoins_AndTooLittleCashTakesNothing()
    {
        var zone = Station(pricePerLitre: 3);
        InventoryOperations.AddItem(pockets, Item("soft_dollar"), 45);
        InventoryOperations.AddItem(pockets, Item("soft_coin"), 30);

        Assert.True(zone.TryBuyFuel(20f, withCashItems: true));
        // The price is 60: all 45 notes go first, then 15 of the 30 coins, which leaves 15.
        Assert.Equal(0, InventoryOperations.CountItem(pockets, Item("soft_dollar")));
        Assert.Equal(15, InventoryOperations.CountItem(pockets, Item("soft_coin")));

        InventoryOperations.AddItem(pockets, Item("soft_dollar"), 44);
        // 59 carried against a price of 60.
        Assert.False(zone.TryBuyFuel(20f, withCashItems: true));
        // Both counts are unchanged, so the total must be checked before the first note is taken.
        Assert.Equal(44, InventoryOperations.CountItem(pockets, Item("soft_dollar")));
        Assert.Equal(15, InventoryOperations.CountItem(pockets, Item("soft_coin")));
    }

    [Fact]
    public void LeavingTheForecourtOrItsNearestDetailIsAnnouncedOnce()
    {
        var manager = new SceneObject("Stations").AddComponent<GasStationZonesManager>();
        // The zone reports to whichever manager this delegate returns, so it is set before the
        // station is built.
        GasStationZonesManager.Current = () => manager;
        var zone = Station(pricePerLitre: 2);
        var heard = new List<string>();
        var listener = new Recorder(heard);
        EventBus.Instance.Subscribe(Topic.CarEvents, listener);
        try
        {
            zone.ApplyLodState(EntityLodState.Lod0);
            player = zone.Transform.Position + new Vector3(1f, 0.5f, 1f);
            zone.Update(0.6f);
            Assert.Same(zone, manager.GetCurrentZone());
            // The player has not moved, so this update must not announce the zone again.
            zone.Update(0.6f);
            player = zone.Transform.Position + new Vector3(30f, 0.5f, 0f);
            zone.Update(0.6f);
            zone.Update(0.6f);
            Assert.Null(manager.GetCurrentZone());

            player = zone.Transform.Position;
            zone.Update(0.6f);
            zone.ApplyLodState(EntityLodState.Lod1);
            zone.ApplyLodState(EntityLodState.Lod2);
        }
        finally
        {
            // The bus is shared by the whole process, so the listener is removed even when an
            // assertion above fails.
            EventBus.Instance.Unsubscribe(Topic.CarEvents, listener);
        }
        // The four are: walking in, walking 30 m away, coming back, and dropping from Lod0 to Lod1
        // with the player still inside. The repeated updates and the step to Lod2 add none.
        Assert.Equal(4, heard.Count);
        Assert.All(heard, name => Assert.Equal(GasStationZonesManager.NEAR_GAS_STATION_ZONE_CHANGED_MESSAGE_NAME, name));
        Assert.False(zone.IsPlayerInZone);
    }

    private static GasStationZoneLogicComponent Station(int pricePerLitre)
    {
        var station = GasStationObjects.Station(null, string.Empty, new Vector3(100f, 0f, 100f), 0f);
        var pump = Coastborne.Game.Core.Json.JsonNode.Parse(
            "{\"prefab\":\"gas_station_pump\",\"properties\":{\"buy_items_properties\":{\"item_to_buy\":\"gasoline_cell\",\"price\":" + pricePerLitre + "}}}");
        // The search also returns the station itself, which is initialised separately with an
        // empty template, while each child gets the pump's properties.
        var children = station.SceneObject.GetComponentsInChildren<Coastborne.Game.Entities.EntityController>().Where(e => e != station).ToList();
        station.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty(station.TemplateName));
        foreach (var child in children) child.Init(new Coastborne.Game.Core.Data.Templates.EntityTemplate(child.TemplateName, pump));
        station.Restore(null);
        foreach (var child in children) child.Restore(null);
        foreach (var child in children) station.AddChildEntity(child, zeroLocalPose: false);
        // The children are attached before this loop, and each layer is restored on the station
        // and then on its children before the next layer begins.
        foreach (var layer in Enum.GetValues<Coastborne.Game.Entities.LogicRestoreOrder>())
        {
            station.RestoreLogicLayer(layer);
            foreach (var child in children) child.RestoreLogicLayer(layer);
        }
        var zone = station.GetLogicComponent<GasStationZoneLogicComponent>()!;
        // Fails here if the pump's price did not reach the zone, before a test's sums can go wrong
        // because of it.
        Assert.Equal(pricePerLitre, zone.GetFuelPrice());
        return zone;
    }

    private static ItemBase Item(string name) => ItemCatalog.Instance.GetItem(name);

    private sealed class Recorder(List<string> names) : IEventBusListener
    {
        public void OnEvent(EventBusMessage message) => names.Add(message.Name);
    }
}
