/*
 * Feeds key and button events to the water gun and beacon proxies and reads the effect on the
 * truck's own components. The constructor builds a bare truck and a separate control entity,
 * restores both, and then has each proxy accept the truck. The test is itself the listener on the
 * jobs topic, so messages posted there gather in jobMessages.
 */
using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Scene;
using Coastborne.Game.Combat.WaterGun;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Core.Events;
using Coastborne.Game.Entities;
using Coastborne.Game.Tests.Entities;
using Coastborne.Game.Vehicles;
using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Tests.Vehicles;

/// <summary>The fire truck's keys and buttons through its input proxies: the gun's switch and aiming, the job button, the beacons.</summary>
public sealed class JobTruckInputTests : EntityTest, IEventBusListener
{
    private readonly List<string> jobMessages = new();
    private readonly EntityController truck;
    private readonly WaterGunCarInputProxyLogicComponent gunProxy;
    private readonly EmergencyLightingProxyLogicComponent lightsProxy;

    public JobTruckInputTests()
    {
        EventBus.Instance.Subscribe(Topic.Jobs, this);
        var car = new SceneObject("fire_truck_car");
        truck = car.AddComponent<EntityController>();
        car.AddComponent<CarWaterGunDataComponent>();
        car.AddComponent<CarWaterGunLogicComponent>();
        car.AddComponent<EmergencyLightingLogicComponent>();
        var control = new SceneObject("player_car_control");
        var controller = control.AddComponent<EntityController>();
        control.AddComponent<WaterGunInputProxyDataComponent>();
        gunProxy = control.AddComponent<WaterGunCarInputProxyLogicComponent>();
        lightsProxy = control.AddComponent<EmergencyLightingProxyLogicComponent>();
        foreach (var entity in new[] { truck, controller })
        {
            entity.Init(EntityTemplate.CreateEmpty(entity.SceneObject.Name));
            entity.Restore(null);
            foreach (var layer in Enum.GetValues<LogicRestoreOrder>()) entity.RestoreLogicLayer(layer);
        }
        // Accepts does more than answer: nothing else here gives the proxies the truck, so without
        // these two calls the keys would have no car to act on.
        Assert.True(gunProxy.Accepts(truck));
        Assert.True(lightsProxy.Accepts(truck));
    }

    void IEventBusListener.OnEvent(EventBusMessage message) => jobMessages.Add(message.Name);

    /// <summary>
    /// Ticks the proxy for one frame before reading, because the held keys are written to the
    /// truck's data on a tick.
    /// </summary>
    private Vector2 GunInput()
    {
        gunProxy.Tick(1f / 60f);
        return truck.GetDataComponent<CarWaterGunDataComponent>()!.InputVector;
    }

    [Fact]
    public void JAndKTurnTheGun_UAndNReachIt_OppositeKeysCancel_AndReleasingStops()
    {
        gunProxy.OnKeyDown(Key.J);
        Assert.Equal(new Vector2(-1f, 0f), GunInput());
        gunProxy.OnKeyDown(Key.U);
        Assert.Equal(new Vector2(-1f, 1f), GunInput());
        // All four directions are now held, so each axis adds up to zero. Releasing J, U and N
        // leaves K alone, which gives x = 1.
        gunProxy.OnKeyDown(Key.K);
        gunProxy.OnKeyDown(Key.N);
        Assert.Equal(Vector2.Zero, GunInput());
        foreach (var key in new[] { Key.J, Key.U, Key.N }) gunProxy.OnKeyUp(key);
        Assert.Equal(new Vector2(1f, 0f), GunInput());
        // K went down as a key but is let go through the panel's button, so both kinds of input
        // must share one held state.
        gunProxy.OnUiEvent(CarInputProxyLogicComponent.UI_CAR_CONTROL_BUTTON_UP, PlayerCarInputButtonType.WaterGunTurnRight);
        Assert.Equal(Vector2.Zero, GunInput());
    }

    [Fact]
    public void GSwitchesTheGunOnEachPress_TPostsTheJobSwitch_AndYTheBeacons()
    {
        var gun = truck.GetLogicComponent<CarWaterGunLogicComponent>()!;
        gunProxy.OnKeyDown(Key.G);
        // The gun stays on after the release, so a press toggles it and holding the key is not
        // needed.
        gunProxy.OnKeyUp(Key.G);
        Assert.True(gun.IsWaterGunEnabled);
        gunProxy.OnUiEvent(CarInputProxyLogicComponent.UI_CAR_CONTROL_BUTTON_CLICKED, PlayerCarInputButtonType.WaterGunSwitch);
        // Switching off is checked after a second of the gun's own update, whereas switching on
        // was visible at once.
        gun.Update(1f);
        Assert.False(gun.IsWaterGunEnabled);

        gunProxy.OnKeyDown(Key.T);
        // The whole list is compared, so the gun switches above must not have posted to the jobs
        // topic.
        Assert.Equal(new[] { MessageNames.Jobs.FiremanJobSwitch }, jobMessages);

        var lights = truck.GetLogicComponent<EmergencyLightingLogicComponent>()!;
        lightsProxy.OnKeyDown(Key.Y);
        Assert.True(lights.IsOn);
        lightsProxy.OnUiEvent(CarInputProxyLogicComponent.UI_CAR_CONTROL_BUTTON_CLICKED, PlayerCarInputButtonType.EmergencyLightningSwitch);
        Assert.False(lights.IsOn);
    }
}
