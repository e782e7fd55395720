using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>A component save model that also carries a text "Id" beside its own keys.</summary>
public abstract class IdentifiedComponentSaveModel : EntityComponentSaveModel
{
    public const string IdKey = "Id";

    public string Id { get; set; } = string.Empty;

    public override void Read(JsonNode body)
    {
        Id = body.GetString(IdKey, string.Empty);
        ReadBody(body);
    }

    public override JsonNode Write()
    {
        var body = WriteBody();
        body.Set(IdKey, JsonNode.From(Id));
        return body;
    }
}
