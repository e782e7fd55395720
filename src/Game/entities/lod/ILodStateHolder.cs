namespace Coastborne.Game.Entities.Lod;

/// <summary>The part of an entity that holds its level of detail and names its pooled view part.</summary>
public interface ILodStateHolder
{
    string GetViewPrefabName();

    void SetLodState(EntityLodState state);

    EntityLodState GetLodState();
}
