using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Ui;

namespace Coastborne.Game.World.Map;

/// <summary>
/// The camera over the global map, looking straight down from a height inside its move box: lower is more zoomed in,
/// and the box widens sideways as the camera comes down so a zoomed-in view reaches the edges. It never renders the
/// world: the map is drawn by the map screen through <see cref="MapToScreen"/>.
/// </summary>
public sealed class GlobalMapCameraView : Component, IMapCameraInputReceiver
{
    public const float FullZoomIconScale = 0.75f;
    public const float ZoomStep = 0.15f;

    private static readonly Quaternion LookingDown = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private Camera? camera;
    private TouchInputCameraController? touch;
    private GlobalMapView? mapView;

    /// <summary>The screen point of the last tap; the marker pop-up opens there.</summary>
    public static Vector2 LastTapPosition { get; set; }

    public float PixelsToUnits { get; set; } = 0.024f;

    public Vec3Bounds MoveBounds { get; set; } = Vec3Bounds.Default;

    public float PlaneBoundsCoeffOnZoom { get; set; } = 1f;

    /// <summary>0 at the highest point, 1 at the lowest.</summary>
    public float ZoomValue { get; private set; }

    public float FullZoomScale => FullZoomIconScale;

    public float ViewWidth { get; private set; }

    public float ViewHeight { get; private set; }

    public Vector2 UnitsPerPixel { get; private set; }

    /// <summary>Height of the map plane the camera looks at.</summary>
    public float PlaneHeight { get; set; }

    public TouchInputCameraController? Touch => touch;

    public void Init(GlobalMapView? view)
    {
        mapView = view;
        if (camera is not null) return;
        camera = SceneObject.GetComponent<Camera>() ?? SceneObject.AddComponent<Camera>();
        // The camera only does the projection; the world renderer must never draw through it.
        camera.Enabled = false;
        touch = SceneObject.GetComponent<TouchInputCameraController>() ?? SceneObject.AddComponent<TouchInputCameraController>();
        touch.Receiver = this;
        Transform.Rotation = LookingDown;
        ZoomValue = InverseLerp(MoveBounds.MaxY, MoveBounds.MinY, Transform.LocalPosition.Y);
        ComputeViewSize();
    }

    /// <summary>The view size for the screen as it is now, and touch input on.</summary>
    public void Activate()
    {
        ComputeViewSize();
        touch?.StartInput();
    }

    public void Deactivate() => touch?.StopInput();

    public Camera? GetCamera() => camera;

    public Vec3Bounds GetMoveBounds() => MoveBounds;

    public Vector3 GetLocalPosition() => Transform.LocalPosition;

    public void Zoom(float delta)
    {
        Transform.LocalPosition += Transform.Forward * (PixelsToUnits * delta * ZoomStep);
        Clamp();
    }

    public void Drag(Vector2 screenDelta)
    {
        float f = 1f + ZoomValue * PlaneBoundsCoeffOnZoom;
        var position = Transform.LocalPosition;
        position.X -= screenDelta.X * UnitsPerPixel.X / f;
        // Screen y points down, map z points north: dragging down shows more of the north.
        position.Z += screenDelta.Y * UnitsPerPixel.Y / f;
        Transform.LocalPosition = position;
        Clamp();
    }

    public void Tap(Vector2 screenPosition)
    {
        LastTapPosition = screenPosition;
        if (IsUiUnder(screenPosition)) return;
        if (mapView is null) return;
        if (mapView.PickIcon(screenPosition) is { } icon)
        {
            icon.Select();
            return;
        }
        mapView.PlacePlayerMarkerAt(screenPosition);
    }

    /// <summary>Centres the camera over a map point, held inside the box.</summary>
    public void SetPosition(float x, float z)
    {
        Transform.LocalPosition = new Vector3(x, Transform.LocalPosition.Y, z);
        Clamp();
    }

    public void SetHeight(float y)
    {
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(position.X, y, position.Z);
        Clamp();
    }

    /// <summary>The map point under a screen point, on the plane at <paramref name="height"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float height)
    {
        var position = Transform.Position;
        float depth = position.Y - height;
        var offset = ScreenOffset(screenPoint);
        return new Vector3(position.X + offset.X * depth, height, position.Z + offset.Y * depth);
    }

    /// <summary>Screen pixels (from the top-left) of a map point, with Z its depth below the camera.</summary>
    public Vector3 MapToScreen(Vector3 mapPoint)
    {
        var position = Transform.Position;
        float depth = MathF.Max(position.Y - mapPoint.Y, 1e-4f);
        float tanHalf = TanHalf();
        float x = (mapPoint.X - position.X) / (depth * tanHalf * Screen.Aspect);
        float y = (mapPoint.Z - position.Z) / (depth * tanHalf);
        return new Vector3((x + 1f) * 0.5f * Screen.Width, (1f - (y + 1f) * 0.5f) * Screen.Height, position.Y - mapPoint.Y);
    }

    /// <summary>Map units across one screen pixel at the map plane.</summary>
    public float UnitsPerScreenPixel => ViewHeight / Math.Max(1, Screen.Height);

    private void Clamp()
    {
        var b = MoveBounds;
        var position = Transform.LocalPosition;
        position.Y = Math.Clamp(position.Y, b.MinY, b.MaxY);
        float oldZoom = ZoomValue;
        ZoomValue = InverseLerp(b.MaxY, b.MinY, position.Y);
        float ex = (b.MaxX - b.MinX) * 0.5f * ZoomValue * PlaneBoundsCoeffOnZoom;
        float ez = (b.MaxZ - b.MinZ) * 0.5f * ZoomValue * PlaneBoundsCoeffOnZoom;
        position.X = Math.Clamp(position.X, b.MinX - ex, b.MaxX + ex);
        position.Z = Math.Clamp(position.Z, b.MinZ - ez, b.MaxZ + ez);
        Transform.LocalPosition = position;
        if (MathF.Abs(ZoomValue - oldZoom) > 0.001f) ComputeViewSize();
        mapView?.ApplyZoom(ZoomValue);
    }

    private void ComputeViewSize()
    {
        float height = camera is { Orthographic: true } ortho
            ? 2f * ortho.OrthographicSize
            : MathF.Abs(Transform.Position.Y - PlaneHeight) * 2f * TanHalf();
        ViewHeight = height;
        ViewWidth = height * Screen.Aspect;
        UnitsPerPixel = new Vector2(ViewWidth / Math.Max(1, Screen.Width), ViewHeight / Math.Max(1, Screen.Height));
    }

    /// <summary>The screen point's offset from the view's centre per unit of depth, x east and y north.</summary>
    private Vector2 ScreenOffset(Vector2 screenPoint)
    {
        float tanHalf = TanHalf();
        float x = screenPoint.X / Math.Max(1, Screen.Width) * 2f - 1f;
        float y = 1f - screenPoint.Y / Math.Max(1, Screen.Height) * 2f;
        return new Vector2(x * tanHalf * Screen.Aspect, y * tanHalf);
    }

    private float TanHalf() => MathF.Tan((camera?.FieldOfView ?? 60f) * 0.5f * MathF.PI / 180f);

    private static bool IsUiUnder(Vector2 screenPoint)
    {
        return UiRoot.FindFirst()?.HitTest(screenPoint) is not null;
    }

    internal static void ResetForTests() => LastTapPosition = Vector2.Zero;

    private static float InverseLerp(float a, float b, float value) => MathF.Abs(b - a) < 1e-6f ? 0f : Math.Clamp((value - a) / (b - a), 0f, 1f);
}
