/*
 * Holds the part references and flags that SimpleCarPlayerLogicComponent works on; that component
 * fills the references in its OnRestore. Only the handbrake goes through the save model; a crank
 * in progress and the signal tracking are not saved.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>The player side of a car: its parts, the driver's handbrake, a crank in progress and the signal auto-cancel.</summary>
public sealed class SimpleCarPlayerDataComponent : EntityDataComponent
{
    public SimpleCarPhysicsLogicComponent? CarPhysicsLogicComponent { get; set; }

    public SimpleCarEngineLogicComponent? EngineLogicComponent { get; set; }

    public SimpleCarFuelTankLogicComponent? FuelTankLogicComponent { get; set; }

    public SimpleCarSettingLogicComponent? CarSettingLogicComponent { get; set; }

    public PlayerVehicleLogicComponent? PlayerVehicleLogicComponent { get; set; }

    public bool HandbrakeNow { get; set; }

    public bool ManualIgnitionActive { get; set; }

    public TurnSignalTrackState CurrentTrackTurnSignal { get; set; }

    public override void Restore()
    {
        if (Owner!.GetSaveModel<SimpleCarPlayerDataSaveModel>() is { } model)
        {
            HandbrakeNow = model.HandbrakeEnabled;
            return;
        }
        HandbrakeNow = false;
        // A car with no saved model gets one here, because WriteSave writes only into a model that
        // already exists.
        Owner.SetSaveModel(new SimpleCarPlayerDataSaveModel());
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<SimpleCarPlayerDataSaveModel>() is { } model) model.HandbrakeEnabled = HandbrakeNow;
    }
}
