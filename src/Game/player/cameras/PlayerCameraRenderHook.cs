using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Player.Cameras;

/// <summary>On the main player camera: hands the camera mode's fog and distances to the camera just before it draws.</summary>
public sealed class PlayerCameraRenderHook : Component, ICameraRenderListener
{
    public PlayerViewCamerasComponent? Cameras { get; set; }

    public void OnBeforeRender(Camera camera) => Cameras?.ApplyToCamera(camera);

    public void OnAfterRender(Camera camera)
    {
    }
}
