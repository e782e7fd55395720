using System.Numerics;
using Coastborne.Engine.Input;
using Coastborne.Engine.Physics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Time;

namespace Coastborne.Game.Core.SceneTools;

/// <summary>
/// Pans and zooms a camera looking down on the map: one-finger drag and two-finger pinch on a touch screen, drag and
/// wheel with the mouse; it glides on after a release, stays inside its bounds and reports taps and double taps.
/// </summary>
public sealed partial class ControlTopDownCameraByTouch : Component, IFrameTicker
{
    public const float RaycastDistance = 2000f;

    /// <summary>The ground height <see cref="CenterOn"/> centres for, seen at 60 degrees down.</summary>
    private const float CenterGroundHeight = -691f;
    private const float CenterSlope = -1.7320509f;

    private Camera? targetCamera;
    private bool released;
    private Vector3 velocity;
    private float inertiaTime;
    private int tapCount;
    private double tapDeadline;
    private Vector2 tapPosition;
    private int trackedFinger = int.MinValue;
    private Vector2 dragStart;
    private bool pinching;
    private Vector2 pinchFirst;
    private Vector2 pinchSecond;
    private bool dragged;

    public float _panSpeed { get; set; } = 20f;

    public float _zoomSpeedTouch { get; set; } = 0.1f;

    public float _zoomSpeedMouse { get; set; } = 0.5f;

    /// <summary>Allowed camera x (minimum, maximum).</summary>
    public Vector2 BoundsX { get; set; } = new(-10f, 10f);

    public Vector2 BoundsZ { get; set; } = new(-10f, 10f);

    /// <summary>Allowed camera height, or orthographic size.</summary>
    public Vector2 BoundsY { get; set; } = new(-690f, -675f);

    public Action<Vector2>? OnTapAction { get; set; }

    public Action<Vector2>? OnDoubleTapAction { get; set; }

    public float _smoothTime { get; set; } = 1f;

    public float _doubleTapInterval { get; set; } = 0.1f;

    /// <summary>Slower panning when zoomed in: about 0.32 at the lowest height to 1 at the highest with the default bounds.</summary>
    public float _dragCoeficient { get; private set; } = 1f;

    public Vector3 CameraPosition => targetCamera?.Transform.Position ?? Transform.Position;

    protected override void Awake() => targetCamera = GetComponent<Camera>() ?? Camera.Main;

    protected override void Start()
    {
        tapCount = 0;
        UpdateDragCoefficient();
    }

    public void Tick(float deltaTime)
    {
        if (targetCamera is null) return;
        if (InputDevices.Touch.IsSupported)
        {
            HandleTouchTaps();
            HandleTouchDrag();
        }
        else
        {
            HandleMouseTaps();
            HandleMouseDrag();
        }
        InertiaStep();
    }

    /// <summary>The physics hit along the camera ray through a screen point, within <see cref="RaycastDistance"/>.</summary>
    public bool RaycastFromScreen(Vector2 screenPosition, out PhysicsHit hit)
    {
        hit = default;
        if (targetCamera is null) return false;
        var ray = targetCamera.ScreenPointToRay(screenPosition);
        return PhysicsSystem.World.Raycast(ray.Origin, ray.Direction, RaycastDistance, out hit);
    }

    /// <summary>Moves the camera so a ground point sits in the middle of the view of a camera looking down at 60 degrees.</summary>
    public void CenterOn(Vector3 point)
    {
        if (targetCamera is null) return;
        var transform = targetCamera.Transform;
        float height = transform.Position.Y;
        transform.Position = new Vector3(point.X, height, point.Z + (height - CenterGroundHeight) / CenterSlope);
    }

    private void UpdateDragCoefficient()
    {
        float height = CameraPosition.Y;
        _dragCoeficient = (height - BoundsY.X * 1.01f) / (BoundsY.Y - BoundsY.X * 1.01f);
    }

    /// <summary>Screen pixels grow downwards and viewport units upwards, so the vertical delta changes sign on the way.</summary>
    private void DragTo(Vector2 position)
    {
        var delta = dragStart - position;
        if (delta.LengthSquared() > 1f) dragged = true;
        velocity = new Vector3(delta.X / targetCamera!.PixelWidth, -delta.Y / targetCamera.PixelHeight, 0f) * _dragCoeficient;
        ApplyVelocity();
        dragStart = position;
    }

    private void ApplyVelocity()
    {
        var transform = targetCamera!.Transform;
        var moved = transform.Position + new Vector3(_panSpeed * velocity.X, 0f, _panSpeed * velocity.Y);
        transform.Position = new Vector3(Math.Clamp(moved.X, BoundsX.X, BoundsX.Y), moved.Y, Math.Clamp(moved.Z, BoundsZ.X, BoundsZ.Y));
    }

    private void InertiaStep()
    {
        if (released && inertiaTime <= _smoothTime)
        {
            velocity *= 1f - Math.Clamp(inertiaTime, 0f, 1f);
            inertiaTime += GameTime.SmoothDeltaTime;
            ApplyVelocity();
            return;
        }
        released = false;
        inertiaTime = 0f;
    }

    private void StopInertia()
    {
        released = false;
        inertiaTime = 0f;
    }

    private void Zoom(float amount, float speed)
    {
        if (amount == 0f) return;
        UpdateDragCoefficient();
        if (targetCamera!.Orthographic)
        {
            targetCamera.OrthographicSize = Math.Clamp(targetCamera.OrthographicSize - amount * speed, BoundsY.X, BoundsY.Y);
            return;
        }
        var transform = targetCamera.Transform;
        var position = transform.Position;
        transform.Position = position with { Y = Math.Clamp(position.Y - amount * speed, BoundsY.X, BoundsY.Y) };
    }
}
