using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.World.Sky;

/// <summary>Keeps a sky-box camera turned exactly like the camera it follows, after every frame's updates.</summary>
public sealed class SkyBoxCameraController : Component, ILateFrameTicker
{
    private Transform? target;

    public void SetTarget(Transform? followed) => target = followed;

    public void LateTick(float deltaTime)
    {
        if (target is null || target.SceneObject.IsDestroyed) return;
        Transform.Rotation = target.Rotation;
    }
}
