using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>The car's input hub: its proxies apply to the car the driving controller drives.</summary>
public sealed class PlayerCarInputHubLogicComponent : VehicleInputHubLogicComponent<ICarInputProxy>
{
    private PlayerCarControlDataComponent? control;

    protected override EntityController? CurrentVehicle => control?.CurrentCarEntity;

    public override void OnRestore()
    {
        control = Owner!.GetDataComponent<PlayerCarControlDataComponent>();
        base.OnRestore();
    }

    public override void OnEvent(string name, object? payload)
    {
        if (IsEvent(name, PlayerCarControlLogicComponent.PLAYER_CAR_CONTROL_LEAVE_CONTROL)) Disconnect();
    }
}
