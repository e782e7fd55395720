using Coastborne.Engine.Input;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles.Cargo;

namespace Coastborne.Game.Vehicles.Input;

/// <summary>G in a truck: takes the cargo offered where it stands, or hands the carried cargo over at its base.</summary>
public sealed class TruckCargoCarInputProxyLogicComponent : CarInputProxyLogicComponent
{
    public const string ID = "truck_cargo_car_input";
    public const Key CargoKey = Key.G;

    private SimpleCarTruckCarrierLogicComponent? carrier;

    public override string GetId() => ID;

    /// <summary>The truck the proxy last accepted.</summary>
    public EntityController? Car => carrier?.Owner;

    public override bool Accepts(EntityController car)
    {
        carrier = car.GetLogicComponent<SimpleCarTruckCarrierLogicComponent>(searchChildren: true);
        return carrier is not null;
    }

    public override void OnKeyDown(Key key)
    {
        if (key == CargoKey) carrier?.TakeOrUnloadCargo();
    }

    public override void OnUiEvent(string name, PlayerCarInputButtonType payload) { }

    public override void OnButton(PlayerCarInputButtonType type, bool pressed) { }
}
