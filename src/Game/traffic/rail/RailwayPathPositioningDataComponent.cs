using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>A rail position: the chunk between two consecutive path points, the fraction along it and the chunk's limits.</summary>
public sealed class RailwayPathPositioningDataComponent : EntityDataComponent
{
    public float CurrentInterpolationValue { get; set; }

    public float PathChunkLength { get; set; }

    public int CurrentIndex { get; set; } = -1;

    public int NextIndex { get; set; } = -1;

    public float StartMaxSpeed { get; set; }

    public float NextMaxSpeed { get; set; }

    public IReadOnlyList<PathPointData> Path { get; set; } = Array.Empty<PathPointData>();

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<RailwayPathPositioningComponentSaveModel>();
        if (model is null)
        {
            CurrentIndex = -1;
            NextIndex = -1;
            CurrentInterpolationValue = 0f;
            PathChunkLength = 0f;
            Owner.SetSaveModel(new RailwayPathPositioningComponentSaveModel { CurrentIndex = -1, NextIndex = -1 });
            Owner.RegisterForSave();
            return;
        }
        CurrentIndex = model.CurrentIndex;
        NextIndex = model.NextIndex;
        CurrentInterpolationValue = float.IsFinite(model.InterpolationValue) ? Math.Clamp(model.InterpolationValue, 0f, 1f) : 0f;
        Owner.RegisterForSave();
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<RailwayPathPositioningComponentSaveModel>() is not { } model) return;
        model.CurrentIndex = CurrentIndex;
        model.NextIndex = NextIndex;
        model.InterpolationValue = CurrentInterpolationValue;
    }
}
