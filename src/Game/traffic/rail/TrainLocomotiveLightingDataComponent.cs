/*
 * Holds the live light flags that TrainLocomotiveLightingLogicComponent flips, loading them from
 * the entity's save model and copying them back for saving.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>The locomotive's two lights.</summary>
public sealed class TrainLocomotiveLightingDataComponent : EntityDataComponent
{
    public bool HeadlightIsOn { get; set; }

    public bool InnerLightIsOn { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<TrainLocomotiveLightingComponentSaveModel>();
        if (model is null)
        {
            HeadlightIsOn = false;
            InnerLightIsOn = false;
            // Attaching a model now gives WriteSave something to fill; without one it would return
            // early and lights switched later would be lost.
            Owner.SetSaveModel(new TrainLocomotiveLightingComponentSaveModel());
            return;
        }
        HeadlightIsOn = model.HeadlightIsOn;
        InnerLightIsOn = model.InnerLightIsOn;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<TrainLocomotiveLightingComponentSaveModel>() is not { } model) return;
        model.HeadlightIsOn = HeadlightIsOn;
        model.InnerLightIsOn = InnerLightIsOn;
    }
}
