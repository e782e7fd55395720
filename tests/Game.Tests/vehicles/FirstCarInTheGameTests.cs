/*
 * Runs a whole new game to the location, marks the first car with some fuel, quits, boots again
 * and checks that the same car comes back instead of a second one. The harness's log messages show
 * which path the vehicle manager took, and the scene shows the result.
 */
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The real game headless: the first car of a new game in the landing road's bay, over a restart.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class FirstCarInTheGameTests() : IslandGameTest("coastborne-car-")
{
    [Fact]
    public void ANewGameSpawnsTheFirstCarOnce_OnRoadWheelsWithAnEmptyTank_AndARestartKeepsIt()
    {
        PlayToTheLocation();
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("Player vehicles: spawned \"ford_f100_rust\" as \"ford_f100_car\"", StringComparison.Ordinal));
        Assert.Contains(Harness.Messages, m => m.Text == "First car \"Rusty pickup\": 4 wheels \"car_wheel_road\", fuel 0 L");
        var car = Assert.Single(Cars());
        var tank = car.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true)!;
        Assert.Equal(0f, tank.GetFuelAmount());
        // A newly spawned car has an empty tank, so 7.5 L marks this one as restored after the
        // reboot. The two seconds let it settle before its position is noted.
        tank.AddFuel(7.5f);
        Harness.RunSeconds(2f);
        var stoodAt = car.Transform.Position;
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        // The spawn message was present in the first run, so this check relies on Reboot starting
        // with a fresh message list.
        Assert.DoesNotContain(Harness.Messages, m => m.Text.StartsWith("Player vehicles: spawned", StringComparison.Ordinal));
        Assert.Contains(Harness.Messages, m => m.Text == "Player vehicles: 5 registered, nothing to spawn");
        Assert.Empty(Harness.Errors);
        car = Assert.Single(Cars());
        Assert.Equal(7.5f, car.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true)!.GetFuelAmount(), 3);
        Assert.Equal(4, car.GetLogicComponent<SimpleCarSuspensionLogicComponent>(searchChildren: true)!.GetWheels().Count(w => w.Mounted));
        Assert.InRange(System.Numerics.Vector3.Distance(stoodAt, car.Transform.Position), 0f, 0.3f);
        Assert.True(car.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true)!.IsPlayerOwner());
    }

    /// <summary>
    /// Entities queued for destruction can still be found in the scene, so they are left out to
    /// keep the count at one.
    /// </summary>
    private static List<EntityController> Cars()
        => SceneManager.FindAll<EntityController>().Where(e => !e.IsDestroyQueued && e.TemplateName == PlayerVehicleManager.LegacyCarTemplate).ToList();
}
