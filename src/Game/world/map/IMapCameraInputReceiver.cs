using System.Numerics;

namespace Coastborne.Game.World.Map;

/// <summary>What the map's touch input does to the map camera.</summary>
public interface IMapCameraInputReceiver
{
    void Zoom(float delta);

    void Drag(Vector2 screenDelta);

    void Tap(Vector2 screenPosition);
}
