using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles.Input;

namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat's input hub: its proxies apply to the boat the control entity drives.</summary>
public sealed class PlayerBoatInputHubLogicComponent : VehicleInputHubLogicComponent<BoatInputProxy>
{
    private PlayerBoatControlDataComponent? control;

    protected override EntityController? CurrentVehicle => control?.CurrentVehicleEntity;

    public override void OnRestore()
    {
        control = Owner!.GetDataComponent<PlayerBoatControlDataComponent>();
        base.OnRestore();
    }
}
