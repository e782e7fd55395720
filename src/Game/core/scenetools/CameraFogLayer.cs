/*
 * Swaps the camera's fog settings for this layer's own in OnBeforeRender and writes the remembered
 * ones back in OnAfterRender, so the change lasts only for the draw between the two calls.
 */
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Core.SceneTools;

/// <summary>Gives its camera its own linear fog while it draws, and puts the fog that was there back afterwards.</summary>
public sealed class CameraFogLayer : Component, ICameraRenderListener
{
    /// <summary>
    /// One snapshot only: a second OnBeforeRender ahead of the matching OnAfterRender would
    /// overwrite it with the layer's own fog.
    /// </summary>
    private bool savedEnabled;
    private float savedStart;
    private float savedEnd;
    private Color savedColor;

    public Color FogColor { get; set; } = Color.Gray;

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 300f;

    public void OnBeforeRender(Camera camera)
    {
        savedEnabled = camera.FogEnabled;
        savedStart = camera.FogStart;
        savedEnd = camera.FogEnd;
        savedColor = camera.FogColor;
        camera.FogEnabled = true;
        camera.FogStart = FogStartDistance;
        camera.FogEnd = FogEndDistance;
        camera.FogColor = FogColor;
    }

    public void OnAfterRender(Camera camera)
    {
        camera.FogEnabled = savedEnabled;
        camera.FogStart = savedStart;
        camera.FogEnd = savedEnd;
        camera.FogColor = savedColor;
    }
}
