using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Engine.Rendering;

/// <summary>A view of the scene drawn by the backend: projection, clear colour, distance fog and a culling mask of layers.</summary>
public class Camera : Component
{
    private readonly List<ICameraRenderListener> listeners = new();
    private float depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>When false the camera draws over what earlier cameras drew (for overlays such as the UI camera).</summary>
    public bool ClearBackground { get; set; } = true;

    public bool FogEnabled { get; set; }

    public float FogStart { get; set; } = 50f;

    public float FogEnd { get; set; } = 300f;

    public Color FogColor { get; set; } = Color.Gray;

    /// <summary>Linear fog goes from <see cref="FogStart"/> to <see cref="FogEnd"/>; the exponential ones grow with <see cref="FogDensity"/> past the start.</summary>
    public FogMode FogMode { get; set; } = FogMode.Linear;

    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Fog that lies low: thick below <see cref="FogHeight"/>, thinning above it, along each view ray.</summary>
    public bool HeightFog { get; set; }

    public float FogHeight { get; set; }

    public float FogHeightDensity { get; set; } = 1f;

    /// <summary>When true and a sky is set, the camera clears to the sky instead of its clear colour.</summary>
    public bool DrawsSky { get; set; } = true;

    /// <summary>Bit per layer that the camera draws; all layers by default.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>Draw order: lower depths draw first.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (IsActiveAndEnabled) RenderRegistry.SortCameras();
        }
    }

    /// <summary>The enabled camera with the lowest depth, or null.</summary>
    public static Camera? Main => RenderRegistry.Cameras.Count > 0 ? RenderRegistry.Cameras[0] : null;

    /// <summary>Where the camera draws: null for the screen, or an off-screen texture.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect => TargetTexture?.Aspect ?? Screen.Aspect;

    public bool DrawsLayer(int layer) => (CullingMask & (1u << layer)) != 0;

    /// <summary>The ray from the near plane through a screen point (pixels from the top-left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint) => ViewportPointToRay(new Vector2(screenPoint.X / PixelWidth, 1f - screenPoint.Y / PixelHeight));

    /// <summary>Size in pixels of what the camera draws into: its target texture or the screen.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    /// <summary>The ray through a viewport point: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public Ray ViewportPointToRay(Vector2 viewportPoint)
    {
        float x = viewportPoint.X * 2f - 1f;
        float y = viewportPoint.Y * 2f - 1f;
        var transform = Transform;
        if (Orthographic)
        {
            var offset = transform.Right * (x * OrthographicSize * Aspect) + transform.Up * (y * OrthographicSize);
            return new Ray(transform.Position + offset + transform.Forward * NearClip, transform.Forward);
        }
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
        var local = new Vector3(x * tanHalf * Aspect, y * tanHalf, 1f);
        var direction = Vector3.Normalize(transform.TransformDirection(local));
        return new Ray(transform.Position + transform.TransformDirection(local * NearClip), direction);
    }

    /// <summary>Screen pixels (from the top-left) of a world point, with Z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var transform = Transform;
        var local = transform.InverseTransformDirection(worldPoint - transform.Position);
        float x, y;
        if (Orthographic)
        {
            x = local.X / (OrthographicSize * Aspect);
            y = local.Y / OrthographicSize;
        }
        else
        {
            float tanHalf = MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);
            float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            x = local.X / (z * tanHalf * Aspect);
            y = local.Y / (z * tanHalf);
        }
        return new Vector3((x + 1f) * 0.5f * PixelWidth, (1f - (y + 1f) * 0.5f) * PixelHeight, local.Z);
    }

    /// <summary>Full-screen passes the backend applies, in order, to what this camera drew (each material names its shader).</summary>
    public List<Material> PostEffects { get; } = new();

    /// <summary>The backend calls this just before drawing the camera.</summary>
    public void NotifyBeforeRender() => NotifyListeners(before: true);

    /// <summary>The backend calls this just after drawing the camera (post effects included).</summary>
    public void NotifyAfterRender() => NotifyListeners(before: false);

    private void NotifyListeners(bool before)
    {
        listeners.Clear();
        SceneObject.GetComponents(listeners);
        for (int i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            if (listener is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                if (before) listener.OnBeforeRender(this);
                else listener.OnAfterRender(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{listener}.{(before ? nameof(ICameraRenderListener.OnBeforeRender) : nameof(ICameraRenderListener.OnAfterRender))}");
            }
        }
    }

    internal override void EngineEnable() => RenderRegistry.AddCamera(this);

    internal override void EngineDisable() => RenderRegistry.RemoveCamera(this);
}
