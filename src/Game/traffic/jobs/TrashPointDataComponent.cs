/*
 * Keeps the runtime state of one trash can and moves its two persistent values, the collected flag
 * and the volume, between the entity's save model and these properties. Restore attaches a fresh
 * save model when the entity has none, because WriteSave fills an existing model and does nothing
 * without one. The active flag and the references stay out of the save.
 */
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Lod;
using Coastborne.Game.World.Map;

namespace Coastborne.Game.Traffic.Jobs;

/// <summary>One trash can of a zone: the garbage in it and whether the truck emptied it.</summary>
public sealed class TrashPointDataComponent : EntityDataComponent
{
    public TrashZoneLogicComponent? ParentZone { get; set; }

    public bool IsActive { get; set; }

    public bool IsCollected { get; set; }

    public TrashmanJobManager? TrashmanJobManager { get; set; }

    public float GarbageVolume { get; set; }

    public GlobalMapEntityViewLogicComponent? GlobalMapViewLogic { get; set; }

    public ILodStateHolder? LodLogic { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<TrashPointDataComponentSaveModel>();
        if (model is null)
        {
            IsCollected = false;
            GarbageVolume = 0f;
            Owner.SetSaveModel(new TrashPointDataComponentSaveModel());
            return;
        }
        IsCollected = model.IsCollected;
        // A NaN or infinite volume loads as 0 and a negative one is raised to 0, so -3 becomes 0
        // while 2.5 stays 2.5.
        GarbageVolume = float.IsFinite(model.Volume) ? MathF.Max(0f, model.Volume) : 0f;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<TrashPointDataComponentSaveModel>() is not { } model) return;
        model.IsCollected = IsCollected;
        model.Volume = GarbageVolume;
    }
}
