/*
 * Turns the fog settings into shader parameters and matching fog fields on the camera.
 * OnBeforeRender calls Render, which fills the material and returns the pass number, then uses
 * that number to switch the camera's own fog on or off. The view's corner rays come from
 * FrustumCorners, and the matrix and camera parameter names are shared with GlobalFog.
 */
using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>The older fog effect with four kinds; it hands the fog shader its parameters each frame and sets the camera's exponential distance fog and low fog to match.</summary>
public sealed class AlphaSortedGlobalFog : Component, ICameraRenderListener
{
    public const string DefaultShader = "AlphaSortedGlobalFog";
    public const string StartDistanceParameter = "_StartDistance";
    public const string HeightParameter = "_Y";
    public const string DensityParameter = "_GlobalDensity";
    public const string ColorParameter = "_FogColor";

    /// <summary>Where the camera's linear fog ends beyond the start, in units of 1 / (density × 0.01).</summary>
    private const float FullFog = 3f;

    public bool bEnableFog { get; set; } = true;

    public AlphaSortedFogMode fogMode { get; set; } = AlphaSortedFogMode.AbsoluteYAndDistance;

    public float CameraNear { get; private set; } = 0.5f;

    public float CameraFar { get; private set; } = 50f;

    public float CameraFov { get; private set; } = 60f;

    public float CameraAspectRatio { get; private set; } = 1.333333f;

    public float startDistance { get; set; } = 200f;

    public float globalDensity { get; set; } = 1f;

    public float heightScale { get; set; } = 100f;

    public float height { get; set; }

    public Color globalFogColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public string fogShader { get; set; } = DefaultShader;

    public Material? FogMaterial { get; private set; }

    /// <summary>The frame's parameters; the shader pass (the fog kind), or -1 when fog is off and the picture goes through.</summary>
    public int Render(Camera camera)
    {
        if (!bEnableFog) return -1;
        // The material is made on the first frame with fog on and then kept, so a later change of
        // fogShader has no effect.
        var material = FogMaterial ??= new Material(fogShader) { ShaderName = fogShader };
        CameraNear = camera.NearClip;
        CameraFar = camera.FarClip;
        CameraFov = camera.FieldOfView;
        CameraAspectRatio = camera.Aspect;
        var corners = FrustumCorners.Of(CameraNear, CameraFar, CameraFov, CameraAspectRatio, camera.Transform.Right, camera.Transform.Up, camera.Transform.Forward);
        // The bottom rows go left then right here, while GlobalFog sends right then left, so the
        // two row orders must not be swapped.
        material.SetMatrix(GlobalFog.FrustumCornersParameter, FrustumCorners.Rows(corners.TopLeft, corners.TopRight, corners.BottomLeft, corners.BottomRight));
        material.SetVector(GlobalFog.CameraParameter, new Vector4(camera.Transform.Position, 0f));
        material.SetVector(StartDistanceParameter, new Vector4(1f / startDistance, corners.Scale - startDistance, 0f, 0f));
        material.SetVector(HeightParameter, new Vector4(height, 1f / heightScale, 0f, 0f));
        // The shader gets a hundredth of the setting, so the default 1 is sent as 0.01; the
        // camera's end and density below scale alike.
        material.SetFloat(DensityParameter, globalDensity * 0.01f);
        material.SetColor(ColorParameter, globalFogColor);
        return (int)fogMode;
    }

    public void OnBeforeRender(Camera camera)
    {
        int pass = Render(camera);
        bool distance = fogMode != AlphaSortedFogMode.AbsoluteY;
        camera.FogEnabled = pass >= 0;
        camera.FogColor = globalFogColor;
        camera.FogMode = FogMode.Exponential;
        camera.FogStart = startDistance;
        // With the defaults this is 200 + 3 / 0.01 = 500; the 1e-4 floor keeps a zero density from
        // dividing by zero.
        camera.FogEnd = startDistance + FullFog / MathF.Max(globalDensity * 0.01f, 1e-4f);
        // AbsoluteY has no distance part, so a density of 0 leaves only the low fog showing.
        camera.FogDensity = distance ? globalDensity * 0.01f : 0f;
        camera.HeightFog = fogMode != AlphaSortedFogMode.Distance;
        camera.FogHeight = height;
        camera.FogHeightDensity = globalDensity;
    }

    public void OnAfterRender(Camera camera) { }
}
