using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>Turns the driver's raw input into the operations of one kind of vehicle equipment.</summary>
public interface IVehicleInputProxy
{
    string GetId();

    /// <summary>Whether the proxy applies to the vehicle; it may keep what it found in it.</summary>
    bool Accepts(EntityController vehicle);

    void Connect();

    void Disconnect();

    void Tick(float deltaTime);

    void OnKeyDown(Key key);

    void OnKeyUp(Key key);

    void OnKeyHeld(Key key);

    void OnKeysProcessed();

    void OnLeftStick(GamepadStick stick);

    void OnRightStick(GamepadStick stick);

    void OnButtonA(bool pressed);

    void OnButtonB(bool pressed);

    void OnButtonX(bool pressed);

    void OnButtonY(bool pressed);
}
