/*
 * Puts a loose crate on the quarry elevator's car in the real game and follows it through a ride
 * and back. The crate becomes a child of the car while it rests there, moves with it, and returns
 * to its former parent once taken away. The elevator's ReparentDataComponent lists the riders, so
 * the test checks the crate's parent and that list together.
 */
using System.Numerics;
using Coastborne.Game.Stations.Elevators;
using Coastborne.Game.Stations.Placement;
using Coastborne.Game.Tests.Startup;
using Coastborne.Game.Tests.Support;
using Coastborne.Game.World.Platforms;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Tests.World.Platforms;

/// <summary>Loose things riding the moving parts of the island, in the real game.</summary>
[Collection(WholeProcessCollection.Name)]
public sealed class PlatformRidersTests() : IslandGameTest("coastborne-riders-")
{
    [Fact]
    public void ACrateSetOnTheQuarryCar_RidesWithItAsItsChild_AndGoesBackHomeWhenTakenOff()
    {
        PlayToTheLocation();
        var elevator = Entity(CityServicesPlacement.QuarryElevatorId);
        var logic = elevator.GetLogicComponent<QuarryElevatorLogicComponent>()!;
        var car = elevator.SceneObject.FindChild("Car")!.Transform;
        var crate = Entity(LooseCrates.CrateId(LooseCrates.PracticeCrateNumber));
        // Remembered before the crate is moved, since it must get this very parent back at the
        // end.
        var home = crate.Transform.Parent;
        var start = crate.Transform.Position;

        // Leaves the underside of the crate 0.05 above a level 0.3 over the car's origin, so it
        // drops a little and settles on the car.
        crate.Transform.Position = car.Position + new Vector3(0f, 0.3f + LooseCrates.Size * 0.5f + 0.05f, 0f);
        Harness.RunSeconds(1f);
        Assert.Same(car, crate.Transform.Parent);
        Assert.Single(elevator.GetDataComponent<ReparentDataComponent>()!.ReparentedObjects);

        // After a load the first hold goes down, where the car already stands; the next rides up.
        Hold(elevator, true);
        Harness.RunSeconds(0.5f);
        Hold(elevator, false);
        // Read after the short first hold, so that only the ride up is measured.
        float carFrom = logic.CarPosition.Y;
        Hold(elevator, true);
        // The direction is known as soon as the event is sent, before another frame runs.
        Assert.Equal(ElevatorMoveState.Up, logic.GetMoveState());
        Harness.RunSeconds(2f);
        Hold(elevator, false);
        float moved = MathF.Abs(logic.CarPosition.Y - carFrom);
        Assert.True(moved > 1f, $"the car moved only {moved} m");
        Assert.Same(car, crate.Transform.Parent);
        // The gap between crate and car stays small after more than a metre of travel, so the
        // crate was carried along and not left behind.
        Assert.InRange(crate.Transform.Position.Y - logic.CarPosition.Y, 0.2f, 1f);

        // Moving the crate away is enough: the frames that follow must notice it has left and undo
        // the reparenting.
        crate.Transform.Position = start;
        Harness.RunSeconds(1f);
        Assert.Same(home, crate.Transform.Parent);
        Assert.Empty(elevator.GetDataComponent<ReparentDataComponent>()!.ReparentedObjects);
        Assert.Equal(ElevatorMoveState.Stay, logic.GetMoveState());
        Assert.Empty(Harness.Errors);
    }

    /// <summary>
    /// Sends the control unit's start or stop event straight to the elevator, with no player at the
    /// controls; the car is held in use from one to the other.
    /// </summary>
    private static void Hold(Coastborne.Game.Entities.EntityController elevator, bool on) =>
        elevator.SendEvent(on ? QuarryElevatorControlUnitLogicComponent.START_USE_CONTROL_ELEVATOR_MESSAGE_NAME
            : QuarryElevatorControlUnitLogicComponent.STOP_USE_CONTROL_ELEVATOR_MESSAGE_NAME, null);
}
