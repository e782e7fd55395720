/*
 * Holds a bed's plant and growth and carries them to and from the save model. Only the plant's
 * name and the grown time are saved; Restore takes the full time from the plant table and derives
 * the state.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Stations.Records;

namespace Coastborne.Game.Stations.Garden;

/// <summary>The plant in a garden bed, its state and its grow times in seconds.</summary>
public sealed class GardenBedDataComponent : EntityDataComponent
{
    public PlantTemplate? CurrentPlant { get; set; }

    public GardenBedState CurrentState { get; set; }

    public float FullGrowTime { get; set; }

    public float CurrentGrowTime { get; set; }

    /// <summary>A saved plant the table no longer has leaves the bed empty.</summary>
    public override void Restore()
    {
        var model = Owner!.GetSaveModel<GardenBedDataSaveModel>();
        if (model is null)
        {
            // WriteSave writes into an existing model and does nothing without one, so a new bed
            // gets an empty one here.
            Owner.SetSaveModel(new GardenBedDataSaveModel());
            return;
        }
        if (model.PlantModelName.Length == 0 || !GameDataModel.Plants.TryGetValue(model.PlantModelName, out var plant)) return;
        CurrentPlant = plant;
        FullGrowTime = plant.FullGrowSeconds;
        CurrentGrowTime = model.CurrentGrowTime;
        // With a full time of 600, a saved 450 gives Planted and 600 gives ReadyToHarvest.
        CurrentState = FullGrowTime > CurrentGrowTime ? GardenBedState.Planted : GardenBedState.ReadyToHarvest;
    }

    public override void WriteSave()
    {
        var model = Owner!.GetSaveModel<GardenBedDataSaveModel>();
        if (model is null) return;
        model.PlantModelName = CurrentPlant?.Name ?? string.Empty;
        model.CurrentGrowTime = CurrentPlant is null ? 0f : CurrentGrowTime;
    }
}
