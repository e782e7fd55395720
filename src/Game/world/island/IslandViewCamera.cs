using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Game.World.Generation;

namespace Coastborne.Game.World.Island;

/// <summary>A camera at the island's default viewpoint, for a first look before the player's camera exists.</summary>
public static class IslandViewCamera
{
    public const float FarClip = 3200f;

    public static Camera Create(SceneObject parent, IslandViewpoint viewpoint)
    {
        var holder = new SceneObject("IslandViewCamera", parent);
        holder.Transform.Position = viewpoint.Position;
        holder.Transform.LookAt(viewpoint.Target);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.5f;
        camera.FarClip = FarClip;
        camera.FogEnabled = true;
        return camera;
    }
}
