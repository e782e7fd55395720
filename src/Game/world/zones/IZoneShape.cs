using System.Numerics;

namespace Coastborne.Game.World.Zones;

/// <summary>An area that answers random points inside it, for spawners.</summary>
public interface IZoneShape
{
    Vector3 GetRandomPoint();
}
