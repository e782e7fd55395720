using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>What the boat's input proxies drive: the player boat's proxy.</summary>
public interface PlayerBoatControl : IEntityLogicInterface
{
    Transform GetCameraTarget();

    void Drive(float acceleration, float steering);

    void Exit();

    void Engine(bool pressed);

    void RotateToNormal();
}
