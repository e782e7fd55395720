using System.Numerics;

namespace Coastborne.Game.Ui.Input;

/// <summary>The left mouse button and the wheel, at screen positions in pixels.</summary>
public interface IPointerInputReceiver
{
    void OnPointerDown(Vector2 screenPosition);

    void OnPointerUp(Vector2 screenPosition);

    void OnPointerDrag(Vector2 screenPosition);

    void OnPointerScroll(Vector2 screenPosition, float wheelDelta);
}
