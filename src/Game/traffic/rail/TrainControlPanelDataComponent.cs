/*
 * Holds the live lever values that the control panel logic changes and pushes to the locomotive.
 * Restore fills them from the save model, or sets defaults and attaches a new model; WriteSave
 * later copies them into that model. The current speed is not saved, as the panel logic refreshes
 * it on update.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Traffic.Rail;

/// <summary>The cab levers' values and the speed they last read.</summary>
public sealed class TrainControlPanelDataComponent : EntityDataComponent
{
    public bool EngineIsOn { get; set; }

    public float CurrentSpeed { get; set; }

    public float AcceleratorPosition { get; set; }

    public float BrakePosition { get; set; }

    public bool ReverserPositionIsForward { get; set; } = true;

    public bool HornActive { get; set; }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<TrainControlPanelComponentSaveModel>();
        if (model is null)
        {
            EngineIsOn = false;
            ReverserPositionIsForward = true;
            AcceleratorPosition = 0f;
            BrakePosition = 0f;
            // WriteSave only fills a model that exists, so without this a new train's levers would
            // not be kept.
            Owner.SetSaveModel(new TrainControlPanelComponentSaveModel { ReverserPositionIsForward = true });
            return;
        }
        EngineIsOn = model.EngineIsOn;
        ReverserPositionIsForward = model.ReverserPositionIsForward;
        AcceleratorPosition = Clamp01(model.AcceleratorPosition);
        BrakePosition = Clamp01(model.BrakePosition);
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<TrainControlPanelComponentSaveModel>() is not { } model) return;
        model.EngineIsOn = EngineIsOn;
        model.ReverserPositionIsForward = ReverserPositionIsForward;
        model.AcceleratorPosition = AcceleratorPosition;
        model.BrakePosition = BrakePosition;
    }

    /// <summary>
    /// Math.Clamp lets NaN through, hence the finite check: 1.4 gives 1, but infinity gives 0.
    /// </summary>
    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
