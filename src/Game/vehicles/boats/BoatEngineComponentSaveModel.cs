namespace Coastborne.Game.Vehicles.Boats;

/// <summary>The boat engine's condition and its repair-kit slot ("engine_condition", "repair_slot_save_model").</summary>
public sealed class BoatEngineComponentSaveModel : SimpleCarEngineComponentSaveModel
{
    public new const string TypeName = "BoatEngineComponentSaveModel";

    public override string GetTypeName() => TypeName;

    protected override SimpleCarEngineComponentSaveModel NewEmpty() => new BoatEngineComponentSaveModel();
}
