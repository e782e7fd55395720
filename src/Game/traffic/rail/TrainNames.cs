using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>How a train is named in the log: its scene id, else its object's name.</summary>
public static class TrainNames
{
    public static string Of(EntityController? entity) =>
        entity is null ? "train" : entity.UniqueId.Length > 0 ? entity.UniqueId : entity.Name;
}
