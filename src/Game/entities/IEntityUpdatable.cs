namespace Coastborne.Game.Entities;

/// <summary>Per-frame work of an entity, run through its entity instead of an engine call per component.</summary>
public interface IEntityUpdatable
{
    void Update(float deltaTime);
}
