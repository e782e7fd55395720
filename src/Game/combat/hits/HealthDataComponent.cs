/*
 * Moves an entity's health between its template, the live fields and the save. OnInit fetches the
 * template's properties and Restore reads them, so OnInit has to run first. WriteSave copies the
 * live value into the model that Restore kept.
 */
using Coastborne.Game.Combat.Records;
using Coastborne.Game.Entities;

namespace Coastborne.Game.Combat.Hits;

/// <summary>An entity's health: the template's "health_properties" start it, the save keeps it.</summary>
public sealed class HealthDataComponent : EntityDataComponent
{
    public float MaxHealthPoints { get; set; }

    public float HealthPoints { get; set; }

    public HealthProperties? HealthProperties { get; private set; }

    public HealthDataComponentSaveModel? SaveModel { get; private set; }

    public override void OnInit() => HealthProperties = Template?.GetProperty<HealthProperties>();

    public override void Restore()
    {
        var properties = HealthProperties;
        // The maximum is read from the template at each restore and is not saved, so a changed
        // template also applies to existing saves.
        MaxHealthPoints = properties?.MaxHealthPoints ?? 0f;
        SaveModel = Owner!.GetSaveModel<HealthDataComponentSaveModel>();
        if (SaveModel is not null)
        {
            HealthPoints = SaveModel.CurrentHealth;
            return;
        }
        // Without a saved model, a new one is handed to the owner and kept here, so WriteSave
        // later updates that same object.
        SaveModel = new HealthDataComponentSaveModel();
        Owner.SetSaveModel(SaveModel);
        HealthPoints = properties?.InitHealthPoints ?? 0f;
        SaveModel.CurrentHealth = HealthPoints;
    }

    public override void WriteSave()
    {
        if (SaveModel is not null) SaveModel.CurrentHealth = HealthPoints;
    }
}
