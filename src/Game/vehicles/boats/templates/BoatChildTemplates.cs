/*
 * Registers three builders under the template names that other boat classes define, so a name and
 * its builder stay matched. Each builder makes a parentless entity at the origin and adds data
 * components next to the logic that works on them. The control entity also gets its chase camera
 * here, stored in its data component.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Boats.Templates;

/// <summary>
/// The entities every player boat carries: its physics (tank, engine, step, driver's side), its player-vehicle
/// proxy, and the control entity of a trip at the helm.
/// </summary>
public static class BoatChildTemplates
{
    public static void Register()
    {
        // The method itself is passed, not its result, so this call site builds no entity.
        WorldTemplates.Register(PlayerVehicleManager.BoatPhysicsTemplate, BuildPhysics);
        WorldTemplates.Register(PlayerVehicleManager.BoatProxyTemplate, BuildProxy);
        WorldTemplates.Register(BoatPlayerProxyLogicComponent.PlayerBoatControlTemplate, BuildControl);
    }

    public static SceneObject BuildPhysics()
    {
        var root = PropParts.Entity(null, PlayerVehicleManager.BoatPhysicsTemplate, string.Empty, Vector3.Zero).SceneObject;
        root.AddComponent<BoatFuelTankDataComponent>();
        root.AddComponent<BoatFuelTankLogicComponent>();
        // The engine sits on this entity and not on the hull, so code holding the boat has to
        // search its children for it, as the helm widget does.
        root.AddComponent<BoatEngineDataComponent>();
        root.AddComponent<BoatEngineLogicComponent>();
        root.AddComponent<BoatPhysicsDataComponent>();
        root.AddComponent<BoatPhysicsLogicComponent>();
        root.AddComponent<BoatPlayerDataComponent>();
        root.AddComponent<BoatPlayerLogicComponent>();
        return root;
    }

    public static SceneObject BuildProxy()
    {
        var entity = PropParts.Entity(null, PlayerVehicleManager.BoatProxyTemplate, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        root.AddComponent<PlayerVehicleDataComponent>();
        root.AddComponent<PlayerVehicleLogicComponent>();
        root.AddComponent<PlayerVehiclePositionValidationLogicComponent>();
        root.AddComponent<BoatPlayerProxyDataComponent>();
        root.AddComponent<BoatPlayerProxyLogicComponent>();
        return root;
    }

    public static SceneObject BuildControl()
    {
        var entity = PropParts.Entity(null, BoatPlayerProxyLogicComponent.PlayerBoatControlTemplate, string.Empty, Vector3.Zero);
        var root = entity.SceneObject;
        // The control logic and the input hub both look this component up on their own entity at
        // restore; without it the control logic throws and the hub has no current vehicle.
        var data = root.AddComponent<PlayerBoatControlDataComponent>();
        root.AddComponent<PlayerBoatControlLogicComponent>();
        root.AddComponent<PlayerBoatInputHubLogicComponent>();
        root.AddComponent<BasicBoatInputProxyDataComponent>();
        root.AddComponent<BasicBoatInputProxyLogicComponent>();
        // The camera comes from the car's control template, so a change to that helper also
        // changes the boat's view.
        data.BoatViewCamera = Vehicles.Templates.PlayerCarControlTemplate.AddChaseCamera(entity);
        return root;
    }
}
