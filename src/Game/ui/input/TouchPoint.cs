using System.Numerics;
using Coastborne.Engine.Rendering;
using Coastborne.Engine.Scene;

namespace Coastborne.Game.Ui.Input;

/// <summary>One tracked finger; reused for every touch it tracks.</summary>
public sealed class TouchPoint
{
    public const int FreeId = -1;

    public int FingerId { get; private set; } = FreeId;

    public Vector2 StartPosition { get; private set; }

    public Vector2 CurrentPosition { get; private set; }

    public Vector2 PreviousPosition { get; private set; }

    /// <summary>Seconds since the finger came down, counted while a touch receiver is installed.</summary>
    public float HoldTime { get; private set; }

    /// <summary>The UI object under the finger when it came down, kept for the whole touch.</summary>
    public SceneObject? TouchedObject { get; private set; }

    public bool IsFree => FingerId == FreeId;

    public void Begin(Vector2 position, int fingerId, SceneObject? touchedObject)
    {
        TouchedObject = touchedObject;
        FingerId = fingerId;
        StartPosition = position;
        CurrentPosition = position;
        PreviousPosition = position;
        HoldTime = 0f;
    }

    public void Move(Vector2 position)
    {
        PreviousPosition = CurrentPosition;
        CurrentPosition = position;
    }

    public void AddHoldTime(float seconds) => HoldTime += seconds;

    public void Release() => FingerId = FreeId;

    /// <summary>The camera's viewport point of a screen point: (0, 0) bottom-left, (1, 1) top-right.</summary>
    public static Vector2 ScreenToViewport(Camera camera, Vector2 screenPoint) =>
        new(screenPoint.X / camera.PixelWidth, 1f - screenPoint.Y / camera.PixelHeight);
}
