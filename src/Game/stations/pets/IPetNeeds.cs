using Coastborne.Game.Entities;

namespace Coastborne.Game.Stations.Pets;

/// <summary>What a pet's behaviour tells its house about the animal: its energy and hunger stats, 0 to 100.</summary>
public interface IPetNeeds : IEntityLogicInterface
{
    float Energy { get; }

    float Hunger { get; }
}
