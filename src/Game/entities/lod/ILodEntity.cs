using System.Numerics;

namespace Coastborne.Game.Entities.Lod;

/// <summary>What the LOD logic needs of the entity that carries it; the entity controller implements it.</summary>
public interface ILodEntity
{
    string ObjectName { get; }

    Vector3 Position { get; }

    /// <summary>Takes a pooled view part when the entity has none of its own.</summary>
    void TakeViewPart();

    /// <summary>Gives a pooled view part back; entities whose template includes their view keep it.</summary>
    void ReleaseViewPart();

    /// <summary>Sends an entity event to the entity's components and model-view listeners.</summary>
    void PostEvent(string name, object? payload);
}
