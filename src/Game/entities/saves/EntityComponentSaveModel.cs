using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>Base of the saved state of one data component, stored in its entity's save model as {type, body}.</summary>
public abstract class EntityComponentSaveModel
{
    public virtual void Read(JsonNode body) => ReadBody(body);

    public virtual JsonNode Write() => WriteBody();

    /// <summary>The name the factory makes this class from; stored as "type".</summary>
    public abstract string GetTypeName();

    /// <summary>
    /// A copy for a save written on a worker thread while the game goes on changing this model. The
    /// member-wise copy is right for a model of values and strings; one holding a list, an array or a node
    /// that it changes in place overrides this with a deep copy.
    /// </summary>
    public virtual EntityComponentSaveModel Copy() => (EntityComponentSaveModel)MemberwiseClone();

    protected virtual void ReadBody(JsonNode body)
    {
    }

    protected virtual JsonNode WriteBody() => JsonNode.NewObject();
}
