/*
 * Checks that the workshop yard replaces one town house on the generated island and that its
 * stations fit on the lot. The second test undoes the replacement and runs the planner again to
 * compare the results.
 */
using Coastborne.Game.Tests.World;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.Tests.Stations;

public sealed class WorkshopYardLayoutTests
{
    [Fact]
    public void TheYardTakesTheLastTownHousesLot_AndItsStationsStandOnIt()
    {
        var layout = GeneratedIsland.Layout;
        var yard = Assert.Single(layout.Lots, lot => lot.Use == LotUse.WorkshopYard);
        Assert.Contains(layout.Towns, town => town.Kind == TownKind.Town && town.Id == yard.OwnerId);
        Assert.DoesNotContain(layout.Buildings, building => building.LotId == yard.Id);

        Assert.Equal(WorkshopYardPlanner.Stations, layout.WorkshopSites.Select(site => site.Template));
        Assert.All(layout.WorkshopSites, site =>
        {
            Assert.Equal(site.Template + "@1", site.Id);
            // Each station stands at least 3 m inside the lot's edge; the id names the offender on
            // failure.
            Assert.True(yard.Bounds.Inset(3f).Contains(new System.Numerics.Vector2(site.Position.X, site.Position.Z)), site.Id);
        });
    }

    [Fact]
    public void GivingTheLotAway_MovesNoOtherLotOrBuilding()
    {
        var layout = GeneratedIsland.Layout;
        var yard = Assert.Single(layout.Lots, lot => lot.Use == LotUse.WorkshopYard);
        // Works on copies, because the planner changes both lists and the layout is shared.
        var lots = layout.Lots.Select(lot => lot.Use == LotUse.WorkshopYard ? lot with { Use = LotUse.Building } : lot).ToList();
        var buildings = layout.Buildings.ToList();
        var house = new CityBuilding("town_house@999", yard.Id, yard.Bounds.Inset(7f), yard.GroundHeight, 4f, 0, IsHouse: true);
        // Appended last, where the planner must find the house it removes; the remaining ids then
        // match the layout's.
        buildings.Add(house);

        var sites = WorkshopYardPlanner.Plan(new StableIds(), lots, buildings, layout.Towns);

        Assert.Equal(layout.WorkshopSites, sites);
        Assert.Equal(layout.Lots, lots);
        // Only the yard's house went, and it was the last: every id numbered over the houses before it stays.
        Assert.Equal(layout.Buildings.Select(b => b.Id), buildings.Select(b => b.Id));
    }
}
