using Coastborne.Engine.Scene;

namespace Coastborne.Game.Entities.Placer;

/// <summary>Decides which entity a placer takes for an object found in it (a car, a wheel); none when it takes nothing.</summary>
public interface IEntityChecker : IEntityLogicInterface
{
    EntityController? AcceptEntity(SceneObject sceneObject);
}
