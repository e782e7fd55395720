using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Terrain;

/// <summary>The part of the level's object pool the terrain trees need: objects taken and returned by name.</summary>
public interface ITreeControllerPool
{
    SceneObject? Take(string name);

    void Return(string name, SceneObject pooled);
}
