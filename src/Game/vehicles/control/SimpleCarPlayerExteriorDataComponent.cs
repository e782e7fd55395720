/*
 * Restores the colour-set index from the save model and writes it back on save. A car with no
 * model starts at set 0 and gets a model here, since WriteSave writes only into an existing one.
 */
using Coastborne.Game.Entities;

namespace Coastborne.Game.Vehicles;

/// <summary>Which of the car's body-colour sets it wears.</summary>
public sealed class SimpleCarPlayerExteriorDataComponent : EntityDataComponent
{
    public int CurrentBodyColorSetIndex { get; set; }

    public override void Restore()
    {
        if (Owner!.GetSaveModel<SimpleCarPlayerExteriorDataSaveModel>() is { } model)
        {
            CurrentBodyColorSetIndex = model.CurrentBodyColorSetIndex;
            return;
        }
        CurrentBodyColorSetIndex = 0;
        Owner.SetSaveModel(new SimpleCarPlayerExteriorDataSaveModel { CurrentBodyColorSetIndex = 0 });
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<SimpleCarPlayerExteriorDataSaveModel>() is { } model) model.CurrentBodyColorSetIndex = CurrentBodyColorSetIndex;
    }
}
