using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>
/// A full-screen pass of one camera: its material is in the camera's post effects while the overlay is shown and out of
/// them while hidden, the way a mesh in front of the camera is switched on and off.
/// </summary>
public sealed class ScreenOverlay
{
    public ScreenOverlay(Camera camera, Material material)
    {
        Camera = camera;
        Material = material;
    }

    public Camera Camera { get; }

    public Material Material { get; }

    public bool IsShown => Camera.PostEffects.Contains(Material);

    public void SetShown(bool shown)
    {
        bool isShown = IsShown;
        if (shown && !isShown) Camera.PostEffects.Add(Material);
        else if (!shown && isShown) Camera.PostEffects.Remove(Material);
    }

    /// <summary>The camera an effect on this object draws over: one on the object or above it, else the main camera.</summary>
    public static Camera? FindCamera(Component effect) => effect.GetComponentInParent<Camera>() ?? Camera.Main;

    public static Material CreateMaterial(string name, string shaderName, Color color) =>
        new(name) { ShaderName = shaderName, Color = color, Transparent = true };
}
