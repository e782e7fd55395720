/*
 * Plays the real game without a window: enter the car, drive or set the handbrake, quit, boot
 * again and see what the save kept. Tests reach the location, find the car and player in the
 * scene, then act through key presses and the cabin's interaction point while the harness runs
 * frames. Reboot builds a new scene, so car and player must be looked up again afterwards.
 * Quitting is the one step that leaves a save for the next boot, as no test asks for one directly.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Startup;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Player.View;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.Vehicles;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The real game headless: getting into the first car, driving it with the keys, getting out, and a save taken at the wheel.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class DrivingInTheGameTests() : IslandGameTest("coastborne-drive-")
{
    [Fact]
    public void EnterWithTheCabin_DriveFiftyMetresWithTheKeys_LeaveWithE_AndAReloadFindsThePlayerOnFoot()
    {
        PlayToTheLocation();
        var (car, player) = CarAndPlayer();
        ParkInTheBay(car);
        // Fuel is added first so that the start and the fifty metres do not hang on what the tank
        // happens to hold.
        car.GetLogicComponent<SimpleCarFuelTankLogicComponent>(searchChildren: true)!.AddFuel(20f);
        // The E that gets the player in is still down at the wheel: neither it nor its release gets them out.
        Harness.PressKey(Key.E, true);
        UseCabin(car, player);
        Assert.IsType<SimpleCarPlayerProxyLogicComponent>(player.CurrentControlUnit);
        Assert.Contains(Harness.Messages, m => m.Text == "Player entered car \"Rusty pickup\"");
        Harness.PressKey(Key.E, false);
        // A few frames pass after the release, so that a wrongly triggered exit would have time to
        // show.
        Harness.RunFrames(5);
        Assert.NotNull(player.CurrentControlUnit);

        Harness.PressKey(Key.F, true);
        // F stays down until the engine is running, since letting go early cancels the ignition.
        // The wait gives up after 4 s and then fails the assertion.
        Assert.True(Harness.RunUntil(() => Engine(car).IsEngineOn(), 4f));
        Harness.PressKey(Key.F, false);
        var start = car.Transform.Position;
        Harness.PressKey(Key.W, true);
        Assert.True(Harness.RunUntil(() => Vector3.Distance(start, car.Transform.Position) > 50f, 20f));
        Harness.PressKey(Key.W, false);
        Harness.PressKey(Key.Space, true);
        // The car is braked to under 0.5 m/s before getting out, which also keeps the parked
        // position below close to where it finally rests.
        Assert.True(Harness.RunUntil(() => car.GetLogicComponent<SimpleCarSettingLogicComponent>()!.GetSpeed() < 0.5f, 10f));
        Harness.PressKey(Key.Space, false);
        // With the first E long released, this is a fresh press, and that is what gets the player
        // out.
        Harness.PressKey(Key.E, true);
        Harness.PressKey(Key.E, false);
        Assert.Null(player.CurrentControlUnit);
        // Just the start of the line is compared, because the position that follows differs from
        // run to run.
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("Player left car \"Rusty pickup\" at (", StringComparison.Ordinal));
        Assert.Contains(Harness.Messages, m => m.Text.StartsWith("Engine of \"Rusty pickup\" started after", StringComparison.Ordinal));
        Assert.Empty(Harness.Errors);
        // The position is copied before quitting, as this car belongs to the run that is about to
        // end.
        var parked = car.Transform.Position;
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        Assert.DoesNotContain(Harness.Messages, m => m.Text.Contains("back in control after load", StringComparison.Ordinal));
        (car, player) = CarAndPlayer();
        Assert.Null(player.CurrentControlUnit);
        // A metre of slack allows for the car settling again after the load.
        Assert.InRange(Vector3.Distance(parked, car.Transform.Position), 0f, 1f);
    }

    [Fact]
    public void ASaveTakenWhileDrivingPutsThePlayerBackAtTheWheel_WithTheHandbrakeAsItWas()
    {
        PlayToTheLocation();
        var (car, player) = CarAndPlayer();
        UseCabin(car, player);
        // A press and release of R puts the handbrake on; it is checked before quitting so that
        // the state after the load has something to be compared with.
        Harness.PressKey(Key.R, true);
        Harness.PressKey(Key.R, false);
        Assert.True(PlayerCar(car).IsHandbrakeOn());
        Harness.RunSeconds(0.5f);
        GameBoot.Quit();

        Reboot();
        PlayToTheLocation();
        Assert.Contains(Harness.Messages, m => m.Text == "Player car \"Rusty pickup\": back in control after load");
        (car, player) = CarAndPlayer();
        Assert.IsType<SimpleCarPlayerProxyLogicComponent>(player.CurrentControlUnit);
        Assert.True(PlayerCar(car).IsHandbrakeOn());
        // The player component and the settings component each report the handbrake, and after a
        // load the two have to agree.
        Assert.Equal(HandBrakeState.Enabled, car.GetLogicComponent<SimpleCarSettingLogicComponent>()!.GetHandBrakeState());
        Assert.Empty(Harness.Errors);
    }

    /// <summary>
    /// The engine sits on a child entity of the car, so the lookup has to search the children too.
    /// </summary>
    private static SimpleCarEngineLogicComponent Engine(EntityController car) => car.GetLogicComponent<SimpleCarEngineLogicComponent>(searchChildren: true)!;

    private static SimpleCarPlayerLogicComponent PlayerCar(EntityController car) => car.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true)!;

    private static (EntityController Car, PlayerViewController Player) CarAndPlayer()
    {
        // Cars already queued for destruction can still be found in the scene, so they are
        // skipped. Single then fails the test if no car, or more than one, is left.
        var car = SceneManager.FindAll<EntityController>().Single(e => !e.IsDestroyQueued && e.TemplateName == PlayerVehicleManager.LegacyCarTemplate);
        return (car, SceneManager.FindFirst<PlayerViewController>()!);
    }

    /// <summary>The car stands in the bay facing along the road, however it settled when the island came up.</summary>
    private void ParkInTheBay(EntityController car)
    {
        var bay = ScenePointsManager.GetPoint(SceneEnvironment.LandingCarPoint)!.GetTransform();
        car.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true)!.PlaceAtPoint(bay.Position, bay.Rotation);
        // A second of play lets the car come to rest on its wheels before anything is measured.
        Harness.RunSeconds(1f);
    }

    private void UseCabin(EntityController car, PlayerViewController player)
    {
        // The cabin's point is used directly, so the player does not have to walk to the car; the
        // two frames after it give control time to pass over.
        var cabin = car.SceneObject.GetComponentsInChildren<InteractionPoint>().Single(p => p.LinkId == PlayerVehicleLogicComponent.CabinLinkId);
        cabin.Interact(player);
        Harness.RunFrames(2);
    }
}
