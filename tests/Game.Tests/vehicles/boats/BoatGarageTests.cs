/*
 * Fetches boats through a respawn terminal whose spot is the world's origin, and checks when
 * another boat there makes it refuse. Two rigs share one physics world and one registry, and the
 * single test walks them through occupied, cleared, taken by the fetched boat itself, and occupied
 * again. Settle lets the world catch up after boats are placed or moved. The respawn helper's
 * hooks are static, so Dispose resets them along with the world.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.Vehicles.Respawn;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>The boathouse's terminal bringing the skiff to its water spot, whose box must be clear of other boats.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class BoatGarageTests : IDisposable
{
    private static readonly Vector3 Spot = new(0f, 0f, 0f);

    public BoatGarageTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
        BoatRig.Sea(Vector3.Zero, 0f);
        // Spending succeeds whatever is asked, so a refusal in these tests comes from the spot and
        // not from the price.
        VehicleRespawnHelper.Spend = static _ => true;
    }

    public void Dispose()
    {
        VehicleRespawnHelper.ResetForTests();
        CarRig.ResetAll();
    }

    [Fact]
    public void AnotherBoatOnTheSpotRefusesTheFetch_AndOnceItLeavesTheSpotIsFreeAgain_AlsoForTheBoatBroughtThere()
    {
        var terminal = Terminal();
        var mine = Boat(new Vector3(40f, 0f, 30f), 90f);
        var other = Boat(Spot, 0f);
        var manager = new SceneObject("Registry").AddComponent<PlayerVehicleManager>();
        manager.Register(Vehicle(mine));
        manager.Register(Vehicle(other));
        VehicleRespawnHelper.Registry = () => manager;
        // Boats are stepped before the first fetch, so they lie in the water at rest when the spot
        // is examined.
        Settle(mine, other);

        var entry = terminal.BuildRespawnList().Single(e => ReferenceEquals(e.Vehicle, Vehicle(mine)));
        Assert.Equal(VehicleRespawnResult.CollidersInRespawnZone, terminal.RespawnVehicle(entry));
        // A refused fetch must leave the boat where it was, compared to the nearest metre because
        // it floats freely.
        Assert.Equal(40f, mine.Position.X, 0);

        // The other boat is taken away: the spot is clear again.
        other.Body.Position = new Vector3(-30f, 0f, 20f);
        Settle(mine, other);
        // The list is built afresh before each fetch, so an entry does not carry over what held
        // before the boats moved.
        entry = terminal.BuildRespawnList().Single(e => ReferenceEquals(e.Vehicle, Vehicle(mine)));
        Assert.Equal(VehicleRespawnResult.Ok, terminal.RespawnVehicle(entry));
        Settle(mine, other);
        // Only X and Z are compared, since the height is set by floating; whether it floats is
        // asked separately below.
        Assert.InRange(Vector2.Distance(new Vector2(mine.Position.X, mine.Position.Z), new Vector2(Spot.X, Spot.Z)), 0f, 0.5f);
        Assert.True(mine.Water.IsInWater());

        // Lying on the spot it now takes, the boat does not block its own fetch.
        entry = terminal.BuildRespawnList().Single(e => ReferenceEquals(e.Vehicle, Vehicle(mine)));
        Assert.Equal(VehicleRespawnResult.Ok, terminal.RespawnVehicle(entry));
        // And the other boat, fetched while mine lies there, is refused.
        var otherEntry = terminal.BuildRespawnList().Single(e => ReferenceEquals(e.Vehicle, Vehicle(other)));
        Assert.Equal(VehicleRespawnResult.CollidersInRespawnZone, terminal.RespawnVehicle(otherEntry));
    }

    /// <summary>A skiff the registry knows as a boat, as the shipped template says.</summary>
    private static BoatRig Boat(Vector3 at, float yaw)
    {
        var rig = BoatRig.Build(at, yaw);
        // The type given here matches the one Terminal asserts, Boat, so that the terminal can
        // offer this vehicle.
        rig.Proxy.GetDataComponent<PlayerVehicleDataComponent>()!.PlayerVehicleProperties = new EntityPropertiesPlayerVehicle(
            Coastborne.Game.Core.Json.JsonNode.Parse("{\"player_vehicle_properties\": {\"vehicle_type\": \"boat\"}}"));
        return rig;
    }

    private static PlayerVehicleLogicComponent Vehicle(BoatRig rig) => rig.Proxy.GetLogicComponent<PlayerVehicleLogicComponent>()!;

    private static void Settle(params BoatRig[] rigs)
    {
        // A hundred steps of 0.02 s are two seconds. The rigs are stepped together because
        // StepOnce on each would advance the shared physics world once per boat, so twice as far
        // for two.
        for (int i = 0; i < 100; i++) BoatRig.StepTogether(rigs);
    }

    private static RespawnVehicleLogicComponent Terminal()
    {
        // The terminal stands at (-6, 1, -15), away from the spot it serves, which is passed
        // separately as a position and rotation.
        var entity = BoatGarageObjects.Terminal(null, BoatGarageObjects.TerminalId, new Vector3(-6f, 1f, -15f), 0f, (Spot, Quaternion.Identity));
        entity.Init(EntityTemplate.CreateEmpty(entity.TemplateName));
        entity.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        var logic = entity.GetLogicComponent<RespawnVehicleLogicComponent>()!;
        // Checked here so that a terminal without a spot, or one for another vehicle type, fails
        // in the setup and not as a puzzling fetch result.
        Assert.True(logic.HasRespawnPoint);
        Assert.Equal(PlayerVehicleType.Boat, entity.GetDataComponent<RespawnVehicleDataComponent>()!.RespawnVehicleType);
        return logic;
    }
}
