using Coastborne.Engine.Services;
using Coastborne.Game.Core.Data;
using Coastborne.Game.Core.Json;
using Coastborne.Game.World.Records;

namespace Coastborne.Game.Entities.Properties;

/// <summary>"resource_producer_properties": the producer template of a tree, rock or other resource.</summary>
public sealed class EntityPropertiesResourceProducer : EntityProperties
{
    public const string Key = "resource_producer_properties";

    public EntityPropertiesResourceProducer(JsonNode properties, string owner = "")
    {
        if (properties.Find(Key) is not { } block) return;
        ProducerTemplateName = block.GetString("producer_template", string.Empty);
        if (!GameDataModel.ProducerTemplates.TryGetValue(ProducerTemplateName, out var template))
        {
            // A producer without its template yields nothing; it is kept, unset, so the level still loads.
            Log.Error($"{owner}\"{Key}.producer_template\": no producer template \"{ProducerTemplateName}\" in ProducerTemplates.json");
            return;
        }
        ProducerTemplate = template;
        IsSet = true;
    }

    public static bool IsDefined(JsonNode properties) => properties.Find(Key) is not null;

    public string ProducerTemplateName { get; private set; } = string.Empty;

    public ResourceProducerTemplate? ProducerTemplate { get; private set; }
}
