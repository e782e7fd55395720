namespace Coastborne.Game.Vehicles.Input;

/// <summary>A car's input proxy: also the car's buttons, from the keys and from the driving panel.</summary>
public interface ICarInputProxy : IVehicleInputProxy
{
    void OnButton(PlayerCarInputButtonType type, bool pressed);

    void OnUiEvent(string name, PlayerCarInputButtonType payload);
}
