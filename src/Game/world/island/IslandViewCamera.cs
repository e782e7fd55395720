using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.Core.SceneTools;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Island;

/// <summary>
/// A camera at the island's default viewpoint, for a first look before the player's camera exists: it has its own
/// far haze, and a mouse drag pans it over the island while the wheel lowers and raises it.
/// </summary>
public static class IslandViewCamera
{
    public const float FarClip = 3200f;
    public const float HazeStart = 600f;
    public const float LowestHeightShare = 0.35f;
    public const float HighestHeightShare = 1.6f;

    private static readonly Color Haze = new(0.72f, 0.8f, 0.88f);

    public static Camera Create(SceneObject parent, IslandViewpoint viewpoint, LayoutRect bounds)
    {
        var holder = new SceneObject("IslandViewCamera", parent);
        holder.Transform.Position = viewpoint.Position;
        holder.Transform.LookAt(viewpoint.Target);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.5f;
        camera.FarClip = FarClip;
        camera.FogEnabled = true;
        var haze = holder.AddComponent<CameraFogLayer>();
        haze.FogStartDistance = HazeStart;
        haze.FogEndDistance = FarClip;
        haze.FogColor = Haze;
        var control = holder.AddComponent<ControlTopDownCameraByTouch>();
        control.BoundsX = new Vector2(bounds.MinX, bounds.MaxX);
        control.BoundsZ = new Vector2(bounds.MinZ, bounds.MaxZ);
        control.BoundsY = new Vector2(viewpoint.Position.Y * LowestHeightShare, viewpoint.Position.Y * HighestHeightShare);
        control._panSpeed = bounds.Width / 2f;
        control._zoomSpeedMouse = viewpoint.Position.Y / 10f;
        return camera;
    }
}
