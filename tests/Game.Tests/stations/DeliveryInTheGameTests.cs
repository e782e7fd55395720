/*
 * Starts the whole game, plays until the location is loaded, and then checks deliveries through
 * two sources: the messages logged on the way and the live scene and job data. PlayToTheLocation
 * must therefore come first in each test.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Traffic.Delivery;

namespace Coastborne.Game.Tests.Stations;

/// <summary>The real game headless: a new game's cargo orders and parcels between the city and the towns.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class DeliveryInTheGameTests() : IslandGameTest("coastborne-delivery-")
{
    [Fact]
    public void ANewGame_SendsTheCityTruckToTheCityDropOff_TheTownsTrade_AndEachLockerLaysParcels()
    {
        PlayToTheLocation();
        Assert.Contains(Harness.Messages, m => m.Text == "Car services placed: car services 1, tire changers 1, showrooms 1, trucking bases 4, parcel points 9");
        // Each departure gets one order a generation, to a drop-off in reach by road, so both yards always have work.
        var orders = Harness.Messages.Where(m => m.Text.StartsWith("Cargo order \"", StringComparison.Ordinal)).Select(m => m.Text).ToList();
        // Without this check an empty list would pass everything below, as half of zero is zero
        // and a check over no orders succeeds.
        Assert.NotEmpty(orders);
        Assert.Equal(orders.Count / 2, orders.Count(o => o.Contains("\"trucking_departure@1\" -> ", StringComparison.Ordinal)));
        Assert.Equal(orders.Count / 2, orders.Count(o => o.Contains("\"trucking_departure@2\" -> ", StringComparison.Ordinal)));
        // Reads the route length out of the message text; an order without one fails in the parse,
        // so the wording of the message is part of the test.
        Assert.All(orders, o => Assert.InRange(int.Parse(System.Text.RegularExpressions.Regex.Match(o, @"route (\d+) m").Groups[1].Value), 200, 5000));

        foreach (var locker in new[] { "pickup_city", "pickup_town_1", "pickup_town_2" })
        {
            Assert.Contains(Harness.Messages, m => m.Text == $"Parcel locker \"{locker}\": 5 parcels laid");
            var parcels = DeliveryJobManager.FindPickupPoint(locker)!.Data!.AvailablePackages;
            Assert.Equal(5, parcels.Count);
            // Looks up the target of each parcel, so none may be addressed to a point that does
            // not exist.
            Assert.All(parcels, p => Assert.NotNull(DeliveryJobManager.FindDeliveryPoint(p.GetTargetPointId())));
        }
    }

    [Fact]
    public void EveryAddressPost_ShowsItsNameOverTheSign()
    {
        PlayToTheLocation();
        // Sorting by ordinal makes the result independent of the order in which the scene yields
        // the views, and comparing whole lists also catches a missing or extra post.
        var names = SceneManager.FindAll<PackageDeliveryPointViewComponent>()
            .Select(view => view._nameText!.Text).OrderBy(text => text, StringComparer.Ordinal).ToList();
        Assert.Equal(new[] { "North town general store", "Park bandstand", "Park fountain", "Park gate", "Park kiosk", "West town post office" }, names);
    }
}
