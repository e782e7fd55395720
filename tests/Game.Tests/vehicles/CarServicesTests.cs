/*
 * Covers two services around cars: bringing one to a respawn place for money, and carrying a
 * player who stands on a moving one. The respawn tests register a car, build a place and an entry,
 * and replace the static hooks of VehicleRespawnHelper for the registry, the payment and the
 * occupied check. The platform tests check the velocity formula by itself and then the attaching
 * and releasing of a player on a real pickup. As the hooks are static, Dispose puts them back
 * after each test.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Player.Mover;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Platforms;
using Coastborne.Game.Vehicles.Respawn;
using Coastborne.Game.World.Volumes;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>Bringing a car to a service point for a price, and riding on a moving car.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class CarServicesTests : FlatRoadTest
{
    public override void Dispose()
    {
        VehicleRespawnHelper.ResetForTests();
        PlayerPhysicsMoveVolumeRootLogicComponent.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// 123.4 m at 0.5 is 61.7 and costs 62; 3.9 m at 0.1 is 0.39 and costs 1; no distance costs
    /// nothing. The 100 m case guards the rounding: 0.1f is slightly more than 0.1, so a ceiling
    /// over the product in double precision would give 11.
    /// </summary>
    [Theory]
    [InlineData(123.4f, 0.5f, 62)]
    [InlineData(100f, 0.1f, 10)]
    [InlineData(0f, 0.1f, 0)]
    [InlineData(3.9f, 0.1f, 1)]
    public void ThePriceIsTheDistanceTimesThePricePerMetreRoundedUp(float metres, float perMetre, int price) =>
        Assert.Equal(price, VehicleRespawnHelper.PriceFor(metres, perMetre));

    [Fact]
    public void TheListHoldsEveryCarOfTheKindWithItsDistanceAndPrice_AndIsEmptyWithoutOne()
    {
        var (manager, car) = RegistryWithOneCar(new Vector3(0f, 0.5f, 123.4f));
        var point = Point(new Vector3(0f, 0.5f, 0f));

        var entries = VehicleRespawnHelper.BuildList(PlayerVehicleType.None, point, 0.5f);
        Assert.Single(entries);
        Assert.Same(car, entries[0].Vehicle);
        // The car settles on its springs, but that hardly matters over this length: half a metre
        // of height would add about a millimetre.
        Assert.Equal(123.4f, entries[0].Distance, 2);
        Assert.Equal(62, entries[0].Price);

        Assert.Empty(VehicleRespawnHelper.BuildList(PlayerVehicleType.Boat, point, 0.5f));
        // With no registry at hand the list is empty; it must not throw.
        VehicleRespawnHelper.Registry = static () => null;
        Assert.Empty(VehicleRespawnHelper.BuildList(PlayerVehicleType.None, point, 0.5f));
        // The hook no longer refers to the manager, so this keeps it reachable until the checks
        // are done.
        GC.KeepAlive(manager);
    }

    [Fact]
    public void AnOccupiedPlaceTakesNoMoney_AtATerminalAsAtAPayphone()
    {
        var (_, car) = RegistryWithOneCar(new Vector3(0f, 0.5f, 50f));
        // Built by hand, so distance and price don't depend on BuildList.
        var entry = new VehicleRespawnEntry(car, 50f, 5, Point(new Vector3(10f, 1.25f, 0f)));
        long spent = 0;
        // Would accept any payment and adds it up, so a charge made before the place is checked
        // shows in the sum.
        VehicleRespawnHelper.Spend = price =>
        {
            spent += price;
            return true;
        };
        // Forces the answer, whatever really stands at the place.
        VehicleRespawnHelper.ZoneOccupied = static (_, _) => true;
        var terminal = TerminalAt(entry.RespawnPoint);

        Assert.Equal(VehicleRespawnResult.CollidersInRespawnZone, terminal.RespawnVehicle(entry));
        Assert.Equal(VehicleRespawnResult.CollidersInRespawnZone, VehicleRespawnHelper.RespawnAtPoint(entry));
        Assert.Equal(0, spent);
        // Still where it was registered: a refusal must not move the car either.
        Assert.Equal(50f, car.GetVehicle()!.Transform.Position.Z, 1);
        Assert.Contains(logged, line => line == "Vehicle respawn: \"ford_f100_car\" refused: CollidersInRespawnZone");
    }

    [Fact]
    public void TooLittleMoneyMovesNothing_AndEnoughPaysAndBringsTheCarOntoThePlace()
    {
        var (_, car) = RegistryWithOneCar(new Vector3(0f, 0.5f, 50f));
        var point = Point(new Vector3(10f, 1.25f, 0f));
        var entry = new VehicleRespawnEntry(car, 50f, 5, point);
        long wallet = 4;
        VehicleRespawnHelper.Spend = price =>
        {
            // A refused payment takes nothing, so the wallet stays at 4 against a price of 5.
            if (price > wallet) return false;
            wallet -= price;
            return true;
        };
        var terminal = TerminalAt(point);

        Assert.Equal(VehicleRespawnResult.NotEnoughMoney, terminal.RespawnVehicle(entry));
        Assert.Equal(50f, car.GetVehicle()!.Transform.Position.Z, 1);

        // Exactly the price is enough and leaves 0.
        wallet = 5;
        Assert.Equal(VehicleRespawnResult.Ok, terminal.RespawnVehicle(entry));
        Assert.Equal(0, wallet);
        var at = car.GetVehicle()!.Transform.Position;
        Assert.Equal(10f, at.X, 1);
        // Put at the floor of the place's box, not in its middle.
        Assert.Equal(VehicleRespawnPoints.CarPlacement(point).Y, at.Y, 1);
        // The height is left out of the comparison: the line is matched up to X and then at its
        // end.
        Assert.Contains(logged, line => line.StartsWith("Vehicle respawn: \"ford_f100_car\" 50.0 m to (10.0, ", StringComparison.Ordinal) && line.EndsWith(", price 5", StringComparison.Ordinal));
    }

    [Fact]
    public void TheArrivalBoxIgnoresTheCarBeingBrought_ButNotAnotherCarStandingThere()
    {
        // The occupied hook is not replaced here, so the real check runs against two cars 30 m
        // apart, with one place on each.
        var (_, car) = RegistryWithOneCar(new Vector3(0f, 0.5f, 0f));
        var other = CarRig.Build(new Vector3(0f, 0.5f, 30f));
        var here = Point(new Vector3(0f, VehicleRespawnPoints.Lift, 0f));
        var there = Point(new Vector3(0f, VehicleRespawnPoints.Lift, 30f));
        VehicleRespawnHelper.Spend = static _ => true;
        other.StepOnce();

        // The car is brought to where it already stands. If its own colliders counted, this would
        // be refused.
        Assert.Equal(VehicleRespawnResult.Ok, VehicleRespawnHelper.RespawnAtPoint(new VehicleRespawnEntry(car, 0f, 0, here)));
        Assert.Equal(VehicleRespawnResult.CollidersInRespawnZone, VehicleRespawnHelper.RespawnAtPoint(new VehicleRespawnEntry(car, 30f, 3, there)));
    }

    [Fact]
    public void APlatformMovingStraightCarriesEveryPointAtItsSpeed()
    {
        var centre = new Vector3(5f, 1f, 5f);
        // Without rotation the offset from the centre plays no part, so a far point and the centre
        // itself get the same velocity.
        Assert.Equal(new Vector3(3f, 0f, 0f), PhysicsMoveRootObject.VelocityAt(new Vector3(3f, 0f, 0f), Vector3.Zero, centre, new Vector3(-20f, 4f, 9f)));
        Assert.Equal(new Vector3(3f, 0f, 0f), PhysicsMoveRootObject.VelocityAt(new Vector3(3f, 0f, 0f), Vector3.Zero, centre, centre));
    }

    [Fact]
    public void APlatformTurningAtOneRadianASecondCarriesAPointTwoMetresOutAtTwoMetresASecond()
    {
        // The centre lies away from the origin, so an offset measured from the origin instead of
        // from the centre would give a wrong speed.
        var centre = new Vector3(100f, 2f, -50f);
        var velocity = PhysicsMoveRootObject.VelocityAt(Vector3.Zero, new Vector3(0f, 1f, 0f), centre, centre + new Vector3(2f, 0f, 0f));

        Assert.Equal(2f, velocity.Length(), 3);
        // Turning left about up, a point to the +x side moves towards -z.
        Assert.Equal(-2f, velocity.Z, 3);

        var rig = CarRig.Build(new Vector3(0f, 0.5f, 0f));
        var root = rig.Vehicle.SceneObject.GetComponent<PhysicsMoveRootObject>()!;
        rig.Body.AngularVelocity = new Vector3(0f, 1f, 0f);
        // The yaw rate is in degrees: 1 radian a second is about 57.3.
        Assert.Equal(57.3f, root.GetYawRate(), 1);
    }

    [Fact]
    public void APlayerInTheBedAtLoadIsCarriedWithoutAnEnterEvent_AndLetGoWhenHeLeaves()
    {
        var seen = new List<(IMovingVolumeVelocity Volume, bool Added)>();
        // Records each attach and release in order in place of a real player's movement.
        PlayerPhysicsMoveVolumeRootLogicComponent.PlayerMovement = (volume, added) => seen.Add((volume, added));
        Coastborne.Game.World.Items.WorldPlayer.UseForTests(null, position: () => new Vector3(0f, 2.3f, -1.6f));
        try
        {
            var rig = CarRig.Build(new Vector3(0f, 0.5f, 0f));
            var platform = rig.Vehicle.GetLogicComponent<PlayerPhysicsMoveVolumeRootLogicComponent>()!;
            // The volume already knows the player is inside (he was when the car was saved); no enter event comes.
            rig.Vehicle.GetDataComponent<PlayerVolumeInteractionDataComponent>()!.PlayerInsideBound = true;
            // Restoring with the flag set is what attaches the player. The single entry in the
            // list below also shows that building the car had not attached him.
            platform.Restore();

            Assert.True(platform.IsAttached);
            Assert.Equal(new[] { ((IMovingVolumeVelocity)platform, true) }, seen);

            // Leaving does come as an event, and must hand over a second call with Added false.
            rig.Vehicle.SendEvent(PlayerVolumeInteractionLogicComponent.PLAYER_EXIT_FROM_VOLUME, null);
            Assert.False(platform.IsAttached);
            Assert.Equal(2, seen.Count);
            Assert.False(seen[1].Added);
            Assert.Contains(logged, line => line == "Moving volume of \"ford_f100_car\": player on");
            Assert.Contains(logged, line => line == "Moving volume of \"ford_f100_car\": player off");
        }
        finally
        {
            // Only this test replaces the player, so it puts him back itself, even when a check
            // fails.
            Coastborne.Game.World.Items.WorldPlayer.ResetForTests();
        }
    }

    private static (PlayerVehicleManager Manager, PlayerVehicleLogicComponent Car) RegistryWithOneCar(Vector3 at)
    {
        var manager = new SceneObject("Registry").AddComponent<PlayerVehicleManager>();
        var rig = CarRig.Build(at);
        rig.StepOnce();
        // The registered component sits on the car's proxy entity, not on the vehicle entity;
        // GetVehicle leads from it to the vehicle.
        var car = rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!;
        manager.Register(car);
        VehicleRespawnHelper.Registry = () => manager;
        return (manager, car);
    }

    private static Transform Point(Vector3 position)
    {
        var point = new SceneObject("Place");
        point.Transform.Position = position;
        // The place's transform carries the arrival box: its position is the middle and its scale
        // the size.
        point.Transform.LocalScale = VehicleRespawnPoints.CarBox;
        return point.Transform;
    }

    private static RespawnVehicleLogicComponent TerminalAt(Transform point)
    {
        var terminal = new SceneObject("Terminal");
        var data = terminal.AddComponent<RespawnVehicleDataComponent>();
        // The place is filled in before the logic component is added. The terminal is never
        // restored as an entity, so RespawnVehicle has to work from these two components alone.
        data.RespawnPoint = point;
        var logic = terminal.AddComponent<RespawnVehicleLogicComponent>();
        return logic;
    }
}
