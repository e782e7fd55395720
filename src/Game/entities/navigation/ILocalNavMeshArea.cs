using Coastborne.Engine.Physics;

namespace Coastborne.Game.Entities.Navigation;

/// <summary>What navigation agents see of the local mesh: where it is, and a way to keep it built while they need it.</summary>
public interface ILocalNavMeshArea
{
    PhysicsBounds CurrentBounds { get; }

    void AddUser(object user);

    void RemoveUser(object user);
}
