/*
 * Looks up the pet's template at init and carries the pet's instance id between the save model and
 * PetHouseLogicComponent, which finds the pet by that id and sets it after making one.
 */
using Coastborne.Game.Core.Data;
using Coastborne.Game.Entities;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Stations.Pets;

/// <summary>The pet a house keeps: its NPC template from "pet_house_properties" and its instance id.</summary>
public sealed class PetHouseDataComponent : EntityDataComponent
{
    public string PetTemplateName { get; private set; } = string.Empty;

    public NpcTemplateData? PetTemplate { get; private set; }

    /// <summary>
    /// Negative means no pet yet; the logic looks up only ids from 0.
    /// </summary>
    public int PetInstanceId { get; set; } = -1;

    public override void OnInit()
    {
        PetTemplateName = Template?.GetProperty<EntityPropertiesPetHouse>()?.PetTemplateName ?? string.Empty;
        // An unknown name gives null, and the house then makes no pet.
        PetTemplate = GameDataModel.Animals.GetValueOrDefault(PetTemplateName);
    }

    public override void Restore()
    {
        var model = Owner!.GetSaveModel<PetHouseSaveModel>();
        if (model is null)
        {
            // Stores a model on the first restore, as WriteSave writes the id only into an
            // existing one.
            Owner.SetSaveModel(new PetHouseSaveModel());
            return;
        }
        PetInstanceId = model.PetInstanceId;
    }

    public override void WriteSave()
    {
        if (Owner!.GetSaveModel<PetHouseSaveModel>() is { } model) model.PetInstanceId = PetInstanceId;
    }
}
