/*
 * Carries a dead body's activated flag between play and the save. Restore attaches a new model or
 * reads the saved one, and WriteSave copies the flag back into that same model.
 */
using Coastborne.Game.Combat.Hits;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Npc.Ragdoll;

/// <summary>Whether the dead body is activated (saved); activation never reverts.</summary>
public sealed class NpcDeadBodyDataComponent : EntityDataComponent
{
    private NpcDeadBodySaveModel? model;

    public bool IsActivated { get; set; }

    public HealthLogicComponent? NpcHealthLogic { get; set; }

    public override void Restore()
    {
        model = Owner!.GetSaveModel<NpcDeadBodySaveModel>();
        if (model is null)
        {
            model = new NpcDeadBodySaveModel();
            Owner.SetSaveModel(model);
            return;
        }
        IsActivated = model.Activated;
    }

    public override void WriteSave()
    {
        // The model is null until Restore has run, and then nothing is written.
        if (model is not null) model.Activated = IsActivated;
    }
}
