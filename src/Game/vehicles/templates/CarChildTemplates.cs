/*
 * Builds the two bare entity roots, physics and proxy, that go with a player's car, and registers
 * a builder for each under its template name. Register hands over the build methods rather than
 * finished objects, so every call of one makes a new root. Both work alike: create the entity, add
 * components to its scene object, return that object.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Game.World;
using Coastborne.Game.World.Props;

namespace Coastborne.Game.Vehicles.Templates;

/// <summary>The entities every player car carries: its physics (engine, tank, wheels, step) and its player-vehicle proxy.</summary>
public static class CarChildTemplates
{
    public static void Register()
    {
        WorldTemplates.Register(PlayerVehicleManager.CarPhysicsTemplate, BuildPhysics);
        WorldTemplates.Register(PlayerVehicleManager.CarProxyTemplate, BuildProxy);
    }

    public static SceneObject BuildPhysics()
    {
        var root = PropParts.Entity(null, PlayerVehicleManager.CarPhysicsTemplate, string.Empty, Vector3.Zero).SceneObject;
        // Each data component goes on before the logic component that shares its name, so it is
        // already on the root when its logic arrives. Keep that order for new pairs.
        root.AddComponent<SimpleCarFuelTankDataComponent>();
        root.AddComponent<SimpleCarFuelTankLogicComponent>();
        root.AddComponent<SimpleCarEngineDataComponent>();
        root.AddComponent<SimpleCarEngineLogicComponent>();
        root.AddComponent<SimpleCarSuspensionDataComponent>();
        root.AddComponent<SimpleCarSuspensionLogicComponent>();
        root.AddComponent<SimpleCarPhysicsDataComponent>();
        root.AddComponent<SimpleCarPhysicsLogicComponent>();
        root.AddComponent<SimpleCarPlayerDataComponent>();
        root.AddComponent<SimpleCarPlayerLogicComponent>();
        root.AddComponent<SimpleCarPlayerExteriorDataComponent>();
        root.AddComponent<SimpleCarPlayerExteriorLogicComponent>();
        return root;
    }

    public static SceneObject BuildProxy()
    {
        var root = PropParts.Entity(null, PlayerVehicleManager.CarProxyTemplate, string.Empty, Vector3.Zero).SceneObject;
        root.AddComponent<PlayerVehicleDataComponent>();
        root.AddComponent<PlayerVehicleLogicComponent>();
        // Goes on after the vehicle pair; no data component of its own is added here.
        root.AddComponent<PlayerVehiclePositionValidationLogicComponent>();
        root.AddComponent<SimpleCarPlayerProxyDataComponent>();
        root.AddComponent<SimpleCarPlayerProxyLogicComponent>();
        return root;
    }
}
