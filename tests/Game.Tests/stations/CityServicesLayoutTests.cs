/*
 * Checks where the generated island puts its city services, first as uses assigned to lots and
 * then as objects built into a scene. The lot tests compare the shared layout with a second
 * generation and rerun the assignment on an altered copy of the lots. The placement test builds
 * the services from the same layout and ground, then compares the returned summary and the scene
 * with counts and positions worked out from the layout.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Stations.City;
using Coastborne.Game.Stations.Payphone;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Tests.World;
using Coastborne.Game.World.Generation;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.Stations;

public sealed class CityServicesLayoutTests : WorldEngineTest
{
    [Fact]
    public void TheCafeAndPawnShopTakeTwoParkFacingLots_AndOnlyTheirBuildingsGo()
    {
        var layout = GeneratedIsland.Layout;
        var cafe = Assert.Single(layout.Lots, lot => lot.Use == LotUse.Cafe);
        var pawn = Assert.Single(layout.Lots, lot => lot.Use == LotUse.PawnShop);
        Assert.Equal(cafe.OwnerId, pawn.OwnerId);
        Assert.Equal(CityServiceLots.ParkFacingYaw, cafe.FrontYaw);
        Assert.DoesNotContain(layout.Buildings, b => b.LotId == cafe.Id || b.LotId == pawn.Id);

        // Generating again must give the same cafe lot and the same building ids in the same
        // order, so that ids stay valid from one run to the next.
        var again = IslandGenerator.Generate();
        Assert.Equal(cafe.Id, Assert.Single(again.Lots, lot => lot.Use == LotUse.Cafe).Id);
        Assert.Equal(layout.Buildings.Select(b => b.Id), again.Buildings.Select(b => b.Id));
    }

    [Fact]
    public void AnotherUseOnTheFirstLot_PushesTheShopsToTheNextOnes()
    {
        var layout = GeneratedIsland.Layout;
        // Service lots are turned back into plain building lots so that the assignment starts
        // afresh. The with expression and ToList make copies, which keeps the shared layout
        // unchanged for other tests.
        var lots = layout.Lots.Select(l => l.Use is LotUse.Cafe or LotUse.PawnShop or LotUse.CarService or LotUse.CarShowroom ? l with { Use = LotUse.Building } : l).ToList();
        // Blocks are stored row by row along X: in a city 5 blocks wide, block X 2, Z 1 would be
        // at index 1 * 5 + 2 = 7.
        var block = layout.Blocks[CityServiceLots.BlockZ * CityPlanner.BlocksX + CityServiceLots.BlockX];
        int first = lots.FindIndex(l => l.OwnerId == block.Id && l.FrontYaw == CityServiceLots.ParkFacingYaw);
        lots[first] = lots[first] with { Use = LotUse.PlayerPlot };

        // The empty building list keeps the call to choosing lots, as there are no buildings to
        // clear from them.
        CityServiceLots.Assign(lots, layout.Blocks, new List<CityBuilding>(), LotUse.Cafe, LotUse.PawnShop);

        Assert.Equal(LotUse.PlayerPlot, lots[first].Use);
        // Expecting the next two indices relies on the block's park-facing lots following one
        // another in the list.
        Assert.Equal(LotUse.Cafe, lots[first + 1].Use);
        Assert.Equal(LotUse.PawnShop, lots[first + 2].Use);
    }

    [Fact]
    public void Placement_PutsEveryServiceIn_TheCampPayphoneLeftOfTheStart_AndTheElevatorOnARise()
    {
        var layout = GeneratedIsland.Layout;
        var ground = GeneratedIsland.Ground;

        var summary = CityServicesPlacement.Build(new SceneObject("Island"), layout, ground);

        Assert.Equal(4, summary.Payphones);
        Assert.Equal(2, summary.Terminals);
        Assert.Equal(1, summary.QuarryElevators);
        Assert.Equal(layout.Towns.Count, summary.Towns);
        Assert.Equal(layout.Buildings.Count(b => DetailedCityBuildings.IsDetailed(layout, b)), summary.CityBuildings);
        // This lower bound stops the equality above from passing with zero on both sides.
        Assert.True(summary.CityBuildings > 20);
        Assert.Equal(layout.Buildings.Count(b => b.IsHouse), summary.LitHouses);
        Assert.NotNull(summary.Cafe);
        Assert.NotNull(summary.PawnShop);
        Assert.Empty(Problems());

        var camp = SceneManager.FindAll<PayphoneLogicComponent>().Single(p => p.SceneObject.Name == CityServicesPlacement.CampPayphoneId).Transform.Position;
        var start = layout.RespawnPosition;
        var left = PracticeGround.Direction(layout.HutYaw - 90f);
        // The dot product keeps just the part of the offset that points left of the hut's facing,
        // so the payphone must stand about 10 units to that side, whatever its offset forwards.
        float sideways = Vector3.Dot(camp - start, left);
        Assert.InRange(sideways, 9f, 11f);

        var rise = CityServicesPlacement.FindRise(layout, ground)!.Value;
        var dir = PracticeGround.Direction(rise.Yaw);
        // Walks the rise's reach from its foot along its yaw and reads the ground there; the climb
        // from the foot must be at least the minimum.
        Assert.True(ground.GetHeight(rise.Foot.X + dir.X * rise.Reach, rise.Foot.Z + dir.Z * rise.Reach) - rise.Foot.Y >= CityServicesPlacement.MinimumRise);
    }
}
