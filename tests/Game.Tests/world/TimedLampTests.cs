/*
 * Checks that a lamp with a lighting window from 20:00 to 06:00 follows the game clock and its
 * detail level. The constructor resets the shared clock, builds a new one from a small calendar
 * and defines the lamp template. Each test sets the time first and then makes a lamp, so the lamp
 * has to find its right state at creation as well as at later clock changes. Dispose resets the
 * shared clock again for the tests that follow.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.Entities.Records;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.World.Activators;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.World;

public sealed class TimedLampTests : EntityTest
{
    private const string OneMonth = """
        { "days_in_year": 365, "common_game_cycle_time_in_minutes": 24,
          "months": { "all": { "name": "all", "start_day": 0, "end_day": 365, "day_temp": 20, "night_temp": 10, "rain_chance": 10 } } }
        """;

    private readonly LevelEntitiesManager registry;
    private readonly GameTimeController clock;

    public TimedLampTests()
    {
        GameTimeController.ResetForTests();
        clock = new AmbienceManager(WorldCalendar.From(new GameWorldTimeData(JsonParser.Parse(OneMonth))), EventBus.Instance, TestClock).Clock;
        registry = CreateRegistry();
        registry.Restore(null);
        DefineEntity("lamp", root =>
        {
            var data = root.AddComponent<GameTimeEventActivatorDataComponent>();
            // The window starts later in the day than it ends, so it runs across midnight: 23:00
            // is inside it, 06:01 and 12:00 are outside.
            data.StartTime = new GameTimeValue(20, 0);
            data.FinishTime = new GameTimeValue(6, 0);
            root.AddComponent<GameTimeEventActivatorLogicComponent>();
            var view = new SceneObject("View", root);
            view.AddComponent<EntityRootViewController>();
            var light = new SceneObject("Light", view).AddComponent<PointLight>();
            view.AddComponent<GameTimeEventLightsActivatorViewComponent>().Lights.Add(light);
        });
    }

    [Fact]
    public void ALampMadeAtNight_LightsAtOnce_AndGoesDarkAtSix()
    {
        SetTime(23, 0);
        var light = Lamp();
        Assert.True(light.Enabled);

        SetTime(6, 1);

        Assert.False(light.Enabled);
    }

    [Fact]
    public void ALampMadeByDay_StaysDark_EvenWhenItsLightStartsOn()
    {
        SetTime(12, 0);

        // The template never switches its light off, so the darkness has to come from the
        // activator.
        Assert.False(Lamp().Enabled);
    }

    [Fact]
    public void ALampHiddenByItsDetailLevel_GoesDark_AndLightsAgainWhenShown()
    {
        // The time stays inside the window throughout, so the light changes here come from the
        // detail level alone.
        SetTime(22, 0);
        var light = Lamp();
        var lamp = registry.FindEntities(e => e.TemplateName == "lamp").Single();

        lamp.SendEvent(LodEvents.LodStateChanged, EntityLodState.Disabled);
        Assert.False(light.Enabled);
        lamp.SendEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        Assert.True(light.Enabled);
    }

    public override void Dispose()
    {
        GameTimeController.ResetForTests();
        base.Dispose();
    }

    private PointLight Lamp()
    {
        var lamp = registry.CreateEntityByTemplateName("lamp", null, false)!;
        // Creating the entity leaves it pending; this call finishes it, and must come before the
        // light is read.
        registry.RestorePendingEntities();
        return lamp.SceneObject.GetComponentInChildren<PointLight>()!;
    }

    /// <summary>
    /// Jumps to the start of the next day and advances from there, so time moves forward even from
    /// 23:00 to 06:01. The minutes are scaled to the day length, and rounding up keeps the clock
    /// from stopping just short of the wanted minute. For a day length of 1440, 06:01 advances by
    /// 361.
    /// </summary>
    private void SetTime(int hour, int minute)
    {
        clock.RestoreFromSave(clock.GetDayIndex() + 1, 0f, 0);
        clock.AdvanceSeconds((long)Math.Ceiling((hour * 60 + minute) * clock.GetDayLength() / 1440.0));
    }
}
