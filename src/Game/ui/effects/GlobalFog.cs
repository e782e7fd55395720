using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Effects;

/// <summary>
/// Distance and height fog over a camera's picture. Each rendered frame it hands the fog shader its parameters
/// (in <see cref="FogMaterial"/>) and sets the camera's own fog to match, which is what the backend draws per pixel.
/// </summary>
public sealed class GlobalFog : Component, ICameraRenderListener
{
    public const string DefaultShader = "GlobalFog";
    public const string FrustumCornersParameter = "_FrustumCornersWS";
    public const string CameraParameter = "_CameraWS";
    public const string HeightParameter = "_HeightParams";
    public const string DistanceParameter = "_DistanceParams";
    public const string SceneFogParameter = "_SceneFogParams";
    public const string SceneFogModeParameter = "_SceneFogMode";
    public const string ColorParameter = "_Color";

    /// <summary>1 / √(ln 2) and 1 / ln 2, so the shader can use exp2 for the exponential modes.</summary>
    private const float ExponentialSquaredScale = 1.2011224f;
    private const float ExponentialScale = 1.442695f;

    /// <summary>Where the exponential fogs are 95 % thick, in units of 1 / density: the camera's linear fog ends there.</summary>
    private const float ExponentialFullFog = 3f;
    private const float ExponentialSquaredFullFog = 1.7320508f;

    public GlobalFogMode _fogMode { get; set; } = GlobalFogMode.Linear;

    public float _fogDensity { get; set; } = 0.01f;

    public float _startDistance { get; set; }

    public float _endDistance { get; set; } = 300f;

    public Color _fogColor { get; set; } = Color.Gray;

    public bool _distanceFog { get; set; } = true;

    public bool _excludeFarPixels { get; set; } = true;

    public bool _useRadialDistance { get; set; }

    public bool _heightFog { get; set; } = true;

    public float _height { get; set; } = 1f;

    public float _heightDensity { get; set; } = 2f;

    public string _fogShader { get; set; } = DefaultShader;

    /// <summary>Created by the first frame's resource check.</summary>
    public Material? FogMaterial { get; private set; }

    public void SetDistances(float start, float end)
    {
        _startDistance = start;
        _endDistance = end;
    }

    public void SetHeight(float height) => _height = height;

    public void SetColor(Color color) => _fogColor = color;

    /// <summary>Our renderer always has what the fog needs; the material is made once from the shader name.</summary>
    public bool CheckResources()
    {
        FogMaterial ??= new Material(_fogShader) { ShaderName = _fogShader };
        return true;
    }

    /// <summary>The frame's fog parameters; -1 when the picture goes through unfogged, else the shader pass.</summary>
    public int Render(Camera camera)
    {
        if (!CheckResources() || (!_distanceFog && !_heightFog)) return -1;
        var material = FogMaterial!;
        var corners = FrustumCorners.Of(camera);
        material.SetMatrix(FrustumCornersParameter, FrustumCorners.Rows(corners.TopLeft, corners.TopRight, corners.BottomRight, corners.BottomLeft));
        var position = camera.Transform.Position;
        material.SetVector(CameraParameter, new Vector4(position, 0f));
        float aboveFog = position.Y - _height;
        material.SetVector(HeightParameter, new Vector4(_height, aboveFog, aboveFog <= 0f ? 1f : 0f, _heightDensity * 0.5f));
        material.SetVector(DistanceParameter, new Vector4(-MathF.Max(_startDistance, 0f), _excludeFarPixels ? 1f : 2f, 0f, 0f));
        material.SetVector(SceneFogParameter, SceneFogParams());
        material.SetVector(SceneFogModeParameter, new Vector4((int)_fogMode, _useRadialDistance ? 1f : 0f, 0f, 0f));
        material.SetColor(ColorParameter, _fogColor);
        return _distanceFog && _heightFog ? 0 : _distanceFog ? 1 : 2;
    }

    public Vector4 SceneFogParams()
    {
        bool linear = _fogMode == GlobalFogMode.Linear;
        float difference = linear ? _endDistance - _startDistance : 0f;
        float inverse = MathF.Abs(difference) > 0.0001f ? 1f / difference : 0f;
        return new Vector4(_fogDensity * ExponentialSquaredScale, _fogDensity * ExponentialScale, linear ? -inverse : 0f, linear ? _endDistance * inverse : 0f);
    }

    public void OnBeforeRender(Camera camera)
    {
        Render(camera);
        ApplyToCamera(camera);
    }

    public void OnAfterRender(Camera camera) { }

    /// <summary>The camera draws the same fog per pixel: the mode and density as they are, the low fog at the fog height.</summary>
    private void ApplyToCamera(Camera camera)
    {
        camera.FogEnabled = _distanceFog || _heightFog;
        camera.FogColor = _fogColor;
        float start = MathF.Max(_startDistance, 0f);
        camera.FogMode = (FogMode)(int)_fogMode;
        camera.FogStart = start;
        camera.FogEnd = _fogMode switch
        {
            GlobalFogMode.Linear => _endDistance,
            GlobalFogMode.Exponential => start + ExponentialFullFog / MathF.Max(_fogDensity, 1e-4f),
            _ => start + ExponentialSquaredFullFog / MathF.Max(_fogDensity, 1e-4f),
        };
        // Without distance fog only the low fog shows: an exponential fog of no density adds nothing.
        if (!_distanceFog)
        {
            camera.FogMode = FogMode.Exponential;
            camera.FogDensity = 0f;
        }
        else camera.FogDensity = _fogDensity;
        camera.HeightFog = _heightFog;
        camera.FogHeight = _height;
        camera.FogHeightDensity = _heightDensity;
    }
}
