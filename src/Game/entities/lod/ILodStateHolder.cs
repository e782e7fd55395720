namespace Coastborne.Game.Entities.Lod;

/// <summary>The logic of an entity that holds its level of detail and names its pooled view part.</summary>
public interface ILodStateHolder : IViewPartHolder
{
    void SetLodState(EntityLodState state);

    EntityLodState GetLodState();
}
