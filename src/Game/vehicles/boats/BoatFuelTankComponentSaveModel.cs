namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat tank's gasoline cell slot and litres ("fuel_slot_save_model", "current_fuel_amount").</summary>
public sealed class BoatFuelTankComponentSaveModel : SimpleCarFuelTankComponentSaveModel
{
    public new const string TypeName = "BoatFuelTankComponentSaveModel";

    public override string GetTypeName() => TypeName;

    protected override SimpleCarFuelTankComponentSaveModel NewEmpty() => new BoatFuelTankComponentSaveModel();
}
