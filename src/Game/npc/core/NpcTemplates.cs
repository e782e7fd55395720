using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Data.Templates;
using Coastborne.Game.Entities.Properties;
using Coastborne.Game.Npc.Records;

namespace Coastborne.Game.Npc.Core;

/// <summary>Finds the NPC record an entity template names in its "npc_properties" block.</summary>
public static class NpcTemplates
{
    /// <summary>The record, or null when the template names none; a name the table lacks is logged.</summary>
    public static NpcTemplateData? Find(EntityTemplate? template)
    {
        if (template is null || !template.HasProperty<EntityPropertiesNpc>()) return null;
        if (template.GetProperty<EntityPropertiesNpc>() is not { IsSet: true, TemplateName: var name }) return null;
        if (GameDataModel.Animals.TryGetValue(name, out var record)) return record;
        Log.Error(NpcTemplateRegistry.TemplateNotFoundMessage + name);
        return null;
    }
}
