/*
 * Covers three services of a settlement: house windows lit by the game clock, towns that fill with
 * citizens, and homes with free apartments. For the lights, the constructor builds a clock from a
 * one-month calendar and defines a house with window panes and one without; SetTime then moves the
 * clock and the house's activator drives the light view. The town tests replace the static Density
 * and TemplateExists delegates and lay out their own waypoints. The clock is shared static state,
 * so it is reset before and after each test.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Core.Utils;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.Stations.City;
using Coastborne.Game.Stations.Towns;
using Coastborne.Game.Tests.Traffic;
using Coastborne.Game.Traffic;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.Stations;

public sealed class HouseLightsAndTownsTests : CityServicesTest
{
    /// <summary>
    /// A single month spans the whole year, so moving on by a day never changes the season under a
    /// test.
    /// </summary>
    private const string OneMonth = """
        { "days_in_year": 365, "common_game_cycle_time_in_minutes": 24,
          "months": { "all": { "name": "all", "start_day": 0, "end_day": 365, "day_temp": 20, "night_temp": 10, "rain_chance": 10 } } }
        """;

    private readonly GameTimeController clock;

    public HouseLightsAndTownsTests()
    {
        // The shared clock must be cleared before the new AmbienceManager supplies the one used
        // here.
        GameTimeController.ResetForTests();
        clock = new AmbienceManager(WorldCalendar.From(new GameWorldTimeData(JsonParser.Parse(OneMonth))), EventBus.Instance, TestClock).Clock;
        DefineHouse("house", panesPerSet: 2);
        DefineHouse("dark_house", panesPerSet: 0);
    }

    public override void Dispose()
    {
        // Cleared before the base class is torn down, so that the next test class does not inherit
        // this clock.
        GameTimeController.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The window runs from 19:15 to 6:00 across midnight. The house is dark at 17:00, lit at 19:20
    /// and dark at 6:01 the next morning, written as hour 30. Only the chosen set may light; the
    /// panes of the other two stay off.
    /// </summary>
    [Fact]
    public void AHouse_LightsOneSetAtItsEveningTime_AndGoesDarkAtSix()
    {
        SetTime(17, 0);
        var lights = House("house");
        Assert.False(lights.IsLit);

        SetTime(19, 20);
        Assert.True(lights.IsLit);
        Assert.All(ChosenPanes(lights), pane => Assert.True(pane.ActiveSelf));
        Assert.All(OtherPanes(lights), pane => Assert.False(pane.ActiveSelf));

        SetTime(30, 1);
        Assert.False(lights.IsLit);
    }

    [Fact]
    public void AHouseHiddenByItsDetailLevel_StaysDark_AndLightsWhenShownInItsWindow()
    {
        SetTime(21, 0);
        var lights = House("house");
        Assert.True(lights.IsLit);

        // The clock stays at 21:00 throughout, so the detail level alone turns the lights off and
        // on. Showing the house again must relight it without waiting for another evening.
        lights.Owner!.SendEvent(LodEvents.LodStateChanged, EntityLodState.Disabled);
        Assert.False(lights.IsLit);
        Assert.All(ChosenPanes(lights), pane => Assert.False(pane.ActiveSelf));
        lights.Owner.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        Assert.True(lights.IsLit);
    }

    [Fact]
    public void AHouseWhoseSetIsEmpty_LogsOncePerAttach_AndNeverLights()
    {
        SetTime(21, 0);
        var lights = House("dark_house");

        Assert.False(lights.IsLit);
        // The house is inside its lighting window, so the missing panes are what keeps it dark.
        // Exactly one error is expected, not one for each attempt to light.
        Assert.Single(Log.Messages, m => m.Level == LogLevel.Error && m.Text == HouseLightViewComponent.NoObjectsMessage);
    }

    /// <summary>
    /// Zero density still leaves some citizens: 3 of 25, and 1 of 6. Full density gives all 25, and
    /// one half gives 14, midway between 3 and 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 25, 3)]
    [InlineData(0.5f, 25, 14)]
    [InlineData(1f, 25, 25)]
    [InlineData(0f, 6, 1)]
    public void ATown_MakesItsCitizensByTheDensity(float density, int n, int expected) => Assert.Equal(expected, TownLogicComponent.CitizenCount(density, n));

    /// <summary>
    /// The town wants exactly 3 citizens at full density, and each needs a waypoint of its own.
    /// Five points inside give 3, two give 2 and none gives 0: a shortage lowers the number instead
    /// of doubling citizens up.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void ATown_PutsEachCitizenOnItsOwnWaypointInsideItsBox(int waypointsInside, int expected)
    {
        DefineEntity("citizen_man_1", _ => { });
        DefineEntity("citizen_woman_1", _ => { });
        DefineEntity("town", root =>
        {
            var data = root.AddComponent<TownDataComponent>();
            data.BoundsExtents = new Vector3(50f, 10f, 50f);
            data.CitizensCount = new IntRange(3, 3);
            root.AddComponent<TownLogicComponent>();
        });
        TownLogicComponent.Density = () => 1f;
        TownLogicComponent.TemplateExists = _ => true;
        // The inside points lie at x = 0, 10, 20 and so on, up to 40, within the extent of 50. The
        // extra one at 300 is outside, so a citizen placed there would break the check on x below.
        var points = Enumerable.Range(0, waypointsInside).Select(i => new Vector3(i * 10f, 0f, 0f)).Append(new Vector3(300f, 0f, 0f)).ToArray();
        TestRoads.Points(TrafficNavigationWaypointType.Pedestrian, points);

        var town = Registry.CreateEntityByTemplateName("town", null, false)!;
        Registry.RestorePendingEntities();

        var citizens = town.GetDataComponent<TownDataComponent>()!.CitizensPool;
        Assert.Equal(expected, citizens.Count);
        Assert.Equal(expected, citizens.Select(c => c.Transform.Position).Distinct().Count());
        Assert.All(citizens, c => Assert.True(c.Transform.Position.X < 100f));
    }

    /// <summary>
    /// Two towns are created to show that the message is logged once for both. The waypoint inside
    /// the box rules out a lack of places as the cause.
    /// </summary>
    [Fact]
    public void WithoutCitizenTemplates_ATownSaysSoOnce_AndMakesNone()
    {
        DefineEntity("town", root => { root.AddComponent<TownDataComponent>().BoundsExtents = new Vector3(50f, 10f, 50f); root.AddComponent<TownLogicComponent>(); });
        TownLogicComponent.TemplateExists = _ => false;
        TestRoads.Points(TrafficNavigationWaypointType.Pedestrian, Vector3.Zero);

        Registry.CreateEntityByTemplateName("town", null, false);
        Registry.CreateEntityByTemplateName("town", null, false);
        Registry.RestorePendingEntities();

        Assert.Single(Log.Messages, m => m.Text == TownLogicComponent.NoCitizensMessage);
    }

    /// <summary>
    /// No slots at all counts as no free apartment, and so does a single occupied one. Once an
    /// empty slot is added, the search must return that very slot object and not a copy, so that a
    /// caller can fill it.
    /// </summary>
    [Fact]
    public void AHome_HasAFreeApartmentOnlyWhileASlotIsEmpty()
    {
        DefineEntity("home", root => { root.AddComponent<HomePlaceDataComponent>(); root.AddComponent<HomePlaceLogicComponent>(); });
        var placed = Registry.CreateEntityByTemplateName("home", null, false)!;
        var slots = placed.GetDataComponent<HomePlaceDataComponent>()!.Apartments;
        var logic = placed.GetLogicComponent<HomePlaceLogicComponent>()!;
        Assert.False(logic.HasFreeApartment());
        slots.Add(new HomePlaceSlotData { Occupant = "someone" });
        Assert.False(logic.HasFreeApartment());
        slots.Add(new HomePlaceSlotData());
        Assert.Same(slots[1], logic.FindFreeApartment());
    }

    private void DefineHouse(string name, int panesPerSet) => DefineEntity(name, root =>
    {
        var data = root.AddComponent<GameTimeEventActivatorDataComponent>();
        data.StartTime = new GameTimeValue(19, 15);
        data.FinishTime = new GameTimeValue(6, 0);
        root.AddComponent<GameTimeEventActivatorLogicComponent>();
        var view = new SceneObject("View", root);
        view.AddComponent<EntityRootViewController>();
        var lights = view.AddComponent<HouseLightViewComponent>();
        // All three sets get the same number of panes, so the outcome does not depend on which set
        // the house chooses. Panes start inactive, so an active one was switched on by the light
        // view.
        foreach (var set in new[] { lights._lightObjects1, lights._lightObjects2, lights._lightObjects3 })
        {
            for (int i = 0; i < panesPerSet; i++)
            {
                var pane = new SceneObject("Pane", view);
                pane.SetActive(false);
                set.Add(pane);
            }
        }
    });

    private HouseLightViewComponent House(string template)
    {
        var house = Registry.CreateEntityByTemplateName(template, null, false)!;
        Registry.RestorePendingEntities();
        return house.SceneObject.GetComponentInChildren<HouseLightViewComponent>()!;
    }

    /// <summary>
    /// ChosenSet is used as an index into Sets(), so the order there must match the numbering in
    /// the component.
    /// </summary>
    private static List<SceneObject> ChosenPanes(HouseLightViewComponent lights) => Sets(lights)[lights.ChosenSet];

    private static IEnumerable<SceneObject> OtherPanes(HouseLightViewComponent lights) => Sets(lights).Where((_, i) => i != lights.ChosenSet).SelectMany(s => s);

    private static List<SceneObject>[] Sets(HouseLightViewComponent lights) => [lights._lightObjects1, lights._lightObjects2, lights._lightObjects3];

    /// <summary>Hours past 24 fall on the next day.</summary>
    private void SetTime(int hour, int minute)
    {
        // Each call starts at midnight of the following day, so the clock never runs backwards,
        // even when a test asks for an earlier hour than before.
        clock.RestoreFromSave(clock.GetDayIndex() + 1, 0f, 0);
        // Converts minutes of the day into clock seconds, rounded up so that the time asked for is
        // reached and not just missed. With a day length of 1440 seconds, 19:20 is minute 1160 and
        // so 1160 seconds.
        clock.AdvanceSeconds((long)Math.Ceiling((hour * 60 + minute) * clock.GetDayLength() / 1440.0));
    }
}
