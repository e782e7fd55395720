namespace Coastborne.Game.Entities.Lod;

/// <summary>The logic of an entity that borrows its view part from the level's pool, naming the view template.</summary>
public interface IViewPartHolder : IEntityLogicInterface
{
    string GetViewPrefabName();
}
