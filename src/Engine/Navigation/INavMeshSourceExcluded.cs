namespace Coastborne.Engine.Navigation;

/// <summary>Marks a component whose object never becomes walkable geometry: an agent's own body, a carving obstacle.</summary>
public interface INavMeshSourceExcluded
{
}
