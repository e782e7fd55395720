using System.Numerics;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>How a traffic driver works a car: steering, pedals and handbrake, and putting it somewhere at once.</summary>
public interface SimpleCarPhysicsControl : IEntityLogicInterface
{
    void SetInputs(float steer, float throttle, float brake, float handbrake);

    void PlaceAt(Vector3 position, Quaternion rotation);
}
