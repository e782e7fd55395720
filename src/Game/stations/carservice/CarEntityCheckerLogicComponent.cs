using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Placer;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Stations.CarService;

/// <summary>A service place takes a car the player owns and drives: the car's whole entity, whichever of its parts touched the place.</summary>
public sealed class CarEntityCheckerLogicComponent : EntityLogicComponent, IEntityChecker
{
    public EntityController? AcceptEntity(SceneObject sceneObject) => PlayerCar(EntityController.FindEntityInParents(sceneObject));

    public static EntityController? PlayerCar(EntityController? part)
    {
        var car = part;
        while (car?.Parent is { } parent) car = parent;
        if (car?.GetLogicComponent<PlayerVehicleLogicComponent>(searchChildren: true) is not { } vehicle || !vehicle.IsPlayerOwner()) return null;
        return car.GetLogicComponent<SimpleCarPlayerLogicComponent>(searchChildren: true) is null ? null : car;
    }
}
