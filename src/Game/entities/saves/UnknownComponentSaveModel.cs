using Coastborne.Game.Core.Json;

namespace Coastborne.Game.Entities.Saves;

/// <summary>
/// A component save model whose type this build cannot make (a subsystem not built yet, or a save of a newer
/// build): its type name and body are kept as read and written back unchanged, so such a save loses nothing.
/// </summary>
public sealed class UnknownComponentSaveModel : EntityComponentSaveModel
{
    private readonly string typeName;
    private JsonNode body = JsonNode.NewObject();

    public UnknownComponentSaveModel(string typeName) => this.typeName = typeName;

    public override void Read(JsonNode body) => this.body = JsonNodeCopy.Of(body);

    // Every written tree gets its own copy of the body.
    public override JsonNode Write() => JsonNodeCopy.Of(body);

    // Nothing changes this model once it is read (its body is never changed in place), so a save may share it.
    public override EntityComponentSaveModel Copy() => this;

    public override string GetTypeName() => typeName;
}
