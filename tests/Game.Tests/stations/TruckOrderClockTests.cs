using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Core.Json;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Bed;
using Coastborne.Game.Stations.Records;
using Coastborne.Game.Stations.Trucking;
using Coastborne.Game.Tests.World.Time;
using Coastborne.Game.Vehicles.Cargo;
using Coastborne.Game.World.Time;

namespace Coastborne.Game.Tests.Stations;

/// <summary>A carried order's time runs down with the game clock, driven by hand: by day, past midnight, in bed and in a taxi.</summary>
public sealed class TruckOrderClockTests : ClockTest
{
    private const int OrderMinutes = 2000;

    [Theory]
    [InlineData(10, 0, "drive", 20, 20)]
    [InlineData(23, 50, "drive", 20, 20)]
    [InlineData(23, 59, "drive", 2, 2)]
    [InlineData(10, 0, "sleep", 2, 120)]
    [InlineData(22, 0, "sleep", 8, 480)]
    [InlineData(20, 0, "sleep", 12, 720)]
    [InlineData(23, 30, "taxi", 24, 1440)]
    public void TheOrdersClock_CountsEveryGameMinuteThatPassed(int hour, int minute, string how, int amount, int elapsed)
    {
        var clock = NewClock();
        SetTime(clock, hour, minute);
        var truck = LoadedTruck();
        Bus.Subscribe(Topic.TimeEvents, truck);

        switch (how)
        {
            case "drive":
                // Frames of a sixtieth of a second for the minutes and half a minute more, so no boundary is straddled.
                float seconds = (amount + 0.5f) * clock.GetDayLength() / GameTimeEvent.MinutesPerDay;
                for (int frame = 0; frame < (int)(seconds * 60f); frame++) clock.Advance(1f / 60f);
                break;
            case "sleep":
                new SceneObject("Bed").AddComponent<BedLogicComponent>().Sleep(amount);
                break;
            default:
                clock.SkipHours(amount);
                break;
        }

        int left = truck.GetCurrentCargo()!.TimeLeft;
        // Off the shared bus, where the truck listens while it carries an order.
        truck.ClearCargo();
        Assert.Equal(OrderMinutes - elapsed, left);
    }

    private static SimpleCarTruckCarrierLogicComponent LoadedTruck()
    {
        var root = new SceneObject("truck");
        var entity = root.AddComponent<EntityController>();
        entity.TemplateName = "truck";
        root.AddComponent<SimpleCarTruckCarrierDataComponent>().SizeType = CargoSizeType.Large;
        var truck = root.AddComponent<SimpleCarTruckCarrierLogicComponent>();
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        var template = new TruckCargoTemplate("machine_parts", JsonNode.Parse("""{"localized_name":"cargo_machine_parts","fragility":2}"""));
        truck.SetCargo(new TruckCargo(null, null, 1000, OrderMinutes, CargoSizeType.Small, template));
        return truck;
    }
}
