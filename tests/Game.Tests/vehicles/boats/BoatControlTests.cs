/*
 * Feeds keys, a stick and interaction events to a boat and reads the outcome from its physics
 * data, engine, body and transform. Helm restores a separate control entity, points it at the
 * rig's vehicle and connects its input. That entity is not among the three the rig updates, so the
 * tests tick the input themselves, and step the rig just where the engine or the physics has to
 * move on. The last two tests work without Helm, on a beached boat and on one put far outside the
 * world. World state is shared between tests, hence the reset both before and after each.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Interaction;
using Coastborne.Game.Entities.Level;
using Coastborne.Game.Tests.World;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Boats;
using Coastborne.Game.Vehicles.Boats.Templates;
using Coastborne.Game.World.Environment;

namespace Coastborne.Game.Tests.Vehicles.Boats;

/// <summary>The boat's basic input on its control entity, driving the skiff's proxy: keys, easing, buttons; and the helm ashore.</summary>
[Collection(WorldEngineCollection.Name)]
public sealed class BoatControlTests : IDisposable
{
    public BoatControlTests()
    {
        CarRig.ResetAll();
        CarRig.LoadItems();
    }

    public void Dispose() => CarRig.ResetAll();

    /// <summary>
    /// Repeats for the control entity the sequence the rig uses for its own: Init, Restore, then
    /// each logic layer in enum order. Connect takes no vehicle, so the data component is given one
    /// first.
    /// </summary>
    private static (BoatRig Rig, BasicBoatInputProxyLogicComponent Input) Helm()
    {
        BoatRig.Sea(Vector3.Zero, 0f);
        var rig = BoatRig.Build(Vector3.Zero);
        var control = BoatChildTemplates.BuildControl().GetComponent<EntityController>()!;
        control.Init(Coastborne.Game.Core.Data.Templates.EntityTemplate.CreateEmpty(control.TemplateName));
        control.Restore(null);
        foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) control.RestoreLogicLayer(layer);
        control.GetDataComponent<PlayerBoatControlDataComponent>()!.CurrentVehicleEntity = rig.Vehicle;
        var input = control.GetLogicComponent<BasicBoatInputProxyLogicComponent>()!;
        Assert.True(input.Accepts(rig.Vehicle));
        input.Connect();
        return (rig, input);
    }

    [Theory]
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.Up, Key.Left }, 1f, -1f)]
    [InlineData(new[] { Key.S, Key.Right }, -1f, 1f)]
    public void HeldKeysGiveThrottleAndRudder_OpposedKeysCancel(Key[] keys, float throttle, float steering)
    {
        var (rig, input) = Helm();
        foreach (var key in keys) input.OnKeyDown(key);
        // Thirty ticks of 0.02 s make 0.6 s, just over the half second the rudder needs from
        // centre to full lock, so the expected values are end values and not points on the way.
        for (int i = 0; i < 30; i++) input.Tick(0.02f);
        Assert.Equal(throttle, rig.Physics.Data.AccelerationInput, 3);
        Assert.Equal(steering, rig.Physics.Data.SteeringInput, 3);
    }

    [Fact]
    public void TheKeyboardsRudderReachesFullLockInHalfASecond_ThePadsAtOnce()
    {
        var (rig, input) = Helm();
        input.OnKeyDown(Key.D);
        // The keyboard rudder moves two units a second: 0.25 s gives 0.5, another 0.25 s gives 1,
        // and after release 0.5 s brings it back to 0.
        input.Tick(0.25f);
        Assert.Equal(0.5f, rig.Physics.Data.SteeringInput, 3);
        input.Tick(0.25f);
        Assert.Equal(1f, rig.Physics.Data.SteeringInput, 3);
        input.OnKeyUp(Key.D);
        input.Tick(0.5f);
        Assert.Equal(0f, rig.Physics.Data.SteeringInput, 3);

        var stick = new Coastborne.Game.Ui.Input.GamepadStick(Coastborne.Game.Ui.Input.GamepadStickType.Right);
        stick.Update(new Vector2(-0.6f, 0f));
        input.OnRightStick(stick);
        // A single short tick tells the two devices apart: at the keyboard's rate it would give
        // -0.04, while the stick's -0.6 must arrive whole.
        input.Tick(0.02f);
        Assert.Equal(-0.6f, rig.Physics.Data.SteeringInput, 3);
    }

    [Fact]
    public void TheEngineButtonHeldStartsTheOutboard_AndRLevelsTheBoat()
    {
        var (rig, input) = Helm();
        input.OnKeyDown(Key.F);
        // F stays down while the rig steps, since ignition takes time; the cap is 100 steps, or 2
        // s. The second press below must stop the engine with no step in between.
        for (int i = 0; i < 100 && !rig.Engine.IsEngineOn(); i++) rig.StepOnce();
        input.OnKeyUp(Key.F);
        Assert.True(rig.Engine.IsEngineOn());
        input.OnKeyDown(Key.F);
        Assert.False(rig.Engine.IsEngineOn());

        // Pitch 20 and roll -25 must go to zero while the heading of 70 stays. No step runs after
        // R, so the key itself has to do the levelling.
        rig.Vehicle.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(20f, 70f, -25f));
        input.OnKeyDown(Key.R);
        var angles = rig.Vehicle.Transform.EulerAnglesWorld;
        Assert.Equal(0f, BoatPhysicsLogicComponent.Wrap(angles.X), 2);
        Assert.Equal(0f, BoatPhysicsLogicComponent.Wrap(angles.Z), 2);
        Assert.Equal(70f, angles.Y, 1);
    }

    [Fact]
    public void EAtTheHelmOfABeachedBoat_ShovesItAwayFromThePlayer()
    {
        CarRig.FlatGround();
        var rig = BoatRig.Build(new Vector3(0f, 0.05f, 0f));
        rig.Run(1f);
        var player = new SceneObject("Player").AddComponent<ScenePoint>();
        // The player stands two metres off on the +X side, so a shove away from them shows as
        // negative X velocity, read five steps after the event.
        player.Transform.Position = new Vector3(2f, 1f, 0f);
        rig.Vehicle.SendEvent(InteractionPoint.START_INTERACTION_MESSAGE_NAME, new PlayerInteractionData(player, PlayerVehicleLogicComponent.CabinLinkId));
        rig.Run(0.1f);
        Assert.True(rig.Body.Velocity.X < -0.5f, $"moved at {rig.Body.Velocity}");
        Assert.False(rig.Proxy.GetLogicComponent<BoatPlayerProxyLogicComponent>()!.IsControlledByPlayer());
    }

    [Fact]
    public void ABoatFarOutOfTheWorldIsBroughtToTheBoatsReservePoint_NotTheCarsAshore()
    {
        BoatRig.Sea(Vector3.Zero, 0f);
        var rig = BoatRig.Build(Vector3.Zero);
        var asked = new List<string>();
        var check = rig.Proxy.GetLogicComponent<PlayerVehiclePositionValidationLogicComponent>()!;
        // Records the id asked for and finds no point, so the test rests on the choice of point
        // and not on a move.
        check.FindPoint = id =>
        {
            asked.Add(id);
            return null;
        };
        rig.Proxy.GetDataComponent<PlayerVehicleDataComponent>()!.PlayerVehicleProperties = new Coastborne.Game.Entities.Properties.EntityPropertiesPlayerVehicle(
            Coastborne.Game.Core.Json.JsonNode.Parse("{\"player_vehicle_properties\": {\"vehicle_type\": \"boat\"}}"));
        rig.Vehicle.Transform.Position = new Vector3(9000f, 0f, 0f);
        // One update longer than the check interval is enough to make the check run, and it must
        // ask exactly once.
        check.Update(PlayerVehiclePositionValidationLogicComponent.CheckSeconds + 1f);
        Assert.Equal([SceneEnvironment.BoatReserveRespawnPoint], asked);
    }
}
