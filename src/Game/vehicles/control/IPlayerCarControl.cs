using Coastborne.Engine.Scene;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>The driving commands of a player car, called by the input proxies of the driving controller.</summary>
public interface IPlayerCarControl : IEntityLogicInterface
{
    Transform GetCameraTarget();

    /// <summary>move and turn in -1..1, brake in -1..0 (-1 full).</summary>
    void SetDriveInput(float move, float turn, float brake);

    void SetTransmission(TransmissionState state);

    void ExitCar();

    void ToggleHeadlights();

    void EngineButton(bool pressed);

    void ToggleHandbrake();

    void ToggleLeftSignal();

    void ToggleHazard();

    void ToggleRightSignal();

    void Horn(bool pressed);
}
