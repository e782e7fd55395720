/*
 * Holds the truck's load and the latest word from the job: the can on offer and the unload point
 * within reach. Restore fills the load from the save and WriteSave copies it back, while
 * CarGarbageCollectorLogicComponent changes it in between.
 */
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;
using Coastborne.Game.Entities;
using Coastborne.Game.Vehicles;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>The garbage truck's body: its capacity, its load and what the job last told it.</summary>
public sealed class CarGarbageCollectorDataComponent : EntityDataComponent
{
    /// <summary>
    /// In km/h and inclusive: at exactly 10 the truck may still collect.
    /// </summary>
    public const float MAX_SPEED_TO_COLLECT_GARBAGE = 10f;

    public Transform? CollectorOriginPoint { get; set; }

    public float MaxCollectVolume { get; set; } = 1f;

    public bool IsPlayerInCar { get; set; }

    public List<CollectedTrashRecord> CollectedPointsList { get; } = new();

    public TrashPointLogicComponent? PointToCollect { get; set; }

    public TrashUnloadPointLogicComponent? CurrentUnloadPoint { get; set; }

    public TrashmanJobManager? TrashmanJobManager { get; set; }

    public SimpleCarSettingLogicComponent? CarSettingLogicComponent { get; set; }

    /// <summary>Whether the load came from a save (the restore line is written for it).</summary>
    public bool LoadRestored { get; private set; }

    public const string BadCapacityMessage = "MaxCollectVolume can't be <= 0";

    public override void Restore()
    {
        // Written as a negation so that NaN is caught as well; NaN <= 0 is false and would slip
        // through.
        if (!(MaxCollectVolume > 0f))
        {
            Log.Error(BadCapacityMessage);
            MaxCollectVolume = 1f;
        }
        CollectedPointsList.Clear();
        var model = Owner!.GetSaveModel<CarGarbageCollectorDataComponentSaveModel>();
        if (model is null)
        {
            // WriteSave writes only into an existing model, so a truck without one gets it here.
            Owner.SetSaveModel(new CarGarbageCollectorDataComponentSaveModel());
            LoadRestored = false;
            return;
        }
        CollectedPointsList.AddRange(model.TrashPoints);
        LoadRestored = true;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<CarGarbageCollectorDataComponentSaveModel>() is not { } model) return;
        // The model's list is separate from the live one, so it is emptied and refilled on each
        // save; without the clear, cans would be saved twice.
        model.TrashPoints.Clear();
        model.TrashPoints.AddRange(CollectedPointsList);
    }
}
