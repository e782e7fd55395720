using Coastborne.Engine.Scene;

namespace Coastborne.Game.World.Map;

/// <summary>One cloud drifting over the map; a parked one waits at the origin to be reused.</summary>
public sealed class GlobalMapCloudView : Component
{
    public bool IsParked { get; private set; }

    public void Park()
    {
        IsParked = true;
        SceneObject.SetActive(false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public void Unpark()
    {
        IsParked = false;
        SceneObject.SetActive(true);
    }
}
