using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>The body-colour set a car's exterior views paint it with.</summary>
public interface ICarExteriorSource : IEntityLogicInterface
{
    int GetBodyColorSetIndex();
}
