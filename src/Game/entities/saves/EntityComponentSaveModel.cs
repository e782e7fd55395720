using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>Base of the saved state of one data component, stored in its entity's save model as {type, body}.</summary>
public abstract class EntityComponentSaveModel
{
    public virtual void Read(JsonNode body) => ReadBody(body);

    public virtual JsonNode Write() => WriteBody();

    /// <summary>The name the factory makes this class from; stored as "type".</summary>
    public abstract string GetTypeName();

    protected virtual void ReadBody(JsonNode body)
    {
    }

    protected virtual JsonNode WriteBody() => JsonNode.NewObject();
}
