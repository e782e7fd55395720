/*
 * Tests how the traffic manager fills the road with cars, deals with those far from the player and
 * keeps them out of the save. Each test builds a manager over a line of linked waypoints, calls
 * LevelStart for the first cars, and may then shift the player and call UpdateTraffic. The manager
 * gets the player through a delegate, so a new position counts at the next update. Cars are made
 * through the entity registry, which is also what gets saved.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Traffic;
using Coastborne.Game.Traffic.Cars;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Exterior;
using Coastborne.Game.World;

namespace Coastborne.Game.Tests.Traffic;

/// <summary>The traffic manager's spawns round the player, its moves of far cars, and that no car is saved.</summary>
public sealed class RoadTrafficManagerTests : EntityTest
{
    private readonly LevelEntitiesManager registry;
    private readonly Transform player = new SceneObject("Player").Transform;

    public RoadTrafficManagerTests()
    {
        // The random source is static; seeding it gives each test the same draws whatever ran
        // before.
        TrafficRandom.Seed(TrafficRandom.DefaultSeed);
        TrafficCarTemplates.Register();
        // Covers the templates for cars, driver, physics and exterior, each set up before the
        // registry is created.
        foreach (string name in RoadTrafficManager.CarTemplates.Append(TrafficCarTemplates.DriverTemplate).Append(TrafficCarTemplates.PhysicsTemplate).Append(SimpleCarExteriorLogicComponent.TemplateName))
            UseObjectTemplate(name, name, WorldTemplates.Folder + name);
        registry = CreateRegistry();
        registry.Restore(null);
    }

    public override void Dispose()
    {
        // Clears the static traffic state first, then lets the base class tear down its own.
        RoadTrafficManager.ResetForTests();
        TrafficMarkerData.ClearAll();
        base.Dispose();
    }

    [Fact]
    public void InOnePass_NoTwoCarsAreMadeWithinFiveMetres()
    {
        // The points span 19.5 m, from z = 10 to 29.5, so at 5 m apart only about four cars fit
        // and the target of 20 is out of reach.
        var manager = Manager(20, Line(new Vector3(0f, 0f, 10f), 40, 0.5f));
        manager.LevelStart();
        Assert.InRange(manager.Cars.Count, 2, 5);
        AssertApart(manager.Cars.Select(c => c.Transform.Position).ToList(), 5f);
        Assert.Contains(Log.Messages, m => m.Text == $"Road traffic: {manager.Cars.Count} of 20 cars");
    }

    [Fact]
    public void FarCars_AreMovedAtLeastThreeHundredMetresOff_NeverWithinTwentyMetresOfAnother()
    {
        // The near road runs along x = 0 from z = 10 to 724. The far one lies at x = 1300 from z =
        // 0 to 99, so no point of it is closer than 300 m to the player's later place at x = 1000.
        var near = Line(new Vector3(0f, 0f, 10f), 120, 6f);
        var far = Line(new Vector3(1300f, 0f, 0f), 100, 1f);
        var manager = Manager(12, near.Concat(far).ToArray());
        manager.LevelStart();
        Assert.Equal(12, manager.Cars.Count);
        player.Position = new Vector3(1000f, 0f, 0f);
        manager.UpdateTraffic();
        // The near road lies at x = 0, so an X above 1200 can only belong to a moved car.
        var moved = manager.Cars.Where(c => c.Transform.Position.X > 1200f).Select(c => c.Transform.Position).ToList();
        // Along 99 m, cars 20 m apart have room for about five, so not all twelve can move at
        // once.
        Assert.InRange(moved.Count, 2, 6);
        // Two metres of slack are left for how a car sits at its waypoint.
        AssertApart(moved, 20f - 2f);
        Assert.All(moved, at => Assert.True(Vector3.Distance(at, player.Position) >= 300f));
        Assert.Equal(moved.Count, Log.Messages.Count(m => m.Text.Contains(" recycled ") && m.Text.EndsWith(" m from the player")));
        // Cars that found no room stay on the far list.
        Assert.Equal(12 - moved.Count, manager.FarCars.Count);
    }

    [Fact]
    public void EveryTrafficCar_CarriesAnExteriorThatPicksOneOfItsSets()
    {
        var manager = Manager(12, Line(new Vector3(0f, 0f, 10f), 120, 6f));
        manager.LevelStart();
        Assert.All(manager.Cars, car =>
        {
            var exterior = car.GetLogicComponent<SimpleCarExteriorLogicComponent>(searchChildren: true);
            Assert.NotNull(exterior);
            // The index must fall within the car's own sets, so a negative index fails too.
            Assert.InRange(exterior!.GetBodyColorSetIndex(), 0, car.SceneObject.GetComponent<SimpleCarSettingDataComponent>()!.ExteriorSetsCount - 1);
        });
    }

    [Fact]
    public void ACarFoundFarIsLeftWhereItIs_WhenThePlayerCameBackBeforeTheMove()
    {
        // Far from the only road there is nowhere to move the cars to, so they wait as far cars.
        var manager = Manager(5, Line(new Vector3(0f, 0f, 10f), 60, 6f));
        manager.LevelStart();
        // All cars are now at least 1000 m away, past the distance that makes them far.
        player.Position = new Vector3(1000f, 0f, 0f);
        manager.UpdateTraffic();
        Assert.Equal(5, manager.FarCars.Count);
        player.Position = Vector3.Zero;
        manager.UpdateTraffic();
        // Being near again takes the cars off the list, and the missing log line shows that none
        // was moved.
        Assert.Empty(manager.FarCars);
        Assert.Equal(0, Log.Messages.Count(m => m.Text.Contains(" recycled ")));
    }

    [Fact]
    public void TrafficCars_AreNeverSaved()
    {
        var manager = Manager(12, Line(new Vector3(0f, 0f, 10f), 120, 6f));
        manager.LevelStart();
        // Without this check, an empty road would pass the test.
        Assert.Equal(12, manager.Cars.Count);
        // The saved text is searched for template names, so a car stored anywhere in it would be
        // found.
        string saved = registry.Save().ToJson().ToString();
        Assert.All(RoadTrafficManager.CarTemplates, name => Assert.DoesNotContain(name, saved));
        Assert.DoesNotContain(TrafficCarTemplates.DriverTemplate, saved);
    }

    /// <summary>
    /// Sets up a manager but makes no cars; the caller does that with LevelStart. The target is
    /// static, so it holds until it is set again or reset.
    /// </summary>
    private RoadTrafficManager Manager(int target, Vector3[] points)
    {
        RoadTrafficManager.TargetOverride = target;
        var roads = TestRoads.Points(TrafficNavigationWaypointType.Vehicle, chained: true, points);
        var manager = new SceneObject("Traffic").AddComponent<RoadTrafficManager>();
        manager.Entities = registry;
        manager.Roads = roads;
        manager.Player = () => player;
        return manager;
    }

    /// <summary>
    /// Points run along Z from start; the last lies (count - 1) × spacing further on.
    /// </summary>
    private static Vector3[] Line(Vector3 start, int count, float spacing) =>
        Enumerable.Range(0, count).Select(i => start + new Vector3(0f, 0f, i * spacing)).ToArray();

    /// <summary>
    /// Compares each pair once, in a straight line between positions.
    /// </summary>
    private static void AssertApart(List<Vector3> positions, float metres)
    {
        for (int i = 0; i < positions.Count; i++)
            for (int j = i + 1; j < positions.Count; j++)
                Assert.True(Vector3.Distance(positions[i], positions[j]) >= metres, $"cars {i} and {j} are {Vector3.Distance(positions[i], positions[j]):0.0} m apart");
    }
}
