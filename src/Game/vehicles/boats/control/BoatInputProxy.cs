using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>A boat's input proxy: also the boat's buttons, from the keys and from the boat panel.</summary>
public interface BoatInputProxy : IVehicleInputProxy
{
    void Button(PlayerBoatInputButtonType type, bool pressed);

    void UiEvent(string name, PlayerBoatInputButtonType payload);

    void TouchAxisX(System.Numerics.Vector2 axis);

    void TouchAxisY(System.Numerics.Vector2 axis);
}
