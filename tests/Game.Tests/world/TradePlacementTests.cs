/*
 * Checks where the planner puts the trade sites on the generated island. Two beach points are
 * measured against the respawn position and the hut's direction, and the rest are matched with the
 * shop lots.
 */
using System.Numerics;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Tests.World;

public sealed class TradePlacementTests
{
    private static IslandLayout Layout => GeneratedIsland.Layout;

    [Theory]
    [InlineData(TradePlanner.DrinkPoint)]
    [InlineData(TradePlanner.FoodTruck)]
    public void TheBeachPoints_Stand15To25MetresLeftOfTheStart_OnDryGround(string template)
    {
        var site = Layout.TradeSites.Single(s => s.Template == template);
        var offset = new Vector2(site.Position.X - Layout.RespawnPosition.X, site.Position.Z - Layout.RespawnPosition.Z);
        float yaw = Layout.HutYaw * MathF.PI / 180f;
        // The second component is world z. A yaw of 0 gives (-1, 0), which is towards negative x.
        var left = new Vector2(-MathF.Cos(yaw), MathF.Sin(yaw));

        float along = Vector2.Dot(offset, left);
        Assert.InRange(along, 15f, 25f);
        // Also limits the drift to the side: at 25 m along, about 5 m is left.
        Assert.True(offset.Length() <= 25.5f, $"{template} is {offset.Length():0.0} m from the start");
        Assert.True(site.Position.Y > Layout.WaterLevel, $"{template} stands in the water");
    }

    [Fact]
    public void TheCityPlaces_StandOnLotsOfTheirOwn_WithNoBuildingOnThem()
    {
        var shops = Layout.Lots.Where(lot => lot.Use == LotUse.Shop).ToList();
        var city = Layout.TradeSites.Where(s => s.Template is not (TradePlanner.DrinkPoint or TradePlanner.FoodTruck)).ToList();

        // The two beach points are taken off the total of 14, leaving 12 in the city.
        Assert.Equal(14 - 2, city.Count);
        Assert.All(city, site => Assert.Contains(shops, lot => lot.Bounds.Contains(new Vector2(site.Position.X, site.Position.Z))));
        Assert.All(shops, lot => Assert.DoesNotContain(Layout.Buildings, building => building.LotId == lot.Id));
        Assert.Equal(city.Count, city.Select(site => site.Id).Distinct().Count());
    }
}
