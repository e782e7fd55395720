using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Ui.Input;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>Turns the driver's raw input into the operations of one kind of car equipment.</summary>
public interface ICarInputProxy
{
    string GetId();

    /// <summary>Whether the proxy applies to the car; it may keep what it found in it.</summary>
    bool Accepts(EntityController car);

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

    void OnButton(PlayerCarInputButtonType type, bool pressed);

    void OnUiEvent(string name, PlayerCarInputButtonType payload);
}
